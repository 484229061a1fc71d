using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Redline.Engine;

/// <summary>
/// A hinge: the two bodies share the anchor point and turn about <see cref="Joint.Axis"/> only, optionally within
/// <see cref="Limits"/> and pulled toward a target angle by <see cref="Spring"/>. Angles are in degrees from the
/// pose the hinge was made in.
/// </summary>
public sealed class HingeJoint : Joint
{
    [SerializeField]
    private bool useLimits;

    [SerializeField]
    private JointLimits limits;

    [SerializeField]
    private bool useSpring;

    [SerializeField]
    private JointSpring spring;

    private JHinge? hinge;
    private Vector3 worldAxis;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Angle limits in degrees.</summary>
    public JointLimits Limits
    {
        get => limits;
        set
        {
            limits = value;
            ApplyLimits();
        }
    }

    public bool UseSpring
    {
        get => useSpring;
        set => useSpring = value;
    }

    /// <summary>
    /// The hinge spring: <see cref="JointSpring.Spring"/> in N·m per radian toward <see cref="JointSpring.TargetPosition"/>
    /// (degrees), <see cref="JointSpring.Damper"/> in N·m·s per radian.
    /// </summary>
    public JointSpring Spring
    {
        get => spring;
        set => spring = value;
    }

    /// <summary>Current hinge angle in degrees (0 when the hinge is not in the world).</summary>
    public float Angle => IsBuilt ? -hinge!.HingeAngle.Angle.Degree : 0f;

    /// <summary>Turning speed of this body relative to the connected one about the axis, degrees per second.</summary>
    public float Velocity => IsBuilt ? RelativeSpin() * Mathf.Rad2Deg : 0f;

    internal override bool IsBuilt => hinge is not null && hinge.HingeAngle.IsValid && hinge.BallSocket.IsValid;

    internal override void Build(PhysicsSystem system, Rigidbody own, Rigidbody? other)
    {
        Transform t = Transform;
        JVector centre = t.TransformPoint(Anchor).ToJ();
        Vector3 direction = t.TransformDirection(Axis);
        worldAxis = direction.SqrMagnitude > 1e-12f ? direction.Normalized : Vector3.Right;
        AngularLimit limit = JitterLimit();
        var body2 = other?.Body ?? system.World.NullBody;
        hinge = new JHinge(system.World, own.Body!, body2, centre, worldAxis.ToJ(), limit, JointDrive.None);
        if (!AutoConfigureConnectedAnchor)
        {
            Vector3 connected = other is not null ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;
            hinge.BallSocket.Anchor2 = connected.ToJ();
        }
    }

    internal override void Forget() => hinge = null;

    internal override void Tear()
    {
        if (hinge is not null && hinge.HingeAngle.IsValid)
        {
            hinge.Remove();
        }

        hinge = null;
    }

    internal override void BeforeStep(float dt)
    {
        if (!useSpring || hinge is null || OwnBody?.Body is not { } own)
        {
            return;
        }

        worldAxis = Transform.TransformDirection(Axis).Normalized;
        float angle = -hinge.HingeAngle.Angle.Radian;
        float torque = spring.Spring * (spring.TargetPosition * Mathf.Deg2Rad - angle) - spring.Damper * RelativeSpin();
        Vector3 angularImpulse = worldAxis * (torque * dt);
        own.AngularVelocity += JitterConvert.Mul(OwnBody.WorldInverseInertia(), angularImpulse).ToJ();
        if (JoinedBody is { Body: { } other, IsKinematic: false })
        {
            other.AngularVelocity -= JitterConvert.Mul(JoinedBody.WorldInverseInertia(), angularImpulse).ToJ();
        }
    }

    internal override void MeasureLoad(float dt, out float force, out float torque)
    {
        force = 0f;
        torque = 0f;
        if (hinge is null || !IsBuilt)
        {
            return;
        }

        force = hinge.BallSocket.Impulse.Length() / dt;
        torque = hinge.HingeAngle.Impulse.Length() / dt;
    }

    private float RelativeSpin()
    {
        Vector3 own = OwnBody?.AngularVelocity ?? Vector3.Zero;
        Vector3 other = JoinedBody?.AngularVelocity ?? Vector3.Zero;
        return Vector3.Dot(own - other, worldAxis);
    }

    private void ApplyLimits()
    {
        if (IsBuilt)
        {
            hinge!.HingeAngle.Limit = JitterLimit();
        }
    }

    // Jitter measures the hinge angle the other way round.
    private AngularLimit JitterLimit() => useLimits ? AngularLimit.FromDegree(-limits.Max, -limits.Min) : AngularLimit.Full;
}
