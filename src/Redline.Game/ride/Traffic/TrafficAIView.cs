using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.Traffic;

/// <summary>The view of one traffic car, on the car's root object. Its driving and release logic come with the traffic code.</summary>
public class TrafficAIView : PoolView
{
    /// <summary>The car's traffic type (template data).</summary>
    public TrafficAIType id;

    public TrafficAIType Id => id;
}
