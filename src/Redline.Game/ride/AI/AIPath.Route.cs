using Redline.Engine;

namespace Redline.Game.Ride.AI;

public partial class AIPath
{
    private const float DirectionProbe = 0.1f;

    /// <summary>
    /// The route position <paramref name="dist"/> along the route, with the overtake zones and the speed limit there
    /// interpolated between the two waypoints around it. The path must have been cached (two waypoints or more).
    /// </summary>
    public Vector3 GetRoutePosition(float dist, out float overtakeZoneLeft, out float overtakeZoneRight, out float speedLimit)
    {
        List<float> distances = Distances!;
        List<Vector3> points = Points!;
        float d;
        if (LoopedPath)
        {
            d = Mathf.Clamp(dist - Length * Mathf.Floor(dist / Length), 0f, Length);
        }
        else
        {
            d = Mathf.Min(dist, Length);
        }

        int k = 0;
        while (k < distances.Count && distances[k] <= d)
        {
            k++;
        }

        P1n = (PointsCount + k - 1) % PointsCount;
        P2n = k % PointsCount;
        float a = distances[P1n];
        float b = distances[k % distances.Count];
        I = a == b ? 0f : Mathf.Clamp01((d - a) / (b - a));

        WaypointData from = Waypoints[P1n];
        WaypointData to = Waypoints[P2n];
        overtakeZoneLeft = Mathf.Lerp(from.OvertakeZoneLeft, to.OvertakeZoneLeft, I);
        overtakeZoneRight = Mathf.Lerp(from.OvertakeZoneRight, to.OvertakeZoneRight, I);
        speedLimit = Mathf.Lerp(from.SpeedLimit, to.SpeedLimit, I);

        if (LoopedPath)
        {
            P3n = (k + 1) % PointsCount;
            P0n = (PointsCount + k - 2) % PointsCount;
        }
        else
        {
            P0n = (Math.Max(k, 2) + PointsCount - 2) % PointsCount;
            P3n = Math.Min(k + 1, points.Count - 1);
        }

        P2n %= PointsCount;
        P0 = points[P0n];
        P1 = points[P1n];
        P2 = points[P2n];
        P3 = points[P3n];
        return CatmullRom(P0, P1, P2, P3, I);
    }

    /// <summary>The route point <paramref name="dist"/> along the route, its direction taken 0.1 further on.</summary>
    public RoutePoint GetRoutePoint(float dist)
    {
        Vector3 position = GetRoutePosition(dist, out float left, out float right, out float limit);
        Vector3 ahead = GetRoutePosition(dist + DirectionProbe, out _, out _, out _);
        Vector3 delta = ahead - position;
        float length = delta.Magnitude;
        Vector3 direction = length > 0.00001f ? delta / length : Vector3.Zero;
        return new RoutePoint(position, direction, left, right, limit);
    }

    /// <summary>The uniform Catmull-Rom spline through p1 (i = 0) and p2 (i = 1).</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float i)
    {
        float i2 = i * i;
        float i3 = i2 * i;
        return 0.5f * (2f * p1 + (p2 - p0) * i + (2f * p0 - 5f * p1 + 4f * p2 - p3) * i2 + (-p0 + 3f * p1 - 3f * p2 + p3) * i3);
    }
}
