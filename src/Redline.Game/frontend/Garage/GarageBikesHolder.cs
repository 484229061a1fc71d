using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// The garage's bike data asset: the shipped bike list, the list in use during this run (set at each garage scene
/// start) and one showroom bike template per bike index. Shared by every copy of the holder view, never copied.
/// The list in use and <see cref="garageBikeModels"/> have the same length.
/// </summary>
public class GarageBikesHolder : EngineObject
{
    /// <summary>The shipped bike list: ids, names, prices, which bikes start unlocked.</summary>
    public GarageBikesDataModel defaultGarageBikesDataModel = new();

    /// <summary>The list in use during this run.</summary>
    public GarageBikesDataModel garageBikesDataModel = new();

    /// <summary>One bike template per bike index, for the showroom and the carousel.</summary>
    public GameObject[] garageBikeModels = Array.Empty<GameObject>();

    /// <summary>The bikes of the list in use.</summary>
    public GarageBike[] GarageBikes => garageBikesDataModel.garageBikes;

    public GameObject[] GarageBikeModels => garageBikeModels;

    public GarageBikesDataModel DefaultGarageBikesDataModel => defaultGarageBikesDataModel;

    public GarageBikesDataModel GarageBikesDataModel => garageBikesDataModel;

    /// <summary>Makes <paramref name="list"/> the list in use.</summary>
    public void SetGarageBikesDataModel(GarageBikesDataModel list)
    {
        ArgumentNullException.ThrowIfNull(list);
        garageBikesDataModel = list;
    }
}
