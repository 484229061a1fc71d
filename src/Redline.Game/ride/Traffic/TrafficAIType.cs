namespace Redline.Game.Ride.Traffic;

/// <summary>The traffic car types; each has its own template and pool.</summary>
public enum TrafficAIType
{
    None = 0,
    GMS_4x4 = 1,
    Kavo86_Stock = 2,
    S34_Race = 3,
    S34_Race_ForCrazyroad = 4,
    S34_Stock = 5,
    Truck = 6,
}
