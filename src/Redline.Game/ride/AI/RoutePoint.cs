using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>A sampled point of a route: position, unit travel direction (or zero), overtake zones and speed limit.</summary>
public readonly struct RoutePoint
{
    public readonly Vector3 Position;

    public readonly Vector3 Direction;

    public readonly float OvertakeZoneLeft;

    public readonly float OvertakeZoneRight;

    /// <summary>Speed limit in m/s.</summary>
    public readonly float SpeedLimit;

    public RoutePoint(Vector3 position, Vector3 direction, float overtakeZoneLeft, float overtakeZoneRight, float speedLimit)
    {
        Position = position;
        Direction = direction;
        OvertakeZoneLeft = overtakeZoneLeft;
        OvertakeZoneRight = overtakeZoneRight;
        SpeedLimit = speedLimit;
    }
}
