using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class WheelCollider
{
    /// <summary>Speeds below this (m/s) are measured against it when forming slip, so slip stays finite at rest.</summary>
    internal const float SlipSpeedFloor = 0.5f;

    // Persistent state.
    private float angularSpeed;
    private float spinAngle;
    private float extension = 0.3f;
    private bool grounded;
    private WheelHit lastHit;

    // State of the physics step under way.
    private Vector3 up;
    private Vector3 groundForward;
    private Vector3 groundSideways;
    private Vector3 arm;
    private Vector3 applyPoint;
    private Vector3 turnPerUp;
    private Vector3 turnPerForward;
    private Vector3 turnPerSide;
    private float inverseMassForward;
    private float inverseMassSide;
    private float springForce;
    private Vector3 groundVelocity;
    private Rigidbody? groundBody;
    private Vector3 groundImpulse;
    private float load;
    private float forwardSlip;
    private float sidewaysSlip;

    /// <summary>Spin speed in rad/s (positive rolls forward).</summary>
    internal float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = value;
    }

    private float spinInertia = 1f;
    private float inverseSpinInertia = 1f;
    private float forwardLimitScale;
    private float sideLimitScale;
    private float motorStep;
    private float brakeStep;
    private float dampingFactor;
    private FrictionCurveSampler forwardCurve;
    private FrictionCurveSampler sidewaysCurve;

    /// <summary>Casts the suspension ray and prepares this step's geometry and spring force.</summary>
    internal void BeginStep(PhysicsSystem system, Rigidbody body, Vector3 centreOfMass, in JSymmetricMatrix inverseInertia, float inverseMass)
    {
        Transform t = Transform;
        Quaternion q = t.Rotation;
        spinInertia = 0.5f * mass * radius * radius;
        inverseSpinInertia = 1f / spinInertia;
        up = q * Vector3.Up;
        Vector3 forward = Quaternion.AngleAxis(steerAngle, up) * (q * Vector3.Forward);
        Vector3 top = t.TransformPoint(center);
        float d = suspensionDistance;
        groundImpulse = Vector3.Zero;
        groundBody = null;
        load = 0f;
        forwardSlip = 0f;
        sidewaysSlip = 0f;
        grounded = system.CastWheel(top, -up, d + radius, body, GameObject.Layer, out RaycastHit hit);
        if (!grounded)
        {
            extension = d;
            springForce = 0f;
            lastHit = default;
            return;
        }

        float rawExtension = hit.Distance - radius;
        extension = Mathf.Clamp(rawExtension, 0f, d);
        Vector3 normal = hit.Normal.SqrMagnitude > 0.5f ? hit.Normal : up;
        groundForward = Vector3.ProjectOnPlane(forward, normal);
        if (groundForward.SqrMagnitude < 1e-8f)
        {
            groundForward = Vector3.ProjectOnPlane(q * Vector3.Up, normal);
        }

        groundForward = groundForward.Normalized;
        groundSideways = Vector3.Cross(normal, groundForward);

        // The spring pushes from its rest position; a suspension pressed past its end keeps pushing harder.
        float rest = suspensionSpring.TargetPosition * d;
        springForce = suspensionSpring.Spring * (rest - rawExtension);
        applyPoint = top - up * (rest + radius - forceAppPointDistance);
        arm = applyPoint - centreOfMass;
        turnPerUp = JitterConvert.Mul(inverseInertia, Vector3.Cross(arm, up));
        turnPerForward = JitterConvert.Mul(inverseInertia, Vector3.Cross(arm, groundForward));
        turnPerSide = JitterConvert.Mul(inverseInertia, Vector3.Cross(arm, groundSideways));
        inverseMassForward = inverseMass + Vector3.Dot(Vector3.Cross(arm, groundForward), turnPerForward);
        inverseMassSide = inverseMass + Vector3.Dot(Vector3.Cross(arm, groundSideways), turnPerSide);

        // Largest impulses that bring the slip (with the wheel's spin) or the sideways speed to zero, per m/s.
        forwardLimitScale = 1f / (inverseMassForward + radius * radius * inverseSpinInertia);
        sideLimitScale = 1f / inverseMassSide;

        groundBody = hit.Collider?.Body;
        groundVelocity = groundBody is not null ? groundBody.GetPointVelocity(hit.Point) : Vector3.Zero;
        lastHit = new WheelHit
        {
            Collider = hit.Collider,
            Point = hit.Point,
            Normal = normal,
            ForwardDir = groundForward,
            SidewaysDir = groundSideways,
        };
    }

    /// <summary>Per-sub-step constants of the spin and the curves (the divisions done once per step).</summary>
    internal void PrepareSubsteps(float h)
    {
        motorStep = motorTorque * inverseSpinInertia * h;
        brakeStep = brakeTorque * inverseSpinInertia * h;
        dampingFactor = MathF.Min(1f, wheelDampingRate * h * inverseSpinInertia);
        forwardCurve.Prepare(forwardFriction);
        sidewaysCurve.Prepare(sidewaysFriction);
    }

    /// <summary>One sub-step: suspension, tyre forces and spin, applied to the body's velocities.</summary>
    internal void SubStep(float h, float inverseMass, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        if (!grounded)
        {
            angularSpeed = TyreModel.IntegrateSpinPrepared(angularSpeed, motorStep, brakeStep, dampingFactor);
            return;
        }

        Vector3 v = velocity;
        Vector3 w = angularVelocity;
        Vector3 r = arm;
        Vector3 n = up;
        Vector3 f = groundForward;
        Vector3 side = groundSideways;

        // Point velocity relative to the ground: v + w × r - ground.
        float px = v.X + (w.Y * r.Z - w.Z * r.Y) - groundVelocity.X;
        float py = v.Y + (w.Z * r.X - w.X * r.Z) - groundVelocity.Y;
        float pz = v.Z + (w.X * r.Y - w.Y * r.X) - groundVelocity.Z;

        // Suspension: spring plus damper on the compression speed; it never pulls the body down.
        float compressionSpeed = -(px * n.X + py * n.Y + pz * n.Z);
        float force = MathF.Max(0f, springForce + suspensionSpring.Damper * compressionSpeed);

        float js = force * h;
        float jsLinear = js * inverseMass;
        v.X += n.X * jsLinear;
        v.Y += n.Y * jsLinear;
        v.Z += n.Z * jsLinear;
        w.X += turnPerUp.X * js;
        w.Y += turnPerUp.Y * js;
        w.Z += turnPerUp.Z * js;
        load = force;

        px = v.X + (w.Y * r.Z - w.Z * r.Y) - groundVelocity.X;
        py = v.Y + (w.Z * r.X - w.X * r.Z) - groundVelocity.Y;
        pz = v.Z + (w.X * r.Y - w.Y * r.X) - groundVelocity.Z;
        float vLong = px * f.X + py * f.Y + pz * f.Z;
        float vLat = px * side.X + py * side.Y + pz * side.Z;

        // Rolling direction: slip between tyre surface and ground; the push never reverses the slip in a sub-step.
        float surface = angularSpeed * radius;
        float slipVelocity = vLong - surface;
        forwardSlip = TyreModel.ForwardSlip(vLong, surface);
        float jxLimit = MathF.Abs(slipVelocity) * forwardLimitScale;
        float jx = MathF.CopySign(MathF.Min(forwardCurve.Evaluate(forwardSlip) * force * h, jxLimit), -slipVelocity);

        // Across: slip angle; the push never reverses the sideways motion within a sub-step.
        sidewaysSlip = TyreModel.SidewaysSlip(vLat, vLong);
        float jyLimit = MathF.Abs(vLat) * sideLimitScale;
        float jy = MathF.CopySign(MathF.Min(sidewaysCurve.Evaluate(sidewaysSlip) * force * h, jyLimit), -vLat);

        float jxLinear = jx * inverseMass;
        float jyLinear = jy * inverseMass;
        v.X += f.X * jxLinear + side.X * jyLinear;
        v.Y += f.Y * jxLinear + side.Y * jyLinear;
        v.Z += f.Z * jxLinear + side.Z * jyLinear;
        w.X += turnPerForward.X * jx + turnPerSide.X * jy;
        w.Y += turnPerForward.Y * jx + turnPerSide.Y * jy;
        w.Z += turnPerForward.Z * jx + turnPerSide.Z * jy;
        velocity = v;
        angularVelocity = w;
        groundImpulse.X += n.X * js + f.X * jx + side.X * jy;
        groundImpulse.Y += n.Y * js + f.Y * jx + side.Y * jy;
        groundImpulse.Z += n.Z * js + f.Z * jx + side.Z * jy;

        angularSpeed -= jx * radius * inverseSpinInertia;
        angularSpeed = TyreModel.IntegrateSpinPrepared(angularSpeed, motorStep, brakeStep, dampingFactor);
    }

    /// <summary>Ends the step: the hit record, the visual spin and the push on a movable ground body.</summary>
    internal void EndStep(float dt)
    {
        spinAngle = Mathf.Repeat(spinAngle + angularSpeed * dt * Mathf.Rad2Deg, 360f);
        if (!grounded)
        {
            return;
        }

        lastHit.Force = load;
        lastHit.ForwardSlip = forwardSlip;
        lastHit.SidewaysSlip = sidewaysSlip;
        if (groundBody is { Body: { } ground } && !groundBody.IsKinematic)
        {
            JVector impulse = (-groundImpulse).ToJ();
            JVector at = lastHit.Point.ToJ();
            ground.ApplyImpulse(impulse, at);
        }
    }

    /// <summary>Clears step state when the wheel stops being simulated (no body, kinematic body).</summary>
    internal void SetAirborne()
    {
        grounded = false;
        extension = suspensionDistance;
        lastHit = default;
    }
}
