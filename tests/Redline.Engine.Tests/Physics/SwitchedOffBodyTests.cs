/*
 * Switches objects off and on with SetActive, with steps in between, and looks for traces of the
 * switching. The evidence is a twin that stayed on, the bytes allocated on the test's thread, a
 * collider's bounds and the number of bodies in the physics world. Where a pose or size is changed
 * while the object is off, the change must count once it is back.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>
/// Pooled objects go out of the world and back (a traffic car put away and placed again): their bodies and shapes
/// are kept while they are off and taken up again, so the return makes no garbage and behaves as a fresh object.
/// </summary>
public class SwitchedOffBodyTests : PhysicsFixture
{
    [Fact]
    public void A_box_switched_off_and_on_again_falls_and_lands_exactly_as_one_never_switched_off()
    {
        Ground();
        Rigidbody pooled = Box(new Vector3(-5f, 3f, 0f));
        // The twin stands 10 m away so the boxes can't touch; only heights and vertical speeds are
        // compared.
        Rigidbody fresh = Box(new Vector3(5f, 3f, 0f));
        Steps(60);
        for (int i = 0; i < 3; i++)
        {
            pooled.GameObject.SetActive(false);
            Steps(2);
            pooled.GameObject.SetActive(true);
            Steps(2);
        }

        pooled.GameObject.SetActive(false);
        // The pose is written while the box is off and the velocities after it is on again. The
        // twin gets the same values without being switched.
        pooled.Transform.Position = new Vector3(-5f, 4f, 0f);
        pooled.Transform.Rotation = Quaternion.Identity;
        fresh.Transform.Position = new Vector3(5f, 4f, 0f);
        fresh.Transform.Rotation = Quaternion.Identity;
        fresh.Velocity = Vector3.Zero;
        fresh.AngularVelocity = Vector3.Zero;
        pooled.GameObject.SetActive(true);
        pooled.Velocity = Vector3.Zero;
        pooled.AngularVelocity = Vector3.Zero;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // No tolerance: any leftover of the earlier life that alters the motion, such as a
            // velocity or an old contact, breaks the equality.
            Assert.Equal(fresh.Transform.Position.Y, pooled.Transform.Position.Y);
            Assert.Equal(fresh.Velocity.Y, pooled.Velocity.Y);
        }

        Assert.Equal(0.5f, pooled.Transform.Position.Y, 1);
    }

    [Fact]
    public void Switching_a_body_or_a_static_collider_off_and_on_again_makes_no_garbage()
    {
        Ground();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        var wallObject = new GameObject("wall");
        wallObject.Transform.Position = new Vector3(10f, 1f, 0f);
        wallObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 4f);
        // Warm-up rounds run the same calls as the measured loop, so first-use allocations fall
        // before the count starts.
        for (int i = 0; i < 3; i++)
        {
            box.GameObject.SetActive(false);
            wallObject.SetActive(false);
            Steps(1);
            box.GameObject.SetActive(true);
            wallObject.SetActive(true);
            Steps(1);
        }

        // This counter only grows, whatever the collector frees, so the difference is all that the
        // loop allocated on this thread. Anything added to the loop must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            box.GameObject.SetActive(false);
            wallObject.SetActive(false);
            Steps(1);
            box.GameObject.SetActive(true);
            wallObject.SetActive(true);
            Steps(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At y = 1.5 the ray passes over the box, whose top is at 1, and meets the wall's near
        // face at 10 - 0.5 = 9.5. This proves the wall really came back.
        Assert.True(Redline.Engine.Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.Right, out RaycastHit hit, 20f));
        Assert.Equal(9.5f, hit.Distance, 2);
    }

    [Fact]
    public void A_collider_resized_while_switched_off_comes_back_with_its_new_size()
    {
        var go = new GameObject("wall");
        BoxCollider wall = go.AddComponent<BoxCollider>();
        wall.Size = new Vector3(1f, 1f, 1f);
        Steps(1);
        go.SetActive(false);
        wall.Size = new Vector3(4f, 1f, 1f);
        go.SetActive(true);
        Steps(1);

        Assert.Equal(4f, wall.Bounds.Size.X, 3);
    }

    [Fact]
    public void A_destroyed_switched_off_body_leaves_nothing_in_the_world()
    {
        Ground();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        Steps(1);
        int bodies = PhysicsSystem.Current.World.RigidBodies.Count;
        box.GameObject.SetActive(false);
        Steps(1);
        // Switching off keeps the body in the world's list; only the destruction below takes it
        // out.
        Assert.Equal(bodies, PhysicsSystem.Current.World.RigidBodies.Count);
        EngineObject.Destroy(box.GameObject);
        Steps(1);
        Assert.Equal(bodies - 1, PhysicsSystem.Current.World.RigidBodies.Count);
    }
}
