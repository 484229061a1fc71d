/*
 * Holds one map's traffic record; RaceMapsConfigParamsData lists this class, not its namesake in
 * the Redline.Game.Frontend.Garage namespace.
 */
namespace Redline.Game.Frontend.Garage.Data;

/// <summary>Traffic parameters of one map.</summary>
[Serializable]
public class RaceMapParamsData
{
    public string race_id = string.Empty;
    public int traffic_on_one_segment_road_min;
    public int traffic_on_one_segment_road_max;
    public float traffic_distance_increment;
    public int traffic_amount_increment;
    public List<string> traffic_types = new();
}
