/*
 * Couples two bodies with either a distance limit or a ball socket, plus a cone and a twist limit
 * on rotation. The stored linear limit picks between rope and ball each time Build runs. While the
 * joint stays a rope, a new length goes straight into the live constraint; crossing the threshold
 * or changing an angular limit calls Rebuild instead. Tear removes the constraints from the world
 * and then calls Forget, which clears the references so that the next Build starts with only one
 * of rope and socket set.
 */
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>
/// A tow hitch: the connected body's anchor stays within <see cref="LinearLimit"/> metres of this body's anchor
/// (a rope that can be reeled in; at 0 the anchors are one ball joint), the connected body may turn about
/// <see cref="Joint.Axis"/> by up to <see cref="AngularTwistLimit"/> degrees either way and tilt that axis by up to
/// <see cref="AngularSwingLimit"/> degrees. Shrinking the limit while it is above 0 needs no rebuild.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>
    /// Limits under this many metres are built as a ball joint instead of a rope.
    /// </summary>
    private const float BallBelow = 0.001f;

    [SerializeField]
    private float linearLimit;

    [SerializeField]
    private float angularTwistLimit = 100f;

    [SerializeField]
    private float angularSwingLimit = 20f;

    private DistanceLimit? rope;
    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;

    /// <summary>Largest distance between the two anchors, metres (0: they are held together).</summary>
    public float LinearLimit
    {
        get => linearLimit;
        set
        {
            float next = Math.Max(0f, value);
            bool wasRope = linearLimit >= BallBelow;
            linearLimit = next;
            // The comparison binds tighter than !=, so this asks whether the kind of joint
            // changes. Going from 5 to 3 only retunes the rope, while 5 to 0 swaps it for a
            // socket. The field is already updated, because Build reads it.
            if (wasRope != next >= BallBelow)
            {
                Rebuild();
            }
            else if (rope is not null && rope.IsValid)
            {
                rope.TargetDistance = next;
            }
        }
    }

    public float AngularTwistLimit
    {
        get => angularTwistLimit;
        set
        {
            angularTwistLimit = Math.Clamp(value, 0f, 180f);
            Rebuild();
        }
    }

    public float AngularSwingLimit
    {
        get => angularSwingLimit;
        set
        {
            angularSwingLimit = Math.Clamp(value, 0f, 180f);
            Rebuild();
        }
    }

    /// <summary>
    /// Build makes either a rope or a socket, so an existing rope decides the linear part and the
    /// socket is consulted only without one.
    /// </summary>
    internal override bool IsBuilt =>
        (rope is not null ? rope.IsValid : socket is not null && socket.IsValid)
        && cone is not null && cone.IsValid && twist is not null && twist.IsValid;

    internal override void Build(PhysicsSystem system, Rigidbody own, Rigidbody? other)
    {
        var body2 = other?.Body ?? system.World.NullBody;
        Transform t = Transform;
        Vector3 ownPoint = t.TransformPoint(Anchor);
        Vector3 otherPoint = ConnectedPoint(other, ownPoint);
        if (linearLimit >= BallBelow)
        {
            rope = system.World.CreateConstraint<DistanceLimit>(own.Body!, body2);
            // The limits are offsets from the target distance: up to 1e6 m shorter is allowed, but
            // nothing longer, which makes it a rope and not a rod. The type name is qualified
            // because the LinearLimit property hides it.
            rope.Initialize(ownPoint.ToJ(), otherPoint.ToJ(), Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-1e6f, 0f));
            // Sets the length to the stored limit, whatever distance the anchors have at this
            // moment; with a limit of 5 they may be anywhere from 0 to 5 m apart.
            rope.TargetDistance = linearLimit;
        }
        else
        {
            socket = system.World.CreateConstraint<BallSocket>(own.Body!, body2);
            // The socket takes a single world point, the connected side's anchor, which equals
            // ownPoint when the anchor is configured automatically.
            socket.Initialize(otherPoint.ToJ());
        }

        Vector3 direction = t.TransformDirection(Axis);
        // Falls back to world up when the axis is too short to normalize.
        JVector axis = (direction.SqrMagnitude > 1e-12f ? direction.Normalized : Vector3.Up).ToJ();
        cone = system.World.CreateConstraint<ConeLimit>(own.Body!, body2);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, angularSwingLimit));
        twist = system.World.CreateConstraint<TwistAngle>(own.Body!, body2);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-angularTwistLimit, angularTwistLimit));
    }

    private Vector3 ConnectedPoint(Rigidbody? other, Vector3 ownPoint)
    {
        // In automatic mode both anchors start at the same world point, so a rope begins fully
        // slack.
        if (AutoConfigureConnectedAnchor)
        {
            return ownPoint;
        }

        // With no connected body, ConnectedAnchor is read as a world position.
        return other is not null ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;
    }

    internal override void Forget()
    {
        rope = null;
        socket = null;
        cone = null;
        twist = null;
    }

    internal override void Tear()
    {
        Remove(rope);
        Remove(socket);
        Remove(cone);
        Remove(twist);
        Forget();
    }

    internal override void MeasureLoad(float dt, out float force, out float torque)
    {
        // The rope's impulse is a signed number along its line, so its absolute value is taken;
        // the socket's is a vector, so its length is used. Dividing by dt, which must be above
        // zero, turns either into a force.
        float linear = rope is not null && rope.IsValid ? MathF.Abs(rope.Impulse)
            : socket is not null && socket.IsValid ? socket.Impulse.Length() : 0f;
        force = linear / dt;
        float cones = cone is not null && cone.IsValid ? MathF.Abs(cone.Impulse) : 0f;
        float twists = twist is not null && twist.IsValid ? MathF.Abs(twist.Impulse) : 0f;
        torque = (cones + twists) / dt;
    }

    private void Remove(Constraint? constraint)
    {
        if (constraint is not null && constraint.IsValid && System is not null)
        {
            System.World.Remove(constraint);
        }
    }
}
