/*
 * Checks how a trail lays points as its object moves, drops them with age, and turns them into a
 * ribbon mesh. MakeTrail sets a spacing of 0.5 and a constant width of 0.4; tests then move the
 * transform and run one frame per move, since points are laid as frames run. The mesh is reused
 * between frames, which the rebuild and allocation tests depend on.
 */
using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Effects;

public class TrailRendererTests : EngineFixture
{
    private static TrailRenderer MakeTrail()
    {
        var go = new GameObject("wheel");
        TrailRenderer trail = go.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material();
        trail.MinVertexDistance = 0.5f;
        trail.Time = 1f;
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0.4f;
        return trail;
    }

    [Fact]
    public void A_moving_trail_lays_points_every_min_distance_and_they_fade_after_its_time()
    {
        TrailRenderer trail = MakeTrail();
        for (int i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.25f, 0f, 0f);
            Frames(1);
        }

        // 0, 0.5, 1.0 ... 2.0: one point per half metre.
        Assert.Equal(5, trail.PositionCount);
        // The object ends at 2.25, only 0.25 past this point and short of the spacing, so no sixth
        // point is laid.
        Assert.Equal(new Vector3(2f, 0f, 0f), trail.GetPosition(4));

        trail.Emitting = false;
        // 50 frames of 0.02 s equal the trail time of 1 s, enough for even the newest point to
        // expire.
        Frames(50);
        Assert.Equal(0, trail.PositionCount);
        Assert.False(trail.TryGetDrawable(out _, out _));
    }

    [Fact]
    public void Laying_more_points_refills_the_ribbon_without_new_triangles_until_its_room_runs_out()
    {
        TrailRenderer trail = MakeTrail();
        trail.Time = 100f;
        // Called before any point exists only to get hold of the mesh; the same instance is
        // refilled later, so its version can be read through this reference.
        trail.TryGetDrawable(out Mesh ribbon, out _);
        var topologies = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i * 1f);
            Frames(1);
            topologies.Add(ribbon.TopologyVersion);
        }

        Assert.Equal(40, trail.PositionCount);

        // Room for 16, then 32, then 64 points: three rebuilds (each is a clear and a new index list).
        Assert.True(topologies.Distinct().Count() <= 4, string.Join(",", topologies));
        // These samples are taken at 21 and 31 points, both within the room for 32, so no rebuild
        // may fall between them.
        Assert.Equal(topologies[20], topologies[30]);
    }

    [Fact]
    public void Marks_laid_cleared_and_laid_again_and_a_slide_longer_than_the_room_allocate_nothing()
    {
        TrailRenderer trail = MakeTrail();
        trail.Time = 100f;
        // Kept across calls, so each slide continues where the last one ended and every 0.6 move
        // exceeds the 0.5 spacing and lays a point.
        float z = 0f;
        void Slide(int points)
        {
            for (int i = 0; i < points; i++)
            {
                z += 0.6f;
                trail.Transform.Position = new Vector3(0f, 0f, z);
                Frames(1);
            }
        }

        // Warm-up: 40 points grow the room to 64, enough for the measured rounds of 60, and the
        // clear with a short slide runs that path once before counting starts.
        Slide(40);
        trail.Clear();
        Slide(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
        {
            trail.Clear();
            Slide(60);
        }

        // A long slide keeps its newest points only.
        Slide(TrailRenderer.MaxPositions * 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(TrailRenderer.MaxPositions, trail.PositionCount);
        // Points are ordered from oldest to newest, so the last index holds the position reached
        // most recently.
        Assert.Equal(z, trail.GetPosition(TrailRenderer.MaxPositions - 1).Z, 3);
    }

    [Fact]
    public void The_ribbon_lies_flat_facing_up_with_its_width_across_the_travel()
    {
        TrailRenderer trail = MakeTrail();
        for (int i = 0; i < 4; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i * 1f);
            Frames(1);
        }

        Assert.True(trail.TryGetDrawable(out Mesh ribbon, out Matrix4x4 model));
        // The vertices are already in world space, so the model matrix must leave them where they
        // are.
        Assert.Equal(Matrix4x4.Identity, model);
        Vector3[] v = ribbon.Vertices;
        int[] t = ribbon.Triangles;

        // The ribbon keeps spare room whose triangles have no area; the laid ones all face up.
        int drawn = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the face normal for this winding, and its
            // length is zero for the spare triangles.
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.SqrMagnitude > 1e-12f)
            {
                Assert.True(face.Y > 0f, "the ribbon faces down");
                drawn++;
            }
        }

        // Four points make three segments, each drawn as two triangles.
        Assert.Equal(3 * 2, drawn);

        Assert.Equal(0.4f, (v[1] - v[0]).Magnitude, 4);
        // The first two vertices are the two edges of the ribbon at one point. Travel is along Z,
        // so they may differ only across it.
        Assert.Equal(0f, v[1].Z - v[0].Z, 4);
        // The points run from Z 0 to 3, which makes the half-length about 1.5.
        Assert.True(trail.Bounds.Extents.Z > 1.4f);

        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }
}
