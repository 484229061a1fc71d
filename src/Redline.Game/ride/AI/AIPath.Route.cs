using System.Runtime.InteropServices;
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
        Vector3 position = Sample(dist);
        WaypointData from = Waypoints[P1n];
        WaypointData to = Waypoints[P2n];
        overtakeZoneLeft = Mathf.Lerp(from.OvertakeZoneLeft, to.OvertakeZoneLeft, I);
        overtakeZoneRight = Mathf.Lerp(from.OvertakeZoneRight, to.OvertakeZoneRight, I);
        speedLimit = Mathf.Lerp(from.SpeedLimit, to.SpeedLimit, I);
        return position;
    }

    /// <summary>The route point <paramref name="dist"/> along the route, its direction taken 0.1 further on.</summary>
    public RoutePoint GetRoutePoint(float dist)
    {
        Vector3 position = GetRoutePosition(dist, out float left, out float right, out float limit);
        // Only the position of the probe is needed; its zones and limit would be thrown away.
        Vector3 ahead = Sample(dist + DirectionProbe);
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
        return new Vector3(
            CatmullRom(p0.X, p1.X, p2.X, p3.X, i, i2, i3),
            CatmullRom(p0.Y, p1.Y, p2.Y, p3.Y, i, i2, i3),
            CatmullRom(p0.Z, p1.Z, p2.Z, p3.Z, i, i2, i3));
    }

    // One coordinate of the spline, the operations in the same order as the vector form
    // 0.5 (2 p1 + (p2 - p0) i + (2 p0 - 5 p1 + 4 p2 - p3) i² + (-p0 + 3 p1 - 3 p2 + p3) i³).
    private static float CatmullRom(float p0, float p1, float p2, float p3, float i, float i2, float i3) =>
        (2f * p1 + (p2 - p0) * i + (2f * p0 - 5f * p1 + 4f * p2 - p3) * i2 + (-p0 + 3f * p1 - 3f * p2 + p3) * i3) * 0.5f;

    /// <summary>The spline position at <paramref name="dist"/>; leaves the points and the share between them in the
    /// working state.</summary>
    private Vector3 Sample(float dist)
    {
        ReadOnlySpan<float> distances = CollectionsMarshal.AsSpan(Distances!);
        ReadOnlySpan<Vector3> points = CollectionsMarshal.AsSpan(Points!);
        float d;
        if (LoopedPath)
        {
            d = Mathf.Clamp(dist - Length * Mathf.Floor(dist / Length), 0f, Length);
        }
        else
        {
            d = Mathf.Min(dist, Length);
        }

        int count = distances.Length;
        int k = 0;
        while (k < count && distances[k] <= d)
        {
            k++;
        }

        int n = PointsCount;
        P1n = Wrap(n + k - 1, n);
        P2n = Wrap(k, n);
        float a = distances[P1n];
        float b = distances[Wrap(k, count)];
        I = a == b ? 0f : Mathf.Clamp01((d - a) / (b - a));

        if (LoopedPath)
        {
            P3n = Wrap(k + 1, n);
            P0n = Wrap(n + k - 2, n);
        }
        else
        {
            P0n = Wrap(Math.Max(k, 2) + n - 2, n);
            P3n = Math.Min(k + 1, points.Length - 1);
        }

        P0 = points[P0n];
        P1 = points[P1n];
        P2 = points[P2n];
        P3 = points[P3n];
        return CatmullRom(P0, P1, P2, P3, I);
    }

    /// <summary>x % n for the few wrap-arounds a sample makes, without a division for the usual ones.</summary>
    private static int Wrap(int x, int n)
    {
        if ((uint)x < (uint)n)
        {
            return x;
        }

        return x >= n && x - n < n ? x - n : x % n;
    }
}
