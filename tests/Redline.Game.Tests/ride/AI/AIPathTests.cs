/*
 * Checks how AIPath caches its points and distances, samples positions, limits and directions
 * along the route, and keeps a static registry of paths. The Path helper adds waypoints while the
 * object is inactive, because the caches are filled when it wakes. Simple shapes give results that
 * can be worked out by hand. The last theory compares the path's sampling with PlainSample, a
 * plain version of the same spline, bit for bit.
 */
using Redline.Engine;
using Redline.Game.Ride.AI;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Ride.AI;

public sealed class AIPathTests : GameFixture
{
    /// <summary>A live path through the given points (built inactive, so its waypoints exist when it wakes).</summary>
    private static AIPath Path(bool looped, params Vector3[] points)
    {
        var go = new GameObject("Path");
        go.SetActive(false);
        AIPath path = go.AddComponent<AIPath>();
        path.LoopedPath = looped;
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject("P" + i);
            p.Transform.SetParent(go.Transform, false);
            p.Transform.Position = points[i];
            // Left zone i, right zone 10 + i and speed limit 10 * i differ at each waypoint, so an
            // interpolated value shows which two waypoints it came from.
            path.Waypoints.Add(new WaypointData(p.Transform, i, 10f + i, 10f * i));
        }

        go.SetActive(true);
        return path;
    }

    /// <summary>
    /// Sides of 10 give a length of 30 when open and 40 when looped.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    [Fact]
    public void An_open_path_caches_one_distance_per_waypoint_and_its_length_is_the_polyline()
    {
        AIPath path = Path(false, Square);
        Assert.Equal(4, path.Points!.Count);
        Assert.Equal(new[] { 0f, 10f, 20f, 30f }, path.Distances!);
        Assert.Equal(30f, path.Length);
        Assert.Equal(4, path.PointsCount);
    }

    [Fact]
    public void A_looped_path_adds_the_closing_segment_and_the_first_point_again()
    {
        AIPath path = Path(true, Square);
        Assert.Equal(5, path.Points!.Count);
        Assert.Equal(new[] { 0f, 10f, 20f, 30f, 40f }, path.Distances!);
        Assert.Equal(40f, path.Length);
        Assert.Equal(Square[0], path.Points[4]);
    }

    /// <summary>
    /// At 15 on the open square the sample is halfway from (10, 0) to (10, 10), with neighbours (0,
    /// 0) and (0, 10). The spline gives x = 0.5 * (20 + 5 - 2.5) = 11.25 and z = 0.5 * (5 + 7.5 -
    /// 2.5) = 5. On the loop of length 40, 45 wraps to 5 and -5 wraps to 35.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 10f, 10f, 0f)]
    [InlineData(false, 15f, 11.25f, 5f)] // the spline bows out between waypoints
    [InlineData(false, 30f, 0f, 10f)]
    [InlineData(false, 99f, 0f, 10f)] // beyond the end: held at the last waypoint
    [InlineData(true, 40f, 0f, 0f)] // a full lap is the start again
    [InlineData(true, 45f, 5f, -1.25f)]
    [InlineData(true, -5f, -1.25f, 5f)] // negative distances wrap on a loop
    public void Route_positions_pass_through_the_waypoints_and_wrap_or_hold_at_the_ends(bool looped, float dist, float x, float z)
    {
        AIPath path = Path(looped, Square);
        Vector3 p = path.GetRoutePosition(dist, out _, out _, out _);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void Zones_and_speed_limit_are_interpolated_between_the_two_waypoints_around_the_distance()
    {
        AIPath path = Path(false, Square);
        // Distance 15 lies halfway between waypoints 1 and 2, so left is (1 + 2) / 2, right is (11
        // + 12) / 2 and the limit is (10 + 20) / 2. The call also leaves the fraction and both
        // indices in I, P1n and P2n, which are read below.
        path.GetRoutePosition(15f, out float left, out float right, out float limit);
        Assert.Equal(1.5f, left, 4);
        Assert.Equal(11.5f, right, 4);
        Assert.Equal(15f, limit, 4);
        Assert.Equal(0.5f, path.I, 4);
        Assert.Equal(1, path.P1n);
        Assert.Equal(2, path.P2n);
    }

    [Fact]
    public void A_route_point_points_along_the_route()
    {
        AIPath path = Path(false, [new(0f, 0f, 0f), new(100f, 0f, 0f), new(200f, 0f, 0f), new(300f, 0f, 0f)]);
        RoutePoint point = path.GetRoutePoint(150f);
        Assert.Equal(150f, point.Position.X, 2);
        Assert.Equal(1f, point.Direction.X, 3);
        Assert.Equal(1f, point.Direction.Magnitude, 3);
    }

    [Fact]
    public void Catmull_rom_runs_from_the_second_to_the_third_control_point()
    {
        // The outer points are placed off the line on purpose: at 0 and 1 their terms cancel, so
        // the curve must meet p1 and p2 exactly.
        Vector3 p0 = new(-1f, 0f, 0f), p1 = new(0f, 0f, 0f), p2 = new(1f, 2f, 0f), p3 = new(2f, 2f, 3f);
        Assert.Equal(p1, AIPath.CatmullRom(p0, p1, p2, p3, 0f));
        Assert.Equal(p2, AIPath.CatmullRom(p0, p1, p2, p3, 1f));
    }

    [Fact]
    public void Speed_limits_are_clamped_to_the_path_maximum_and_to_zero()
    {
        var go = new GameObject("Path");
        go.SetActive(false);
        AIPath path = go.AddComponent<AIPath>();
        path.MaxSpeedLimit = 30f;
        path.Waypoints.Add(new WaypointData(go.Transform, 0f, 0f, 50f));
        path.Waypoints.Add(new WaypointData(null, 0f, 0f, -4f));
        // Waking the path clamps the limits, 50 down to 30 and -4 up to 0, so MaxSpeedLimit has to
        // be set before this.
        go.SetActive(true);
        Assert.Equal(30f, path.Waypoints[0].SpeedLimit);
        Assert.Equal(0f, path.Waypoints[1].SpeedLimit);
        Assert.Equal(Vector3.Zero, path.Waypoints[1].position);
    }

    [Fact]
    public void The_registry_lists_every_initialisation_and_reinitialising_leaves_only_that_path()
    {
        AIPath a = Path(false, Square);
        AIPath b = Path(false, Square);
        Assert.Same(a, AIPath.FirstPath);
        // Initialising again adds b a second time without checking for duplicates, so the registry
        // holds three entries for two paths.
        b.Initialize();
        Assert.Equal(3, AIPath.AIPaths.Count);

        b.ReInitialize();
        Assert.Single(AIPath.AIPaths);
        Assert.Same(b, AIPath.FirstPath);
    }

    [Fact]
    public void Moved_waypoints_are_followed_only_after_reinitialising()
    {
        AIPath path = Path(false, [new(0f, 0f, 0f), new(100f, 0f, 0f)]);
        // The waypoints are children and move with the path, but sampling still uses the points
        // cached when it woke.
        path.Transform.Position = new Vector3(512f, 0f, 0f);
        Assert.Equal(0f, path.GetRoutePosition(0f, out _, out _, out _).X, 3);

        path.ReInitialize();
        Assert.Equal(512f, path.GetRoutePosition(0f, out _, out _, out _).X, 3);
    }

    [Fact]
    public void Destroyed_paths_leave_the_registry_at_the_next_initialisation()
    {
        AIPath a = Path(false, Square);
        EngineObject.DestroyImmediate(a.GameObject);
        AIPath b = Path(false, Square);
        Assert.Single(AIPath.AIPaths);
        Assert.Same(b, AIPath.FirstPath);
    }

    // The route sample written out plainly: a scan for the segment, the indices wrapped with %, the spline in vector
    // form. The path's own sampling must give the same bits, point and direction alike.
    private static Vector3 PlainSample(AIPath path, float dist, out int p1n, out int p2n)
    {
        List<float> distances = path.Distances!;
        List<Vector3> points = path.Points!;
        int n = path.PointsCount;
        // On a loop, whole laps are taken off: -5 with length 40 becomes -5 + 40 = 35, and the
        // clamp catches rounding at the ends. An open path is capped only at its end, so a
        // negative distance stays negative here.
        float d = path.LoopedPath
            ? Mathf.Clamp(dist - path.Length * Mathf.Floor(dist / path.Length), 0f, path.Length)
            : Mathf.Min(dist, path.Length);
        int k = 0;
        // Stops at the first waypoint beyond d. Because of <=, a distance exactly on a waypoint
        // belongs to the segment that starts there: 10 on the square gives k = 2.
        while (k < distances.Count && distances[k] <= d)
        {
            k++;
        }

        // Past the ends of an open path the indices wrap to the last and first points. On the open
        // square, d = 30 gives i = 0 and holds the last point, while d = -5 gives 35 / 30, clamped
        // to 1, and holds the first.
        p1n = (n + k - 1) % n;
        p2n = k % n;
        float a = distances[p1n];
        // Wraps by the count of distances, not of waypoints, so the closing segment of a loop ends
        // at the full length (40) rather than at 0.
        float b = distances[k % distances.Count];
        // A full lap left at d = 40 gives a and b both 0, so the test for equality avoids dividing
        // zero by zero.
        float i = a == b ? 0f : Mathf.Clamp01((d - a) / (b - a));
        // A loop takes its outer points from around the ring. An open path has no neighbour beyond
        // its ends, so the first or last point is used twice.
        int p0n = path.LoopedPath ? (n + k - 2) % n : (Math.Max(k, 2) + n - 2) % n;
        int p3n = path.LoopedPath ? (k + 1) % n : Math.Min(k + 1, points.Count - 1);
        Vector3 p0 = points[p0n], p1 = points[p1n], p2 = points[p2n], p3 = points[p3n];
        float i2 = i * i;
        float i3 = i2 * i;
        // Keep the order of these operations: floating-point results depend on grouping, and the
        // comparison allows no difference in the last bit.
        return 0.5f * (2f * p1 + (p2 - p0) * i + (2f * p0 - 5f * p1 + 4f * p2 - p3) * i2 + (-p0 + 3f * p1 - 3f * p2 + p3) * i3);
    }

    private static void AssertSameBits(Vector3 expected, Vector3 actual)
    {
        // Comparing bits leaves no tolerance and also tells 0 from -0.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(actual.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(actual.Y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Z), BitConverter.SingleToInt32Bits(actual.Z));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(false, 9)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 9)]
    public void Route_points_are_bit_for_bit_the_plain_spline_over_the_whole_route_and_past_its_ends(bool looped, int count)
    {
        // The seed depends only on the test's arguments, so each case gets the same points on
        // every run.
        var rng = new System.Random(count * 7 + (looped ? 1 : 0));
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // X grows by more than 32 from point to point, so no segment has zero length.
            points[i] = new Vector3(i * 37.3f + (float)rng.NextDouble() * 5f, (float)rng.NextDouble() * 3f, (float)rng.NextDouble() * 20f - 10f);
        }

        AIPath path = Path(looped, points);
        // Starts 60 before the route and runs to 60 past it, in a step that does not line up with
        // the waypoints.
        for (float dist = -60f; dist < path.Length + 60f; dist += 0.37f)
        {
            Vector3 expected = PlainSample(path, dist, out int p1n, out int p2n);
            AssertSameBits(expected, path.GetRoutePosition(dist, out _, out _, out _));
            // The indices are compared straight after the call that set them, before GetRoutePoint
            // samples the route again.
            Assert.Equal(p1n, path.P1n);
            Assert.Equal(p2n, path.P2n);

            RoutePoint point = path.GetRoutePoint(dist);
            Vector3 delta = PlainSample(path, dist + 0.1f, out _, out _) - expected;
            float length = delta.Magnitude;
            AssertSameBits(expected, point.Position);
            // The direction is the normalised step to a sample 0.1 further on. Beyond the end of
            // an open path both samples are the last waypoint, so the step is zero and so is the
            // direction.
            AssertSameBits(length > 0.00001f ? delta / length : Vector3.Zero, point.Direction);
        }
    }
}
