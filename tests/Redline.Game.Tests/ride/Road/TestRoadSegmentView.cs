using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Tests.Ride.Road;

/// <summary>A road segment whose trigger entry a test can call.</summary>
public sealed class TestRoadSegmentView : RoadSegmentView
{
    public void Enter(Collider other) => OnTriggerEnter(other);
}
