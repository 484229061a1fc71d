using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// The race-map list asset. Its shipped list is replaced in memory by the remote list whenever the map screen
/// refreshes; map purchases read it.
/// </summary>
public class RaceMapHolder : EngineObject
{
    public RaceMapDataModel endlessRaceMaps = new();

    public RaceMapDataModel EndlessRaceMaps => endlessRaceMaps;

    /// <summary>The last map whose id is <paramref name="roadId"/> (a list may name a map twice), or none.</summary>
    public RaceMapModel? FindLast(string? roadId)
    {
        RaceMapModel[]? maps = endlessRaceMaps?.raceMaps;
        if (maps is null || roadId is null)
        {
            return null;
        }

        RaceMapModel? found = null;
        foreach (RaceMapModel? map in maps)
        {
            if (map is not null && string.Equals(map.road_id, roadId, StringComparison.Ordinal))
            {
                found = map;
            }
        }

        return found;
    }
}
