using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Traffic;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Ride.Player;

/// <summary>
/// A map's ride parameters as a ride may use them: the remote record for the map when it reads, else the map's
/// shipped record; every value kept within a range the road can hold, each correction logged.
/// </summary>
public static class RideParameters
{
    /// <summary>Most cars one 512-unit segment can hold at the 25-unit minimum spacing.</summary>
    public const int MaxCarsPerSegment = 20;

    /// <summary>Largest distance step taken (its doubled whole part must stay a sane count of segments).</summary>
    public const float MaxDistanceIncrement = 1000f;

    /// <summary>Most traffic type names read from one record.</summary>
    public const int MaxTrafficTypes = 32;

    /// <summary>The parameters for <paramref name="raceId"/>, or null when neither the remote nor the shipped list names it.</summary>
    public static RaceMapParamsData? Resolve(string raceId)
    {
        RemoteConfigController config = RemoteConfigController.appController;
        RaceMapParamsData? shipped = Find(config.GetShippedJSON<RaceMapsConfigParamsData>(GameConstants.EndlessRaceMapsParamsConfig), raceId);
        RaceMapParamsData? remote = Find(config.GetJSON<RaceMapsConfigParamsData>(GameConstants.EndlessRaceMapsParamsConfig), raceId);
        if (remote is null)
        {
            if (shipped is not null)
            {
                Debug.LogWarning("Ride parameters: the remote list has no readable record for " + raceId + "; the map's shipped parameters are used");
            }

            return shipped is null ? null : Clamp(shipped, null);
        }

        return Clamp(remote, shipped);
    }

    /// <summary>
    /// A copy of <paramref name="record"/> with every value in range: car counts within 0..<see cref="MaxCarsPerSegment"/>
    /// (the maximum not below the minimum), steps within range, and only known traffic types (the fallback's when none
    /// is left). Each change is logged.
    /// </summary>
    public static RaceMapParamsData Clamp(RaceMapParamsData record, RaceMapParamsData? fallback)
    {
        string id = record.race_id;
        int min = Within(record.traffic_on_one_segment_road_min, 0, MaxCarsPerSegment, id, "traffic_on_one_segment_road_min");
        int max = Within(record.traffic_on_one_segment_road_max, min, MaxCarsPerSegment, id, "traffic_on_one_segment_road_max");
        int amount = Within(record.traffic_amount_increment, 0, MaxCarsPerSegment, id, "traffic_amount_increment");
        float distance = record.traffic_distance_increment;
        if (!float.IsFinite(distance) || distance < 0f || distance > MaxDistanceIncrement)
        {
            float sane = float.IsFinite(distance) ? Math.Clamp(distance, 0f, MaxDistanceIncrement) : fallback?.traffic_distance_increment ?? 0f;
            Debug.LogWarning($"Ride parameters of {id}: traffic_distance_increment {distance} is out of range; {sane} is used");
            distance = sane;
        }

        return new RaceMapParamsData
        {
            race_id = id,
            traffic_on_one_segment_road_min = min,
            traffic_on_one_segment_road_max = max,
            traffic_distance_increment = distance,
            traffic_amount_increment = amount,
            traffic_types = KnownTypes(record, fallback),
        };
    }

    private static List<string> KnownTypes(RaceMapParamsData record, RaceMapParamsData? fallback)
    {
        var known = new List<string>();
        if (record.traffic_types is { } names)
        {
            foreach (string? name in names)
            {
                if (name is not null && CarTypeConst.GetCarTypeEnum(name) != TrafficAIType.None && known.Count < MaxTrafficTypes)
                {
                    known.Add(name);
                }
                else
                {
                    Debug.LogWarning($"Ride parameters of {record.race_id}: traffic type \"{name}\" is not used");
                }
            }
        }

        if (known.Count == 0 && fallback?.traffic_types is { Count: > 0 } shipped)
        {
            Debug.LogWarning($"Ride parameters of {record.race_id}: no known traffic type; the map's shipped types are used");
            return KnownTypes(fallback, null);
        }

        return known;
    }

    private static int Within(int value, int low, int high, string id, string field)
    {
        int sane = Math.Clamp(value, low, high);
        if (sane != value)
        {
            Debug.LogWarning($"Ride parameters of {id}: {field} {value} is out of range; {sane} is used");
        }

        return sane;
    }

    private static RaceMapParamsData? Find(RaceMapsConfigParamsData? config, string raceId)
    {
        if (config?.endless_race_maps is not { } list)
        {
            return null;
        }

        foreach (RaceMapParamsData? candidate in list)
        {
            if (candidate is not null && candidate.race_id == raceId)
            {
                return candidate;
            }
        }

        return null;
    }
}
