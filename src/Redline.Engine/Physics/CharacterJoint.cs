/*
 * Composes a limb joint from three solver constraints: a ball socket holds the anchor, a cone
 * limits the swing and a twist angle limits rotation about the axis. Build creates all three
 * together, and IsBuilt requires all three to be valid. Changing a limit stores it and calls
 * Rebuild, since the limits are handed over only in Build. Tear removes the constraints from the
 * world, while Forget only drops the references.
 */
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>
/// A ball-and-socket joint for limbs: the bodies share the anchor; this body may twist about <see cref="Joint.Axis"/>
/// between <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/> and swing that axis away from its starting
/// direction by up to <see cref="SwingLimit"/> (all in degrees, from the pose the joint was made in).
/// </summary>
public sealed class CharacterJoint : Joint
{
    [SerializeField]
    private float lowTwistLimit = -20f;

    [SerializeField]
    private float highTwistLimit = 70f;

    [SerializeField]
    private float swingLimit = 40f;

    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;

    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set
        {
            lowTwistLimit = value;
            Rebuild();
        }
    }

    public float HighTwistLimit
    {
        get => highTwistLimit;
        set
        {
            highTwistLimit = value;
            Rebuild();
        }
    }

    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = value;
            Rebuild();
        }
    }

    internal override bool IsBuilt => socket is not null && socket.IsValid && cone is not null && cone.IsValid && twist is not null && twist.IsValid;

    internal override void Build(PhysicsSystem system, Rigidbody own, Rigidbody? other)
    {
        // Without a connected body the joint is tied to the world's null body, which pins it to
        // the world. The own body must already exist here.
        var body2 = other?.Body ?? system.World.NullBody;
        Transform t = Transform;
        Vector3 direction = t.TransformDirection(Axis);
        // An axis of almost no length cannot be normalized, so world right stands in for it.
        JVector axis = (direction.SqrMagnitude > 1e-12f ? direction.Normalized : Vector3.Right).ToJ();
        socket = system.World.CreateConstraint<BallSocket>(own.Body!, body2);
        socket.Initialize(t.TransformPoint(Anchor).ToJ());
        cone = system.World.CreateConstraint<ConeLimit>(own.Body!, body2);
        // A negative swing limit counts as 0, which keeps the range from turning inside out.
        cone.Initialize(axis, AngularLimit.FromDegree(0f, MathF.Max(0f, swingLimit)));
        twist = system.World.CreateConstraint<TwistAngle>(own.Body!, body2);
        // Sorting lets the two limits be set in either order. The range is then negated for the
        // constraint, so the defaults -20 to 70 become -70 to 20; low and high must swap places
        // along with the sign.
        float low = MathF.Min(lowTwistLimit, highTwistLimit);
        float high = MathF.Max(lowTwistLimit, highTwistLimit);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-high, -low));
    }

    internal override void Forget()
    {
        socket = null;
        cone = null;
        twist = null;
    }

    internal override void Tear()
    {
        Remove(socket);
        Remove(cone);
        Remove(twist);
        Forget();
    }

    internal override void MeasureLoad(float dt, out float force, out float torque)
    {
        // Impulse over step time gives the mean force: 2 N·s in a 0.02 s step is 100 N. dt must be
        // above zero.
        force = socket is not null && socket.IsValid ? socket.Impulse.Length() / dt : 0f;
        float cones = cone is not null && cone.IsValid ? MathF.Abs(cone.Impulse) : 0f;
        float twists = twist is not null && twist.IsValid ? MathF.Abs(twist.Impulse) : 0f;
        // Adds the magnitudes of both angular impulses, so opposing cone and twist loads do not
        // cancel out.
        torque = (cones + twists) / dt;
    }

    private void Remove(Constraint? constraint)
    {
        // Skips constraints that were never made or are no longer valid, so Tear also works on a
        // partly built joint.
        if (constraint is not null && constraint.IsValid && System is not null)
        {
            System.World.Remove(constraint);
        }
    }
}
