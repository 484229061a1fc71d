using Kavo;

namespace Redline.Game.Ride.Traffic;

/// <summary>The traffic driver: the lane-following driver, except that a traffic car never backs up.</summary>
public class TrafficAIController : RaceAIControl
{
    /// <inheritdoc/>
    public override void ReverseMove()
    {
        ReverseTimer = 0f;
        Reverse = false;
    }
}
