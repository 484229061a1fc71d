namespace Redline.Game.Frontend.Garage;

/// <summary>Per-map traffic parameters (a remote JSON record; field names are the JSON keys).</summary>
[Serializable]
public class RaceMapParamsData
{
    /// <summary>The map this record applies to; matched against the ride scene's race id.</summary>
    public string race_id = string.Empty;

    /// <summary>Fewest traffic cars placed on one road segment.</summary>
    public int traffic_on_one_segment_road_min;

    /// <summary>Most traffic cars placed on one road segment.</summary>
    public int traffic_on_one_segment_road_max;

    /// <summary>Growth step of the distance between cars (road segments between two density steps, before doubling).</summary>
    public float traffic_distance_increment;

    /// <summary>Growth step of the number of cars.</summary>
    public int traffic_amount_increment;

    /// <summary>Names of the traffic car types that may appear on this map.</summary>
    public List<string> traffic_types = new();
}
