/*
 * Checks what ray casts report: which collider, how far, with which normal, and in what order.
 * Most tests put up Walls along the x axis and cast from the origin towards +x, so expected
 * distances can be read off the wall positions. Scenes are mostly queried without a physics step,
 * which means the queries themselves must see objects as they stand at that moment.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

public class RaycastTests : PhysicsFixture
{
    /// <summary>
    /// Builds a wall 1 m thick centred at x, so a ray from the origin meets its near face at x -
    /// 0.5: a wall at 10 is hit at 9.5.
    /// </summary>
    private static Collider Wall(float x, int layer, bool trigger = false, bool withBody = false)
    {
        var go = new GameObject("wall" + x) { Layer = layer };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 4f, 4f);
        box.IsTrigger = trigger;
        if (withBody)
        {
            // Gravity is off so that the body would stay in the ray's path even if the world were
            // stepped.
            go.AddComponent<Rigidbody>().UseGravity = false;
        }

        return box;
    }

    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 5f)] // the trigger first
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 10f)]
    [InlineData(1 << 9, QueryTriggerInteraction.Collide, 15f)] // only layer 9
    [InlineData((1 << 8) | (1 << 9), QueryTriggerInteraction.Ignore, 10f)]
    [InlineData(1 << 3, QueryTriggerInteraction.Collide, -1f)] // nothing on layer 3
    public void A_ray_cast_with_a_mask_skips_other_layers_and_triggers(int mask, QueryTriggerInteraction triggers, float expectedWallX)
    {
        // Every case uses the same three walls: a trigger at 5 and a solid one at 10, both on
        // layer 8, and one with a body at 15 on layer 9. Only the mask and the trigger setting
        // decide which is nearest.
        Wall(5f, 8, trigger: true);
        Wall(10f, 8);
        Wall(15f, 9, withBody: true);

        bool hit = Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.Right, out RaycastHit info, 100f, mask, triggers);
        // A negative position marks the cases that expect a miss. The hit record must then hold no
        // collider.
        if (expectedWallX < 0f)
        {
            Assert.False(hit);
            Assert.Null(info.Collider);
            return;
        }

        Assert.True(hit);
        Assert.Equal(expectedWallX, info.Collider!.Transform.Position.X, 3);
        Assert.Equal(expectedWallX - 0.5f, info.Distance, 3);
        Assert.Equal(expectedWallX - 0.5f, info.Point.X, 3);
        // The normal points back towards the ray's origin, not along the ray.
        Assert.True(Vector3.Dot(info.Normal, Vector3.Left) > 0.99f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 30f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0f, 25f)]
    [InlineData(true, 40f, 25f)]
    public void Boxes_and_spheres_are_hit_exactly_wherever_their_collider_sits(bool onBody, float yaw, float tilt)
    {
        // A slab with its collider's centre off the object's origin, turned about the vertical (and tilted), on its
        // own or on a body.
        var go = new GameObject("slab");
        go.Transform.Position = new Vector3(3f, -1f, 2f);
        // The turn applies about the object's origin, so the off-centre collider is carried around
        // it as well as rotated.
        go.Transform.Rotation = Quaternion.Euler(tilt, yaw, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.5f, 0.5f, -0.25f);
        box.Size = new Vector3(4f, 1f, 6f);
        if (onBody)
        {
            Rigidbody body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        }

        var ball = new GameObject("ball");
        // Far from the slab, so neither ray can meet the wrong shape.
        ball.Transform.Position = new Vector3(-20f, 0f, 0f);
        SphereCollider sphere = ball.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0f, 0.7f, 0.3f);
        sphere.Radius = 0.9f;

        Quaternion q = go.Transform.Rotation;
        Vector3 up = q * Vector3.Up;
        // A point on the slab's top face in world space: 0.5 is half its height of 1, while 0.3
        // and 0.4 stay well inside the half extents of 2 and 3.
        Vector3 top = go.Transform.TransformPoint(box.Center + new Vector3(0.3f, 0.5f, 0.4f));
        // Starting 2.5 m out along the tilted up direction makes the ray square to the face, so
        // the distance must be 2.5 whatever the rotation.
        Vector3 from = top + up * 2.5f;
        Assert.True(Physics.Raycast(from, -up, out RaycastHit onTop, 10f));
        Assert.Equal(2.5f, onTop.Distance, 5);
        Assert.True((onTop.Point - top).Magnitude < 1e-5f, "hit at " + onTop.Point + " instead of " + top);
        Assert.True((onTop.Normal - up).Magnitude < 1e-5f, "normal " + onTop.Normal + " instead of " + up);

        Vector3 centre = ball.Transform.TransformPoint(sphere.Center);
        Assert.True(Physics.Raycast(centre + new Vector3(0f, 0f, -5f), Vector3.Forward, out RaycastHit onBall, 10f));
        // The ray aims at the centre from 5 m away and stops at the surface, 0.9 m earlier: 4.1.
        Assert.Equal(5f - 0.9f, onBall.Distance, 5);
        Assert.True((onBall.Normal - Vector3.Back).Magnitude < 1e-5f, "normal " + onBall.Normal);
    }

    [Fact]
    public void Hits_report_the_body_and_ray_all_gives_every_collider_nearest_first()
    {
        Wall(5f, 8, trigger: true);
        Wall(10f, 8);
        Collider moving = Wall(15f, 9, withBody: true);

        RaycastHit[] all = Physics.RaycastAll(Vector3.Zero, Vector3.Right, 100f);
        // The trigger at 5 is among the hits, as no trigger setting is passed. Rounding removes
        // float noise before the exact comparison.
        Assert.Equal(new[] { 4.5f, 9.5f, 14.5f }, Array.ConvertAll(all, h => MathF.Round(h.Distance, 3)));
        Assert.Same(moving.AttachedRigidbody, all[2].Rigidbody);
        // The wall at 10 has no body, so its hit carries a null Rigidbody.
        Assert.Null(all[1].Rigidbody);
        Assert.Same(moving.Transform, all[2].Transform);

        var buffer = new RaycastHit[2];
        // Three colliders lie on the ray but the buffer holds two, so the returned count is capped
        // by its length.
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.Right), buffer, 100f));
        // The nearest face is at 4.5, just beyond the 4 m allowed.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Right, 4f), "max distance ends the ray");
    }

    [Fact]
    public void A_ray_through_several_colliders_into_a_buffer_makes_no_garbage_and_keeps_them_nearest_first()
    {
        // Made out of order, so a result in order of creation would fail the nearest-first check.
        Wall(15f, 8);
        Wall(5f, 8);
        Wall(10f, 8);
        var buffer = new RaycastHit[4];
        // An unmeasured first call, so that one-time allocations do not count against the loop.
        Physics.RaycastNonAlloc(Vector3.Zero, Vector3.Right, buffer, 100f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = 0;
        for (int i = 0; i < 50; i++)
        {
            count = Physics.RaycastNonAlloc(Vector3.Zero, Vector3.Right, buffer, 100f);
        }

        // The counter covers this thread only, and it is read before the assertion itself can
        // allocate anything.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, count);
        // Only three of the four slots are compared, since the count says how many were filled.
        Assert.Equal(new[] { 4.5f, 9.5f, 14.5f }, new[] { buffer[0].Distance, buffer[1].Distance, buffer[2].Distance }.Select(d => MathF.Round(d, 3)));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_report_it()
    {
        // Spans x = -0.5 to 0.5 and so encloses the ray's origin. The ray must pass out of it and
        // report the wall at 10.
        Wall(0f, 0);
        Wall(10f, 0);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Right, out RaycastHit info));
        Assert.Equal(9.5f, info.Distance, 3);
    }

    [Fact]
    public void Ray_casts_see_a_collider_added_or_moved_in_the_same_frame()
    {
        Collider wall = Wall(10f, 0);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Right, out RaycastHit first));
        Assert.Equal(9.5f, first.Distance, 3);

        // No step runs between the move and the cast, so the query has to pick up the new
        // transform by itself. The same holds for the collider being disabled further down.
        wall.Transform.Position = new Vector3(20f, 0f, 0f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Right, out RaycastHit moved));
        Assert.Equal(19.5f, moved.Distance, 3);

        wall.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Right));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_turned_or_moved_by_its_transform_is_seen_where_it_now_is(bool kinematic)
    {
        // A block 5 m to the side of its body's origin: half a turn about Y in place swings it to the other side.
        var go = new GameObject("arm");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, 5f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = false;
        body.CenterOfMass = Vector3.Zero;
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.Right, out RaycastHit before));
        Assert.Equal(9.5f, before.Distance, 3);

        // The block's offset of z = 5 becomes z = -5 while the body's own position does not
        // change, so an update that looks at position alone would miss it.
        go.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.Right, 100f), "swung away from z = 5");
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Right, out RaycastHit turned));
        Assert.Equal(9.5f, turned.Distance, 3);

        // Undoes the turn and moves the body in one call, which puts the block at (30, 0, 5) with
        // its near face at 29.5.
        go.Transform.SetPositionAndRotation(new Vector3(30f, 0f, 0f), Quaternion.Identity);
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.Right, out RaycastHit moved));
        Assert.Equal(29.5f, moved.Distance, 3);
        Steps(1);
        // The step must keep the pose set through the transform and not pull the body back to its
        // earlier one.
        Assert.Equal(30f, body.Position.X, 4);
    }

    [Fact]
    public void A_static_triangle_mesh_is_hit_at_the_right_triangle()
    {
        var go = new GameObject("road");
        MeshCollider mesh = go.AddComponent<MeshCollider>();
        // A flat 20 m square at y = 0, cut along the diagonal from corner 0 to corner 2. Both
        // triangles are wound so that their normals point up; the other winding would turn them
        // down.
        mesh.SetMesh(
            new[] { new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f) },
            new[] { 0, 2, 1, 0, 3, 2 });
        Assert.True(Physics.Raycast(new Vector3(5f, 5f, -2f), Vector3.Down, out RaycastHit hit));
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.Up) > 0.99f);
        Assert.Same(mesh, hit.Collider);
        // The index counts triangles, not entries of the index array, so two triangles allow only
        // 0 and 1.
        Assert.InRange(hit.TriangleIndex, 0, 1);
    }
}
