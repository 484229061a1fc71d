using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>One waypoint of an <see cref="AIPath"/>: where it is, the overtake zones and the speed limit there.</summary>
[Serializable]
public struct WaypointData
{
    /// <summary>Where the waypoint is; may be unset.</summary>
    public Transform? Point;

    /// <summary>How far (world units) a driver may move to the left of the route here.</summary>
    public float OvertakeZoneLeft;

    /// <summary>How far (world units) a driver may move to the right of the route here.</summary>
    public float OvertakeZoneRight;

    /// <summary>Speed limit here, in m/s.</summary>
    public float SpeedLimit;

    public WaypointData(Transform? point, float overtakeZoneLeft, float overtakeZoneRight, float speedLimit)
    {
        Point = point;
        OvertakeZoneLeft = overtakeZoneLeft;
        OvertakeZoneRight = overtakeZoneRight;
        SpeedLimit = speedLimit;
    }

    /// <summary>World position of <see cref="Point"/>, or zero when it is unset.</summary>
    public readonly Vector3 position => Point is not null && Point ? Point.Position : Vector3.Zero;

    /// <summary>Local position of <see cref="Point"/>, or zero when it is unset.</summary>
    public readonly Vector3 localPosition => Point is not null && Point ? Point.LocalPosition : Vector3.Zero;
}
