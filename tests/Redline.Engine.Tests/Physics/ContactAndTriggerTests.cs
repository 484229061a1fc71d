/*
 * Checks which enter, stay and exit callbacks the engine delivers for solid contacts and triggers,
 * and when layers, trigger flags or removal silence them. Each test builds a small scene with the
 * fixture's builders, usually attaches CollisionRecorders, runs a fixed number of 0.02 s steps and
 * then reads the recorded events or the final positions. Callbacks arrive only while stepping, so
 * a recorder or a changed setting shows its effect in the next Steps call.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

public class ContactAndTriggerTests : PhysicsFixture
{
    /// <summary>
    /// Has no Rigidbody, so the trigger hangs where it is put. Ground and the other fixture
    /// builders make solid colliders, hence this separate one.
    /// </summary>
    private static BoxCollider TriggerBox(Vector3 position, Vector3 size)
    {
        var go = new GameObject("trigger");
        go.Transform.Position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    [Fact]
    public void A_trigger_reports_one_enter_and_one_exit_and_pushes_nothing()
    {
        // The trigger spans y = 4.5 to 5.5. A ball of radius 0.25 dropped from y = 10 overlaps it
        // while its centre is between 5.75 and 4.25, which is roughly steps 47 to 54, so 100 steps
        // cover the entry, some stays and the exit.
        BoxCollider trigger = TriggerBox(new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        CollisionRecorder onTrigger = trigger.GameObject.AddComponent<CollisionRecorder>();
        Rigidbody ball = Sphere(new Vector3(0f, 10f, 0f), 0.25f);
        CollisionRecorder onBall = ball.GameObject.AddComponent<CollisionRecorder>();
        Steps(100);

        Assert.Equal(1, onTrigger.Count("TriggerEnter"));
        Assert.Equal(1, onTrigger.Count("TriggerExit"));
        Assert.True(onTrigger.Count("TriggerStay") > 0);
        Assert.Equal(1, onBall.Count("TriggerEnter"));
        Assert.Equal(1, onBall.Count("TriggerExit"));
        // Both sides are told of the other's collider, not of their own.
        Assert.Same(ball.GetComponent<SphereCollider>(), onTrigger.TriggerOthers[0]);
        Assert.Same(trigger, onBall.TriggerOthers[0]);
        // 100 steps of 0.02 s give -19.62 m/s. Any push from the trigger would show up as a slower
        // fall.
        Assert.Equal(-9.81f * 100 * Dt, ball.Velocity.Y, 2); // free fall all the way through
        Assert.Equal(0, onBall.Count("CollisionEnter"));
        Assert.Equal(
            new[] { "TriggerEnter" },
            onTrigger.Events.GetRange(0, 1));
    }

    [Fact]
    public void Behaviours_added_or_destroyed_during_an_overlap_hear_exactly_the_steps_they_are_there_for()
    {
        BoxCollider trigger = TriggerBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f));
        Rigidbody box = Box(new Vector3(0f, 0f, 0f));
        // Without gravity the box stays inside the trigger for the whole test, so no exit can
        // disturb the counts.
        box.UseGravity = false;
        CollisionRecorder first = box.GameObject.AddComponent<CollisionRecorder>();
        Steps(3);
        // The first overlapping step gives only the enter; stays begin with the step after it.
        Assert.Equal(new[] { "TriggerEnter", "TriggerStay", "TriggerStay" }, first.Events);

        // A behaviour that takes no physics callbacks in between changes nothing for the others.
        box.GameObject.AddComponent<Idle>();
        CollisionRecorder second = box.GameObject.AddComponent<CollisionRecorder>();
        Steps(2);
        // A late listener gets no enter for an overlap already under way, only its stays. The
        // first recorder goes from 2 stays to 4 over the same two steps.
        Assert.Equal(2, second.Count("TriggerStay"));
        Assert.Equal(4, first.Count("TriggerStay"));

        EngineObject.Destroy(first);
        Steps(2);
        // The destroyed recorder's count freezes at 4 while the second goes from 2 to 4, so
        // removing one listener must not silence its neighbour.
        Assert.Equal(4, first.Count("TriggerStay"));
        Assert.Equal(4, second.Count("TriggerStay"));

        // The trigger's own object starts hearing when it gets a listener.
        CollisionRecorder onTrigger = trigger.GameObject.AddComponent<CollisionRecorder>();
        Steps(1);
        Assert.Equal(new[] { "TriggerStay" }, onTrigger.Events);
    }

    private sealed class Idle : MonoBehaviour
    {
    }

    [Fact]
    public void A_solid_contact_reports_enter_then_stay_every_step_then_exit()
    {
        BoxCollider ground = Ground();
        CollisionRecorder onGround = ground.GameObject.AddComponent<CollisionRecorder>();
        // The bottom face starts 0.4 m above the ground and lands after about 14 steps, leaving
        // some 86 of the 100 for stays. That is why more than 80 are expected below.
        Rigidbody box = Box(new Vector3(0f, 0.9f, 0f), mass: 2f);
        CollisionRecorder onBox = box.GameObject.AddComponent<CollisionRecorder>();
        Steps(100);

        Assert.Equal(1, onBox.Count("CollisionEnter"));
        int enterIndex = onBox.Events.IndexOf("CollisionEnter");
        // Everything after the enter must be a stay. One exit or second enter, such as from a
        // bounce, would fail the check on the range.
        int stays = onBox.Events.Count - enterIndex - 1;
        Assert.True(stays > 80, "a stay in every step after the enter");
        Assert.All(onBox.Events.GetRange(enterIndex + 1, stays), e => Assert.Equal("CollisionStay", e));

        // Normal into the receiver: up for the box, down for the ground; the box fell onto a still ground.
        Assert.True(Vector3.Dot(onBox.EnterNormals[0], Vector3.Up) > 0.99f);
        Assert.True(Vector3.Dot(onGround.EnterNormals[0], Vector3.Down) > 0.99f);
        Assert.True(onBox.RelativeVelocities[0].Y > 0.5f, "other minus own: the ground moves up relative to the falling box");

        // At rest the ground's impulse carries the weight: m·g·dt per step, upward on the box.
        Vector3 impulse = onBox.StayImpulses[^1];
        // With 2 kg this is 2 · 9.81 · 0.02 ≈ 0.39 N·s. The last stay is used because the earlier
        // ones still carry the landing.
        Assert.Equal(2f * 9.81f * Dt, impulse.Y, 2);

        // Lifting the box by its transform parts the two without a bounce; the next steps must
        // notice this and tell both sides once.
        box.Transform.Position = new Vector3(0f, 5f, 0f);
        Steps(2);
        Assert.Equal(1, onBox.Count("CollisionExit"));
        Assert.Equal(1, onGround.Count("CollisionExit"));
    }

    [Fact]
    public void Switching_a_trigger_off_inside_its_enter_callback_is_safe_and_reports_no_exit()
    {
        BoxCollider trigger = TriggerBox(new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        CollisionRecorder onTrigger = trigger.GameObject.AddComponent<CollisionRecorder>();
        // The trigger turns itself off while the step's callbacks are still being delivered.
        onTrigger.DisableOnTriggerEnter = trigger;
        Rigidbody ball = Sphere(new Vector3(0f, 10f, 0f), 0.25f);
        CollisionRecorder onBall = ball.GameObject.AddComponent<CollisionRecorder>();
        Steps(100);

        Assert.Equal(new[] { "TriggerEnter" }, onTrigger.Events);
        Assert.False(trigger.Enabled);

        // The ball's own enter was queued in the same step; it is dropped because the trigger is off now.
        Assert.Empty(onBall.Events);

        // Switched on again while the ball is still inside: a fresh enter, like the engine.
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        ball.Velocity = Vector3.Zero;
        ball.UseGravity = false;
        // Must be cleared before the trigger is enabled again, or the next enter would switch it
        // straight off.
        onTrigger.DisableOnTriggerEnter = null;
        trigger.Enabled = true;
        Steps(3);
        // The count includes the enter from the first half, so 2 means exactly one new enter after
        // switching on.
        Assert.Equal(2, onTrigger.Count("TriggerEnter"));
        Assert.Equal(0, onTrigger.Count("TriggerExit"));
    }

    [Fact]
    public void Deactivating_or_destroying_an_object_reports_no_exit()
    {
        BoxCollider trigger = TriggerBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f));
        CollisionRecorder onTrigger = trigger.GameObject.AddComponent<CollisionRecorder>();
        // Both spheres lie inside the 4 m cube and have no gravity, so they could leave the
        // overlap only by being removed.
        Rigidbody first = Sphere(new Vector3(0f, 0f, 0f));
        first.UseGravity = false;
        Rigidbody second = Sphere(new Vector3(1f, 0f, 0f));
        second.UseGravity = false;
        Steps(2);
        Assert.Equal(2, onTrigger.Count("TriggerEnter"));

        // Covers both ways of removal in one run: one sphere is deactivated, the other destroyed.
        // The enter count must also stay at 2, as nothing new has come in.
        first.GameObject.SetActive(false);
        EngineObject.Destroy(second.GameObject);
        Steps(3);

        Assert.Equal(0, onTrigger.Count("TriggerExit"));
        Assert.Equal(2, onTrigger.Count("TriggerEnter"));
    }

    [Fact]
    public void A_collider_that_becomes_a_trigger_stops_pushing()
    {
        BoxCollider ground = Ground();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        Steps(20);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);

        // Changed while the box is resting on it, so the existing contact has to stop holding. In
        // 20 steps the box falls about 0.8 m, from 0.5 to below zero.
        ground.IsTrigger = true;
        Steps(20);
        Assert.True(box.Transform.Position.Y < 0f, "the box falls through the ground that is now a trigger");
    }

    [Fact]
    public void Layers_switched_off_in_the_matrix_pass_through_each_other()
    {
        BoxCollider ground = Ground(layer: 8);
        Rigidbody box = Box(new Vector3(0f, 1f, 0f));
        box.GameObject.Layer = 9;
        Physics.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) but read as (9, 8): the order of the two layers must not matter.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Steps(50);
        // Falling free for 50 steps takes the box about 5 m down, well past the ground's 1 m
        // thickness.
        Assert.True(box.Transform.Position.Y < -1f);

        Physics.IgnoreLayerCollision(8, 9, false);
        // A second box is needed as the first is already below the ground. It starts at x = 3,
        // clear of the first one's path, and comes to rest with its centre near half its height,
        // 0.5.
        Rigidbody other = Box(new Vector3(3f, 1f, 0f));
        other.GameObject.Layer = 9;
        Steps(50);
        Assert.InRange(other.Transform.Position.Y, 0.45f, 0.52f);
        Assert.NotNull(ground);
    }

    [Fact]
    public void The_body_object_hears_contacts_of_its_child_colliders()
    {
        Ground();
        var root = new GameObject("car");
        root.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var child = new GameObject("bumper");
        child.Transform.SetParent(root.Transform, false);
        // The only collider sits on the child, while the Rigidbody and the recorder are on the
        // root. The enter must therefore travel from the collider's object to its body's object.
        child.AddComponent<BoxCollider>();
        root.AddComponent<Rigidbody>();
        CollisionRecorder onRoot = root.AddComponent<CollisionRecorder>();
        Steps(80);

        Assert.Equal(1, onRoot.Count("CollisionEnter"));
    }
}
