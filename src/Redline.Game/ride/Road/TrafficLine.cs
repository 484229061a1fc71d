using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Redline.Game.Ride.Road;

/// <summary>One traffic lane of a road segment: its route and a scene-set direction (nothing reads it).</summary>
[Serializable]
public struct TrafficLine
{
    public AIPath? path;

    public Vector2 direction;

    public TrafficLine(AIPath? path, Vector2 direction)
    {
        this.path = path;
        this.direction = direction;
    }

    public readonly AIPath? Path => path;

    public readonly Vector2 Direction => direction;

    /// <summary>The lane path's waypoint 0 (the lane start), or null when the path is missing or empty.</summary>
    public readonly WaypointData? PathPointStart =>
        path is not null && path && path.Waypoints.Count > 0 ? path.Waypoints[0] : null;

    /// <summary>The lane path's waypoint 1, or null when the path is missing or has fewer than two waypoints.</summary>
    public readonly WaypointData? PathPointEnd =>
        path is not null && path && path.Waypoints.Count > 1 ? path.Waypoints[1] : null;
}
