/*
 * Steps small scenes at a fixed 50 Hz and compares the bodies' motion with values worked out by
 * hand. PhysicsFixture supplies the builders Box and Ground, the step length Dt (0.02 s) and
 * Steps, which advances the world. Forces and moved transforms take effect in the next step, so
 * the tests follow the order set up, step, assert. Many switch gravity or drag off so that a
 * single effect is left to measure.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

public class RigidbodyTests : PhysicsFixture
{
    [Fact]
    public void Free_fall_matches_gravity_after_one_second_at_50_hz()
    {
        Rigidbody body = Box(new Vector3(0f, 100f, 0f));
        // 50 × 0.02 s is one second. The sum 1 + 2 + … + 50 is 1275, so the drop is about 5.00 m.
        // The continuous formula ½·g·t² gives 4.91 m, and two decimals tell the two apart.
        Steps(50);

        Assert.Equal(-9.81f, body.Velocity.Y, 3);
        // Semi-implicit Euler: the drop is g·dt²·(1 + 2 + … + 50).
        Assert.Equal(100f - 9.81f * Dt * Dt * 1275f, body.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.X, 5);
    }

    [Fact]
    public void A_spinning_body_without_contact_keeps_its_spin()
    {
        Rigidbody body = Box(new Vector3(0f, 100f, 0f), size: new Vector3(1f, 1f, 1f));
        body.UseGravity = false;
        // Angular drag would slow the spin during the ten simulated seconds, so it has to be zero
        // for the speed to stay at 3.
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, 3f, 0f);
        Steps(500);

        Assert.Equal(3f, body.AngularVelocity.Y, 4);
        Assert.Equal(0f, body.Velocity.Magnitude, 5);
    }

    [Fact]
    public void A_force_at_an_offset_gives_the_matching_linear_and_angular_response()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f), mass: 2f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        Steps(1);

        // Unit cube of 2 kg: I = m/6 about each axis. 10 N along +z, 1 m to the right of the centre.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), body.WorldCenterOfMass + new Vector3(1f, 0f, 0f));
        Steps(1);

        // 10 N on 2 kg for one step: 10 / 2 × 0.02 = 0.1 m/s. The offset must not change this
        // linear part.
        Assert.Equal(10f / 2f * Dt, body.Velocity.Z, 4);
        // Torque is r × F = (1,0,0) × (0,0,10) = (0,-10,0), hence the minus sign. With I = 1/3 one
        // step gives -10 × 3 × 0.02 = -0.6 rad/s.
        Assert.Equal(-10f / (2f / 6f) * Dt, body.AngularVelocity.Y, 3);
        Assert.Equal(0f, body.AngularVelocity.X, 4);
    }

    /// <summary>
    /// Expected speeds for an input of 10 on 2 kg: Force 10 / 2 × 0.02 = 0.1, Acceleration 10 ×
    /// 0.02 = 0.2, Impulse 10 / 2 = 5, VelocityChange 10. Only the first two depend on the step
    /// length, and only Force and Impulse on the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_scale_by_mass_and_step_as_the_engine_does(ForceMode mode, float expectedSpeed)
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f), mass: 2f);
        body.UseGravity = false;
        Steps(1);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(0f, body.Velocity.X); // applied in the next step, not at once
        Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_box_falls_and_rests_on_the_ground()
    {
        Ground();
        Rigidbody body = Box(new Vector3(0f, 3f, 0f));
        // The 2.5 m fall takes about 0.7 s; the rest of the 4 s is for settling.
        Steps(200);

        // A unit cube rests with its centre at 0.5. The range lets it sink 3 cm into the ground
        // but hover no more than 1 cm.
        Assert.InRange(body.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(body.Velocity.Magnitude, 0f, 0.02f);
        Assert.True(Vector3.Angle(body.Transform.Up, Vector3.Up) < 1f);
    }

    [Fact]
    public void A_body_at_rest_for_ten_seconds_still_reacts_to_a_small_force()
    {
        Ground();
        Rigidbody resting = Box(new Vector3(0f, 0.5f, 0f), mass: 10f);
        Rigidbody floating = Box(new Vector3(5f, 5f, 0f), mass: 10f);
        floating.UseGravity = false;
        Steps(500);
        float restY = resting.Transform.Position.Y;

        // Added once, so it acts in the first of the ten steps only and leaves 0.5 / 10 × 0.02 =
        // 0.001 m/s.
        floating.AddForce(new Vector3(0.5f, 0f, 0f));
        for (int i = 0; i < 10; i++)
        {
            // A force lasts one step, so it is added anew each time. At 1.1 times the weight the
            // net lift is 0.98 m/s², which raises the box by about 2 cm in ten steps, above the 1
            // cm asked for below.
            resting.AddForce(new Vector3(0f, 10f * 9.81f * 1.1f, 0f));
            Steps(1);
        }

        Assert.True(resting.Transform.Position.Y > restY + 0.01f, "the resting box lifts");
        Assert.Equal(0.5f / 10f * Dt, floating.Velocity.X, 5);
    }

    [Fact]
    public void Moving_the_centre_of_mass_keeps_the_pose_and_tips_the_body_under_gravity()
    {
        Ground();
        Rigidbody body = Box(new Vector3(0f, 0.5f, 0f), mass: 5f, size: new Vector3(1f, 1f, 1f));
        Steps(50);
        Vector3 before = body.Transform.Position;
        Quaternion rotationBefore = body.Transform.Rotation;

        // 2 m to the side is far beyond the cube's half width of 0.5 m, so the ground can't hold
        // the body level. The pose is checked before any step, because the setter alone must not
        // move it.
        body.CenterOfMass = new Vector3(2f, 0f, 0f);
        Assert.True((body.Transform.Position - before).Magnitude < 1e-5f);
        Assert.True(Quaternion.Angle(rotationBefore, body.Transform.Rotation) < 1e-3f);
        Assert.True((body.WorldCenterOfMass - (before + new Vector3(2f, 0f, 0f))).Magnitude < 1e-4f);
        Steps(1);
        Assert.True((body.Transform.Position - before).Magnitude < 0.01f, "no jump when the centre moves");

        Steps(150);
        Assert.True(Vector3.Angle(body.Transform.Up, Vector3.Up) > 30f, "it tips over the edge below its centre of mass");
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        Steps(1);
        body.Transform.Position = new Vector3(50f, 20f, 0f);
        Steps(1);

        // The step starts from the written position and adds the kept velocity: 50 + 1 × 0.02 =
        // 50.02.
        Assert.Equal(50f + Dt, body.Transform.Position.X, 4);
        Assert.Equal(20f, body.Transform.Position.Y, 4);
        Assert.Equal(1f, body.Velocity.X, 5);
    }

    [Fact]
    public void A_kinematic_body_follows_move_position_and_pushes_a_dynamic_one()
    {
        Ground();
        Rigidbody pusher = Box(new Vector3(-2f, 0.5f, 0f), mass: 1f);
        pusher.IsKinematic = true;
        Rigidbody pushed = Box(new Vector3(0f, 0.5f, 0f), mass: 1f);
        Steps(10);
        for (int i = 0; i < 100; i++)
        {
            // Each target lies 0.04 m ahead, which is 2 m/s. The 1 m gap closes after 25 steps and
            // the remaining 75 push the other box.
            pusher.MovePosition(pusher.Position + new Vector3(2f * Dt, 0f, 0f));
            Steps(1);
        }

        Assert.Equal(-2f + 2f * 100 * Dt, pusher.Transform.Position.X, 3);
        Assert.True(pushed.Transform.Position.X > 1.5f, "the dynamic box was pushed along");
    }

    [Fact]
    public void Drag_scales_velocity_by_one_minus_drag_times_step()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        body.Drag = 5f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        Steps(1);
        // 10 × (1 - 0.1) = 9. An exponential decay would give 9.05 and fail at four decimals.
        Assert.Equal(10f * (1f - 5f * Dt), body.Velocity.X, 4);
    }

    [Fact]
    public void Colliders_on_children_belong_to_the_body_and_set_its_centre_of_mass()
    {
        var root = new GameObject("car");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        var child = new GameObject("front");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        BoxCollider box = child.AddComponent<BoxCollider>();
        // The root has no collider of its own, so the body must find the one on the child; the
        // child's 2 m offset then becomes the centre of mass in the root's space.
        Rigidbody body = root.AddComponent<Rigidbody>();
        Steps(1);

        Assert.Same(body, box.AttachedRigidbody);
        Assert.True((body.CenterOfMass - new Vector3(0f, 0f, 2f)).Magnitude < 1e-4f);
        Assert.Equal(0f, root.Transform.Position.Z, 4);
    }

    [Fact]
    public void Values_that_are_not_finite_are_ignored_with_a_warning()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        // A valid value goes in first, so that a rejected NaN shows as the kept 1 and not as a
        // reset to zero.
        body.Velocity = new Vector3(1f, 0f, 0f);
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f));
        body.AngularVelocity = new Vector3(0f, float.NaN, 0f);
        Steps(1);

        Assert.Equal(1f, body.Velocity.X, 5);
        Assert.Equal(0f, body.AngularVelocity.Magnitude, 5);
        Assert.Contains(Log.Lines, l => l.Contains("not finite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_box_sliding_on_the_ground_stops_by_the_default_surface_friction()
    {
        Ground();
        Rigidbody body = Box(new Vector3(0f, 0.5f, 0f), mass: 10f);
        Steps(20);
        body.Velocity = new Vector3(6f, 0f, 0f);
        // Braking at µg = 5.9 m/s² takes about one second, so 3 s leave the box at rest.
        Steps(150);

        // Friction 0.6 stops 6 m/s in about v² / (2 µ g) = 3.1 m.
        Assert.InRange(body.Velocity.Magnitude, 0f, 0.05f);
        Assert.InRange(body.Transform.Position.X, 2.6f, 3.6f);
    }

    [Fact]
    public void A_kinematic_body_under_a_moving_body_follows_it_and_a_dynamic_child_keeps_its_own_motion()
    {
        Rigidbody carrier = Box(new Vector3(0f, 10f, 0f), mass: 100f, name: "carrier");
        carrier.UseGravity = false;
        carrier.Velocity = new Vector3(5f, 0f, 0f);
        var riderObject = new GameObject("rider");
        riderObject.Transform.SetParent(carrier.Transform, false);
        // The children sit 3 m above and below the carrier, clear of its box, so no contact
        // disturbs either of them.
        riderObject.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        riderObject.AddComponent<SphereCollider>().Radius = 0.3f;
        Rigidbody rider = riderObject.AddComponent<Rigidbody>();
        rider.IsKinematic = true;
        var looseObject = new GameObject("loose");
        looseObject.Transform.SetParent(carrier.Transform, false);
        looseObject.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        looseObject.AddComponent<SphereCollider>().Radius = 0.3f;
        Rigidbody loose = looseObject.AddComponent<Rigidbody>();
        loose.UseGravity = false;
        Steps(50);

        Assert.Equal(5f, carrier.Transform.Position.X, 3);
        // One decimal is coarse, yet a lag of a whole step (5 × 0.02 = 0.1 m) would still fail.
        Assert.Equal(5f, rider.WorldCenterOfMass.X, 1); // the kinematic child rides along
        Assert.Equal(13f, rider.WorldCenterOfMass.Y, 3);
        Assert.Equal(0f, loose.Transform.Position.X, 3); // the dynamic child stays where its own body is
        Assert.Equal(7f, loose.Transform.Position.Y, 3);
    }

    [Fact]
    public void Frozen_rotation_axes_do_not_turn()
    {
        Rigidbody body = Box(new Vector3(0f, 10f, 0f), mass: 2f);
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        Steps(1);
        // The torque is (0,-10,10), so two axes would turn if they were free. The y part of the
        // force meets the frozen position axis, and only z may gain speed.
        body.AddForceAtPosition(new Vector3(0f, 10f, 10f), body.WorldCenterOfMass + new Vector3(1f, 0f, 0f));
        Steps(10);

        Assert.Equal(0f, body.AngularVelocity.Magnitude, 5);
        Assert.Equal(0f, body.Velocity.Y, 5);
        // The force acts in one of the ten steps, so the speed stays at 0.1 m/s.
        Assert.Equal(10f / 2f * Dt, body.Velocity.Z, 4);
    }
}
