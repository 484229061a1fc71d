/*
 * Checks hinge, fixed and character joints by simulating small scenes and measuring angles, anchor
 * drift and speeds. The hinge tests mostly start from Pendulum, then set limits, a spring or a
 * break force before the first step. Tests of a swing measure after every single step, because the
 * extremes fall in the middle of the run and the final pose would miss them.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

public class JointTests : PhysicsFixture
{
    /// <summary>A 1 × 0.2 × 0.2 bar whose left end hangs on a hinge about world z at (0, 10, 0).</summary>
    private static HingeJoint Pendulum(float mass = 2f)
    {
        Rigidbody bar = Box(new Vector3(0.5f, 10f, 0f), mass, new Vector3(1f, 0.2f, 0.2f), "bar");
        bar.AngularDrag = 0f;
        HingeJoint hinge = bar.GameObject.AddComponent<HingeJoint>();
        // Local to the bar: centre x = 0.5 minus 0.5 puts the pivot at world x = 0. No connected
        // body is set, so the bar hangs from the world.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.Forward;
        return hinge;
    }

    [Fact]
    public void A_hinged_bar_swings_about_its_anchor_and_axis_only()
    {
        HingeJoint hinge = Pendulum();
        Rigidbody bar = hinge.GetComponent<Rigidbody>()!;
        float lowest = 10f;
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            // The absolute value makes the check independent of which turning direction counts as
            // positive.
            widest = MathF.Max(widest, MathF.Abs(hinge.Angle));
            // Maps the local anchor through the bar's current pose; any drift from the pivot is
            // the joint's error.
            Vector3 anchor = bar.Transform.TransformPoint(hinge.Anchor);
            Assert.True((anchor - new Vector3(0f, 10f, 0f)).Magnitude < 0.02f, "the anchor stays put");
            Assert.True(Vector3.Angle(bar.Transform.Forward, Vector3.Forward) < 1f, "it turns about z only");
            lowest = MathF.Min(lowest, bar.Transform.Position.Y);
        }

        // The bar's centre is 0.5 m from the pivot, so the bottom of the swing is at y = 9.5.
        Assert.True(lowest < 9.6f, "it swings down");
        Assert.InRange(widest, 150f, 181f); // from level through the bottom to level on the other side
    }

    [Fact]
    public void Limits_hold_the_angle_in_range()
    {
        HingeJoint hinge = Pendulum();
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 30f);
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            widest = MathF.Max(widest, MathF.Abs(hinge.Angle));
        }

        // Without limits the bar would swing to nearly 180 degrees. The upper bound allows a
        // slight overshoot of 30, and the lower one proves that the bar really reached the limit.
        Assert.InRange(widest, 25f, 33f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void A_spring_pulls_the_hinge_to_its_target_angle(float target)
    {
        HingeJoint hinge = Pendulum();
        Rigidbody bar = hinge.GetComponent<Rigidbody>()!;
        bar.UseGravity = false;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(20f, 2f, target);
        // Starts the bar turning, so even the case with target 0, where it already stands at its
        // goal, needs the spring to bring it back.
        bar.AngularVelocity = new Vector3(0f, 0f, -2f);
        // Six seconds let the swing die down, so both the angle and the remaining speed can be
        // checked.
        Steps(300);

        Assert.Equal(target, hinge.Angle, 1f);
        Assert.InRange(MathF.Abs(hinge.Velocity), 0f, 1f);
    }

    [Fact]
    public void An_overloaded_joint_breaks_reports_its_load_and_goes()
    {
        // Released level, a bar pulls on its pivot with a quarter of its weight: about 24.5 N for 10 kg.
        HingeJoint hinge = Pendulum(mass: 10f);
        hinge.BreakForce = 20f;
        JointBreakRecorder recorder = hinge.GameObject.AddComponent<JointBreakRecorder>();
        // Fetched while the joint still exists, since the hinge is gone after the steps below.
        Rigidbody bar = hinge.GetComponent<Rigidbody>()!;
        Steps(3);

        Assert.Single(recorder.Forces);
        Assert.InRange(recorder.Forces[0], 20f, 30f);
        // Tests the engine object's own truth value: the C# reference is still there, but the
        // joint counts as destroyed.
        Assert.False(hinge, "the broken joint is destroyed");
        Steps(20);
        // 3 + 20 steps of free fall give about -4.5 m/s. The tolerance of 0.5 covers the short
        // time in which the joint still carried part of the weight.
        Assert.Equal(-9.81f * 23 * Dt, bar.Velocity.Y, 0.5f);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_unless_asked()
    {
        Rigidbody a = Box(new Vector3(0f, 10f, 0f), name: "a");
        // Unit boxes 0.5 m apart overlap by half, so they would be pushed apart at once if they
        // collided. The anchor at x = 0.25 lies midway between the centres.
        Rigidbody b = Box(new Vector3(0.5f, 10f, 0f), name: "b");
        a.UseGravity = false;
        b.UseGravity = false;
        CollisionRecorder onA = a.GameObject.AddComponent<CollisionRecorder>();
        HingeJoint hinge = a.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = b;
        hinge.Anchor = new Vector3(0.25f, 0f, 0f);
        Steps(5);
        Assert.Equal(0, onA.Count("CollisionEnter"));
        Assert.True(MathF.Abs(b.Transform.Position.X - 0.5f) < 0.01f, "the overlapping boxes are not pushed apart");

        // Switched on after the joint has already been simulated, so the setting must also take
        // effect on a live joint.
        hinge.EnableCollision = true;
        Steps(5);
        Assert.Equal(1, onA.Count("CollisionEnter"));
    }

    [Fact]
    public void A_fixed_joint_holds_a_body_to_the_world()
    {
        Rigidbody box = Box(new Vector3(0f, 10f, 0f), mass: 5f);
        box.GameObject.AddComponent<FixedJoint>().Anchor = new Vector3(0.5f, 0f, 0f);
        // Two seconds of gravity would drop a free box almost 20 m, against the 2 cm allowed here.
        Steps(100);

        Assert.True((box.Transform.Position - new Vector3(0f, 10f, 0f)).Magnitude < 0.02f);
        Assert.True(Quaternion.Angle(box.Transform.Rotation, Quaternion.Identity) < 1f);
    }

    [Fact]
    public void A_character_joint_lets_a_limb_swing_only_within_its_cone()
    {
        // A limb hanging below a socket at (0, 10, 0), twist axis along the limb.
        Rigidbody limb = Box(new Vector3(0f, 9.5f, 0f), mass: 2f, size: new Vector3(0.2f, 1f, 0.2f), name: "limb");
        CharacterJoint joint = limb.GameObject.AddComponent<CharacterJoint>();
        // The limb is 1 m long with its centre at y = 9.5, so its upper end is the socket at y =
        // 10.
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        joint.Axis = Vector3.Down;
        joint.SwingLimit = 30f;
        // Far more speed than a 30 degree swing needs, so the cone and not gravity stops the limb.
        limb.Velocity = new Vector3(4f, 0f, 0f);
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            // Angle between the limb and straight down, in whatever direction it swings; it is 0
            // at the start.
            widest = MathF.Max(widest, Vector3.Angle(-limb.Transform.Up, Vector3.Down));
            Assert.True((limb.Transform.TransformPoint(joint.Anchor) - new Vector3(0f, 10f, 0f)).Magnitude < 0.03f, "the socket holds");
        }

        Assert.InRange(widest, 20f, 34f);
    }
}
