/*
 * Checks how colliders and rigidbodies are set up, copied, moved, detached and reset with the
 * runtime. Tests build objects, let the simulation take them in with Steps, then look at
 * positions, raycasts and AttachedRigidbody. A collider belongs to the body on its own object or
 * on a parent, and without one it is static. Physics settings are static and shared, so the tests
 * on gravity and layers depend on a new EngineRuntime bringing them back to their defaults.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

public class ColliderSetupTests : PhysicsFixture
{
    [Fact]
    public void An_instantiated_template_keeps_its_physics_settings_and_simulates()
    {
        var template = new GameObject("template");
        // Switched off before the components are added, so the template itself stays out of the
        // simulation; the copy has to be switched on.
        template.SetActive(false);
        template.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        Rigidbody body = template.AddComponent<Rigidbody>();
        body.Mass = 900f;
        body.AngularDrag = 0.5f;
        body.CenterOfMass = new Vector3(0f, -0.3f, 0.2f);
        var wheelObject = new GameObject("wheel");
        wheelObject.Transform.SetParent(template.Transform, false);
        WheelCollider wheel = wheelObject.AddComponent<WheelCollider>();
        wheel.Radius = 0.42f;
        wheel.SuspensionSpring = new JointSpring(50000f, 3000f, 0.4f);
        wheel.ConfigureVehicleSubsteps(40f, 100, 20);

        GameObject copy = EngineObject.Instantiate(template, new Vector3(0f, 20f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        Rigidbody copyBody = copy.GetComponent<Rigidbody>()!;
        WheelCollider copyWheel = copy.GetComponentInChildren<WheelCollider>()!;
        Steps(1);

        Assert.Equal(900f, copyBody.Mass);
        Assert.Equal(0.5f, copyBody.AngularDrag);
        // Compared with a tolerance, unlike the plain stored values around it.
        Assert.True((copyBody.CenterOfMass - new Vector3(0f, -0.3f, 0.2f)).Magnitude < 1e-5f);
        Assert.Equal(new Vector3(2f, 1f, 4f), copy.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(0.42f, copyWheel.Radius);
        Assert.Equal(50000f, copyWheel.SuspensionSpring.Spring);
        // The copied wheel must belong to the copied body and not still point at the template's.
        Assert.Same(copyBody, copyWheel.AttachedRigidbody);
        Assert.True(copyBody.Velocity.Y < 0f, "the copy falls");
    }

    [Fact]
    public void Removing_the_body_leaves_its_colliders_static_and_a_new_body_picks_them_up()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f));
        BoxCollider box = body.GetComponent<BoxCollider>()!;
        Steps(5);
        Assert.Same(body, box.AttachedRigidbody);

        EngineObject.DestroyImmediate(body);
        Steps(5);
        Assert.Null(box.AttachedRigidbody);
        // Read after the body is gone and some steps have run; exact equality after five more
        // shows that nothing moves the box.
        float y = box.Transform.Position.Y;
        Steps(5);
        Assert.Equal(y, box.Transform.Position.Y);
        // Static doesn't mean absent: the collider must still be found by a ray.
        Assert.True(Physics.Raycast(new Vector3(0f, 20f, 0f), Vector3.Down, out RaycastHit hit));
        Assert.Same(box, hit.Collider);

        // The collider isn't touched here; adding a body to its object is enough to make it
        // dynamic again.
        Rigidbody again = box.GameObject.AddComponent<Rigidbody>();
        Steps(5);
        Assert.Same(again, box.AttachedRigidbody);
        Assert.True(box.Transform.Position.Y < y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_slab_moved_after_it_settled_holds_bodies_where_it_is_now(bool mesh)
    {
        // Static shapes rest in the world's tree; a move of their collider must still carry them along.
        var slab = new GameObject("slab");
        if (mesh)
        {
            slab.AddComponent<MeshCollider>().SetMesh(
                new[] { new Vector3(-3f, 0f, -3f), new Vector3(3f, 0f, -3f), new Vector3(-3f, 0f, 3f), new Vector3(3f, 0f, 3f) },
                new[] { 0, 2, 1, 1, 2, 3 });
        }
        else
        {
            slab.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.2f, 6f);
        }

        // Gives the slab time to settle as a static shape before it is moved, which is the case
        // under test.
        Steps(5);
        slab.Transform.Position = new Vector3(40f, 2f, 0f);
        Steps(1);
        Rigidbody moved = Box(new Vector3(40f, 3f, 0f), name: "on the moved slab");
        Rigidbody old = Box(new Vector3(0f, 1f, 0f), name: "where the slab was");
        Steps(60);

        // The mesh is a flat sheet at height 2, the box slab has its top at 2 + 0.1, and the
        // resting box's centre is 0.5 above either.
        float rest = mesh ? 2.5f : 2.6f;
        Assert.InRange(moved.Position.Y, rest - 0.05f, rest + 0.05f);
        Assert.True(old.Position.Y < -1f, "a box fell through nothing at the old place: " + old.Position);
        // At z = 2.5 the ray passes beside the box but still meets the slab, which reaches to z =
        // 3. The same ray at the old place must find nothing.
        Assert.True(Physics.Raycast(new Vector3(40f, 5f, 2.5f), Vector3.Down, out RaycastHit hit, 10f));
        Assert.Same(slab, hit.Collider!.GameObject);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 2.5f), Vector3.Down, out _, 10f));
    }

    [Fact]
    public void A_capsule_lies_along_its_direction_axis()
    {
        var go = new GameObject("log");
        CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 6f;
        // Direction 0 lays the capsule along X. Height includes the round ends, so the tip is at 3
        // and a ray from 10 travels 7; from above it meets the radius, 10 - 0.5 = 9.5.
        capsule.Direction = 0;
        Assert.True(Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.Left, out RaycastHit alongX));
        Assert.Equal(7f, alongX.Distance, 2);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, out RaycastHit across));
        Assert.Equal(9.5f, across.Distance, 2);
        Assert.Equal(6f, capsule.Bounds.Size.X, 2);
    }

    [Fact]
    public void A_convex_mesh_on_a_body_falls_and_rests_on_a_triangle_ground()
    {
        var ground = new GameObject("ground").AddComponent<MeshCollider>();
        ground.SetMesh(
            new[] { new Vector3(-50f, 0f, -50f), new Vector3(50f, 0f, -50f), new Vector3(50f, 0f, 50f), new Vector3(-50f, 0f, 50f) },
            new[] { 0, 2, 1, 0, 3, 2 });
        var rock = new GameObject("rock");
        rock.Transform.Position = new Vector3(0f, 3f, 0f);
        MeshCollider hull = rock.AddComponent<MeshCollider>();
        hull.Convex = true;
        // A convex hull is built from the points alone, so the index list can be empty.
        hull.SetMesh(
            new[]
            {
                new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, -0.5f, -0.5f), new Vector3(0.5f, -0.5f, 0.5f), new Vector3(-0.5f, -0.5f, 0.5f),
                new Vector3(-0.5f, 0.5f, -0.5f), new Vector3(0.5f, 0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0.5f, 0.5f),
            },
            Array.Empty<int>());
        Rigidbody body = rock.AddComponent<Rigidbody>();
        Steps(150);
        // The hull is a unit cube, so its centre should rest near 0.5; the range leaves room for
        // slight sinking into the contact.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void Bad_mesh_input_is_rejected_with_a_clear_error()
    {
        MeshCollider mesh = new GameObject("m").AddComponent<MeshCollider>();
        // Two indices don't make a triangle. The next call has a full triangle, but its indices 1
        // and 2 point past the single vertex. Assert.Throws wants the exact type, so the two
        // errors must stay distinct.
        Assert.Throws<ArgumentException>(() => mesh.SetMesh(new[] { Vector3.Zero }, new[] { 0, 0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetMesh(new[] { Vector3.Zero }, new[] { 0, 1, 2 }));
    }

    [Fact]
    public void A_bike_like_body_shares_its_mass_between_two_wheels_by_the_lever_rule()
    {
        var root = new GameObject("bike");
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1.8f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 200f;
        body.CenterOfMass = new Vector3(0f, 0f, 0.2f);
        WheelCollider front = AddWheel(root, new Vector3(0f, 0f, 0.7f));
        WheelCollider rear = AddWheel(root, new Vector3(0f, 0f, -0.7f));
        Steps(1);

        // The centre of mass sits 0.5 m behind the front axle and 0.9 m ahead of the rear one.
        Assert.Equal(200f * 0.9f / 1.4f, front.SprungMass, 2);
        Assert.Equal(200f * 0.5f / 1.4f, rear.SprungMass, 2);
    }

    [Fact]
    public void A_new_runtime_starts_a_fresh_physics_world()
    {
        // Both settings are moved off their defaults so that the checks at the end can tell a
        // reset from a value that was never changed.
        Physics.Gravity = new Vector3(0f, -1f, 0f);
        Physics.IgnoreLayerCollision(3, 4);
        Box(new Vector3(0f, 10f, 0f));
        Steps(1);

        Rigidbody old = Box(new Vector3(5f, 10f, 0f));
        HingeJoint hinge = old.GameObject.AddComponent<HingeJoint>();
        Steps(1);

        // Constructing the runtime is what replaces the world, so the object itself isn't needed.
        // The hinge and its body outlive their world, and destroying them afterwards must not
        // throw.
        _ = new EngineRuntime(new EngineOptions { RethrowExceptions = true, DataPath = DataDir });
        EngineObject.DestroyImmediate(hinge); // objects of the old world go quietly
        EngineObject.DestroyImmediate(old.GameObject);
        Assert.Equal(-9.81f, Physics.Gravity.Y);
        Assert.False(Physics.GetIgnoreLayerCollision(3, 4));
        // The ray runs straight through the place of the first box, which has to be gone with the
        // old world.
        Assert.False(Physics.Raycast(new Vector3(0f, 20f, 0f), Vector3.Down));
    }

    [Fact]
    public void A_new_collider_knows_its_body_at_once()
    {
        var root = new GameObject("car");
        Rigidbody body = root.AddComponent<Rigidbody>();
        WheelCollider wheel = AddWheel(root, Vector3.Zero);
        // There is deliberately no step before this check: the link is made when the collider is
        // added, so setup code can use it straight away.
        Assert.Same(body, wheel.AttachedRigidbody);
    }

    private static WheelCollider AddWheel(GameObject root, Vector3 local)
    {
        var go = new GameObject("wheel");
        go.Transform.SetParent(root.Transform, false);
        // The wheel is parented and placed before the collider is added, so the collider finds its
        // body and its mounting point at once.
        go.Transform.LocalPosition = local;
        return go.AddComponent<WheelCollider>();
    }
}
