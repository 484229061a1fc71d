/*
 * Times two ways of turning a distance along a lane into a position, direction and overtaking
 * zone. Setup builds an open lane of waypoint objects and a table of distances, which both
 * benchmarks walk in the same order. Sampled asks AIPath for each point, while Plain works from
 * the path's own lists through PlainPosition. Both add up the same three values, so a change to
 * one sum must be made in the other.
 */
using BenchmarkDotNet.Attributes;
using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Redline.Bench.Traffic;

/// <summary>
/// What one route sample costs a traffic driver (three a physics step per car: progress, target and bend ahead), on
/// a lane like the road's (nine waypoints over 500 m), against the same sample written plainly with vector operators
/// and % wrap-arounds. Both give the same bits. Run with <c>--filter *RouteSampleBenchmark*</c>.
/// </summary>
[MemoryDiagnoser]
public class RouteSampleBenchmark
{
    /// <summary>
    /// One benchmark call covers all 64 samples, so a reported time is for the batch, not for one
    /// point.
    /// </summary>
    private const int Samples = 64;

    private EngineRuntime? runtime;
    private AIPath path = null!;
    private readonly float[] distances = new float[Samples];

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        runtime = new EngineRuntime(new EngineOptions { DataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "redline-bench") });
        Debug.Enabled = false;
        var go = new GameObject("Lane");
        go.SetActive(false);
        path = go.AddComponent<AIPath>();
        path.LoopedPath = false;
        for (int i = 0; i < 9; i++)
        {
            var point = new GameObject("Waypoint_" + i);
            point.Transform.SetParent(go.Transform, false);
            point.Transform.LocalPosition = new Vector3(i * 62.5f, 0.1f * i, MathF.Sin(i) * 2f);
            path.Waypoints.Add(new WaypointData(point.Transform, 3f, 3f, 25f));
        }

        // Activation comes after the ninth waypoint is added; PlainPosition later reads Distances,
        // Points and Length, which Setup never fills itself.
        go.SetActive(true);
        for (int i = 0; i < Samples; i++)
        {
            // The last sample is 63 * 7.9 = 497.7 m, just inside the 500 m the waypoints span
            // along X.
            distances[i] = i * 7.9f;
        }
    }

    [Benchmark(Baseline = true, Description = "64 route points, plain form")]
    public float Plain()
    {
        float sum = 0f;
        for (int i = 0; i < Samples; i++)
        {
            Vector3 position = PlainPosition(distances[i], out float left, out _, out _);
            Vector3 ahead = PlainPosition(distances[i] + 0.1f, out _, out _, out _);
            Vector3 delta = ahead - position;
            float length = delta.Magnitude;
            // Past the path's end both positions clamp to the same point, so the guard gives zero
            // instead of dividing by zero.
            Vector3 direction = length > 0.00001f ? delta / length : Vector3.Zero;
            sum += position.X + direction.Z + left;
        }

        return sum;
    }

    [Benchmark(Description = "64 route points, AIPath.GetRoutePoint")]
    public float Sampled()
    {
        float sum = 0f;
        for (int i = 0; i < Samples; i++)
        {
            RoutePoint point = path.GetRoutePoint(distances[i]);
            sum += point.Position.X + point.Direction.Z + point.OvertakeZoneLeft;
        }

        return sum;
    }

    private Vector3 PlainPosition(float dist, out float overtakeZoneLeft, out float overtakeZoneRight, out float speedLimit)
    {
        List<float> distances = path.Distances!;
        List<Vector3> points = path.Points!;
        int n = path.PointsCount;
        float d = Mathf.Min(dist, path.Length);
        int k = 0;
        while (k < distances.Count && distances[k] <= d)
        {
            k++;
        }

        // k is the first waypoint beyond d. With distances 0, 62.5 and 125, d = 100 gives k = 2,
        // so the segment runs from 1 to 2 and i is 0.6.
        int p1n = (n + k - 1) % n;
        int p2n = k % n;
        float a = distances[p1n];
        float b = distances[k % distances.Count];
        float i = a == b ? 0f : Mathf.Clamp01((d - a) / (b - a));
        WaypointData from = path.Waypoints[p1n];
        WaypointData to = path.Waypoints[p2n];
        overtakeZoneLeft = Mathf.Lerp(from.OvertakeZoneLeft, to.OvertakeZoneLeft, i);
        overtakeZoneRight = Mathf.Lerp(from.OvertakeZoneRight, to.OvertakeZoneRight, i);
        speedLimit = Mathf.Lerp(from.SpeedLimit, to.SpeedLimit, i);
        // On the first segment (k = 1) this gives 0, so the start point doubles as its own
        // predecessor.
        int p0n = (Math.Max(k, 2) + n - 2) % n;
        int p3n = Math.Min(k + 1, points.Count - 1);
        Vector3 p0 = points[p0n], p1 = points[p1n], p2 = points[p2n % n], p3 = points[p3n];
        float i2 = i * i;
        float i3 = i2 * i;
        // Catmull-Rom curve: i = 0 yields p1 and i = 1 yields p2, so it passes through the
        // waypoints.
        return 0.5f * (2f * p1 + (p2 - p0) * i + (2f * p0 - 5f * p1 + 4f * p2 - p3) * i2 + (-p0 + 3f * p1 - 3f * p2 + p3) * i3);
    }
}
