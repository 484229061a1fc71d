using Redline.Engine;
using Redline.Game.Core.Constants;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// The garage's state for the run (one injected instance): the holder view of the current garage scene, the selected
/// bike index (stored as "Garage.SelectedBike") and the bike object shown on the main menu's showroom stand.
/// </summary>
public class BikesGarageModel
{
    /// <summary>The bike holder view of the current garage scene; set when the garage scene starts.</summary>
    public GarageBikesHolderView? GarageBikesHolderView { get; set; }

    /// <summary>Index of the selected bike in the garage bike list and in the showroom templates.</summary>
    public int SelectedBikeIndex { get; private set; }

    /// <summary>The bike object on the showroom stand; still set (destroyed) after <see cref="ClearSelectedBikeModel"/>.</summary>
    public GameObject? SelectedBikeModel { get; private set; }

    /// <summary>
    /// Loads the selected index from "Garage.SelectedBike"; when the key is missing, selects 0 and stores it. A stored
    /// index outside the bike list of the current holder view (a damaged or outdated setting) is logged and replaced
    /// by 0, so the showroom never reads past the list.
    /// </summary>
    /// <returns>The selected index.</returns>
    public int GetSelectedBikeIndex()
    {
        if (!PlayerPrefs.HasKey(SettingsKeysConst.GARAGE_SELECTED_BIKE))
        {
            SaveSelectedBikeIndex(0);
            return SelectedBikeIndex;
        }

        int stored = PlayerPrefs.GetInt(SettingsKeysConst.GARAGE_SELECTED_BIKE, 0);
        int count = KnownBikeCount();
        if (stored < 0 || (count > 0 && stored >= count))
        {
            Debug.LogWarning("Garage.SelectedBike " + stored + " is not a bike of the garage list; the first bike is selected.");
            SaveSelectedBikeIndex(0);
            return SelectedBikeIndex;
        }

        SelectedBikeIndex = stored;
        return SelectedBikeIndex;
    }

    /// <summary>Selects <paramref name="index"/> and stores it as "Garage.SelectedBike".</summary>
    public void SaveSelectedBikeIndex(int index)
    {
        SelectedBikeIndex = index;
        PlayerPrefs.SetInt(SettingsKeysConst.GARAGE_SELECTED_BIKE, index);
    }

    /// <summary>Keeps the showroom bike object.</summary>
    public void SetSelectedBikeModel(GameObject? bike) => SelectedBikeModel = bike;

    /// <summary>Destroys the kept showroom bike object when there is a live one.</summary>
    public void ClearSelectedBikeModel()
    {
        if (SelectedBikeModel)
        {
            EngineObject.Destroy(SelectedBikeModel);
        }
    }

    /// <summary>The smaller of the list in use and the showroom templates; 0 while no holder view is known.</summary>
    private int KnownBikeCount()
    {
        GarageBikesHolderView? view = GarageBikesHolderView;
        GarageBikesHolder? holder = view ? view!.GarageBikesHolder : null;
        if (holder is null)
        {
            return 0;
        }

        int bikes = holder.GarageBikes.Length;
        int models = holder.GarageBikeModels.Length;
        return models > 0 ? Math.Min(bikes, models) : bikes;
    }
}
