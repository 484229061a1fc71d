using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Garage.Data;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// The stored garage bike list, "Garage.Bikes": the whole <see cref="GarageBikesDataModel"/> as one line of JSON.
/// The key is absent until the first purchase; while it is absent the shipped list is used.
/// </summary>
public static class GarageBikesStorage
{
    /// <summary>True once a list has been stored.</summary>
    public static bool HasStoredBikes => PlayerPrefs.HasKey(SettingsKeysConst.GARAGE_BIKES);

    /// <summary>The list as stored: compact JSON with the keys "garageBikes", then "id", "name", "isLocked", "cost".</summary>
    public static string ToJson(GarageBikesDataModel list) => JsonUtility.ToJson(list);

    /// <summary>Stores the whole list under "Garage.Bikes".</summary>
    public static void Save(GarageBikesDataModel list)
    {
        ArgumentNullException.ThrowIfNull(list);
        PlayerPrefs.SetString(SettingsKeysConst.GARAGE_BIKES, ToJson(list));
    }

    /// <summary>
    /// The list to use: the stored one when "Garage.Bikes" exists, else <paramref name="shipped"/> itself. A stored
    /// text that does not parse, or holds no bikes, is logged and the shipped list is used; the stored text is left
    /// in place (the next purchase replaces it). A stored list whose bikes differ from the shipped ones (an older
    /// game's list) is matched by id: shipped bikes it lacks are added as shipped, bikes the game no longer ships are
    /// dropped, so the list always lines up with the showroom templates.
    /// </summary>
    public static GarageBikesDataModel Load(GarageBikesDataModel shipped)
    {
        ArgumentNullException.ThrowIfNull(shipped);
        if (!HasStoredBikes)
        {
            return shipped;
        }

        string text = PlayerPrefs.GetString(SettingsKeysConst.GARAGE_BIKES, string.Empty);
        GarageBikesDataModel? stored = string.IsNullOrWhiteSpace(text) ? null : JsonUtility.FromJson<GarageBikesDataModel>(text);
        if (!IsUsable(stored))
        {
            Debug.LogWarning("Garage.Bikes could not be read; the shipped bike list is used.");
            return shipped;
        }

        return MatchesShipped(stored!, shipped) ? stored! : Align(stored!, shipped);
    }

    private static bool IsUsable(GarageBikesDataModel? list)
    {
        if (list?.garageBikes is not { Length: > 0 } bikes)
        {
            return false;
        }

        foreach (GarageBike? bike in bikes)
        {
            if (bike is null || string.IsNullOrEmpty(bike.id))
            {
                return false;
            }
        }

        return true;
    }

    private static bool MatchesShipped(GarageBikesDataModel stored, GarageBikesDataModel shipped)
    {
        GarageBike[] a = stored.garageBikes;
        GarageBike[] b = shipped.garageBikes;
        if (b.Length == 0)
        {
            return true;
        }

        if (a.Length != b.Length)
        {
            return false;
        }

        for (int i = 0; i < a.Length; i++)
        {
            if (!string.Equals(a[i].id, b[i].id, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private static GarageBikesDataModel Align(GarageBikesDataModel stored, GarageBikesDataModel shipped)
    {
        Debug.LogWarning("Garage.Bikes does not match the shipped bikes; bikes are matched by id.");
        var bikes = new GarageBike[shipped.garageBikes.Length];
        for (int i = 0; i < bikes.Length; i++)
        {
            GarageBike ship = shipped.garageBikes[i];
            bikes[i] = Find(stored.garageBikes, ship.id) ?? new GarageBike
            {
                id = ship.id,
                name = ship.name,
                isLocked = ship.isLocked,
                cost = ship.cost,
            };
        }

        return new GarageBikesDataModel { garageBikes = bikes };
    }

    private static GarageBike? Find(GarageBike[] bikes, string id)
    {
        foreach (GarageBike bike in bikes)
        {
            if (string.Equals(bike.id, id, StringComparison.Ordinal))
            {
                return bike;
            }
        }

        return null;
    }
}
