using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class WheelCollider
{
    /// <summary>Speeds below this (m/s) are measured against it when forming slip, so slip stays finite at rest.</summary>
    internal const float SlipSpeedFloor = 0.5f;

    /// <summary>
    /// Below this slip speed (m/s) a loaded tyre sticks along its rolling direction: it takes the whole slip out in
    /// one sub-step, so a parked vehicle holds its place instead of creeping on a grip that vanishes with the slip.
    /// </summary>
    internal const float StickSpeed = 0.02f;

    /// <summary>Lowest cosine between suspension axis and ground normal used to turn normal speed into axis speed.</summary>
    private const float MinAxisCosine = 0.3f;

    // Persistent state.
    private float angularSpeed;
    private float spinAngle;
    private float extension = 0.3f;
    private bool grounded;
    private WheelHit lastHit;

    // State of the physics step under way.
    private Quaternion poseRotation;
    private Vector3 poseForward;
    private Vector3 poseTop;
    private Vector3 up;
    private Vector3 groundNormal;
    private float axisPerNormal = 1f;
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
    private float normalImpulse;
    private float forwardImpulse;
    private float sideImpulse;
    private Vector3 armNormal;
    private Vector3 armForward;
    private Vector3 armSide;
    private float groundNormalSpeed;
    private float groundForwardSpeed;
    private float groundSideSpeed;
    private float longPerNormal;
    private float latPerNormal;
    private float spinPerImpulse;
    private float rollingTorque;
    private float load;
    private float forwardSlip;
    private float sidewaysSlip;
    private float sideLoadFactor = 1f;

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

    /// <summary>
    /// Reads this step's pose of the wheel (the transforms work out world poses lazily, so this runs on the stepping
    /// thread before the rays go out).
    /// </summary>
    internal void TakePose()
    {
        Transform t = Transform;
        Quaternion q = t.Rotation;
        poseRotation = q;
        up = q * Vector3.Up;
        poseForward = Quaternion.AngleAxis(steerAngle, up) * (q * Vector3.Forward);
        poseTop = t.TransformPoint(center);
    }

    /// <summary>
    /// Casts the suspension ray and prepares this step's geometry and spring force. It reads the world and writes
    /// only this wheel, so the wheels of different bodies can cast at once (each thread with its own ray).
    /// </summary>
    internal void Cast(WheelRay ray, Rigidbody body, Vector3 centreOfMass, in JSymmetricMatrix inverseInertia, float inverseMass)
    {
        Quaternion q = poseRotation;
        spinInertia = 0.5f * mass * radius * radius;
        inverseSpinInertia = 1f / spinInertia;
        Vector3 forward = poseForward;
        Vector3 top = poseTop;
        float d = suspensionDistance;
        normalImpulse = forwardImpulse = sideImpulse = 0f;
        groundBody = null;

        // Rolling resistance from the load of the last step: it only slows the spin, like a light brake.
        rollingTorque = grounded ? rollingResistance * load * radius : 0f;
        sideLoadFactor = grounded ? SideLoadFactor(ray.System, body, load) : 1f;
        load = 0f;
        forwardSlip = 0f;
        sidewaysSlip = 0f;
        // The ray starts a little above the top of the suspension, so a wheel pressed past the end of its travel (or a
        // body pushed down into the ground) still finds the ground it is in instead of starting inside it.
        float lift = d + radius;
        grounded = ray.Cast(top + up * lift, -up, lift + d + radius, body, GameObject.Layer, out RaycastHit hit);
        if (!grounded)
        {
            extension = d;
            springForce = 0f;
            lastHit = default;
            return;
        }

        float rawExtension = hit.Distance - lift - radius;
        extension = Mathf.Clamp(rawExtension, 0f, d);
        Vector3 normal = hit.Normal.SqrMagnitude > 0.5f ? hit.Normal : up;
        groundNormal = normal;
        groundForward = Vector3.ProjectOnPlane(forward, normal);
        if (groundForward.SqrMagnitude < 1e-8f)
        {
            groundForward = Vector3.ProjectOnPlane(q * Vector3.Up, normal);
        }

        groundForward = groundForward.Normalized;
        groundSideways = Vector3.Cross(normal, groundForward);

        // The spring pushes from its rest position, and on past the end of its travel.
        float rest = suspensionSpring.TargetPosition * d;
        springForce = suspensionSpring.Spring * (rest - rawExtension);

        // Compression speed along the suspension axis: the ground's approach along its normal, seen along the axis.
        // Sliding along the ground does not compress the suspension, however the body is tilted.
        axisPerNormal = 1f / MathF.Max(Vector3.Dot(up, normal), MinAxisCosine);
        applyPoint = top - up * (rest + radius - forceAppPointDistance);
        arm = applyPoint - centreOfMass;
        armNormal = Vector3.Cross(arm, normal);
        armForward = Vector3.Cross(arm, groundForward);
        armSide = Vector3.Cross(arm, groundSideways);
        turnPerUp = JitterConvert.Mul(inverseInertia, armNormal);
        turnPerForward = JitterConvert.Mul(inverseInertia, armForward);
        turnPerSide = JitterConvert.Mul(inverseInertia, armSide);
        inverseMassForward = inverseMass + Vector3.Dot(armForward, turnPerForward);
        inverseMassSide = inverseMass + Vector3.Dot(armSide, turnPerSide);

        // How a unit push of the suspension changes the contact point's speed along and across the ground.
        longPerNormal = inverseMass * Vector3.Dot(normal, groundForward) + Vector3.Dot(turnPerUp, armForward);
        latPerNormal = inverseMass * Vector3.Dot(normal, groundSideways) + Vector3.Dot(turnPerUp, armSide);
        spinPerImpulse = radius * inverseSpinInertia;

        // Largest impulses that bring the slip (with the wheel's spin) or the sideways speed to zero, per m/s.
        forwardLimitScale = 1f / (inverseMassForward + radius * radius * inverseSpinInertia);
        sideLimitScale = 1f / inverseMassSide;

        groundBody = hit.Collider?.Body;
        if (groundBody is null)
        {
            // Standing ground: nothing to read later on the stepping thread.
            SetGroundVelocity(Vector3.Zero);
        }

        lastHit = new WheelHit
        {
            Collider = hit.Collider,
            Point = hit.Point,
            Normal = normal,
            ForwardDir = groundForward,
            SidewaysDir = groundSideways,
        };
    }

    /// <summary>
    /// The speed of the ground under the wheel. Another body's velocity is read here, on the stepping thread, in the
    /// order of the bodies, after the bodies before it have taken this step's forces.
    /// </summary>
    internal void ReadGroundVelocity()
    {
        if (grounded && groundBody is not null)
        {
            SetGroundVelocity(groundBody.GetPointVelocity(lastHit.Point));
        }
    }

    private void SetGroundVelocity(Vector3 velocity)
    {
        groundVelocity = velocity;
        groundNormalSpeed = Vector3.Dot(groundVelocity, groundNormal);
        groundForwardSpeed = Vector3.Dot(groundVelocity, groundForward);
        groundSideSpeed = Vector3.Dot(groundVelocity, groundSideways);
    }

    /// <summary>Per-sub-step constants of the spin and the curves (the divisions done once per step).</summary>
    internal void PrepareSubsteps(float h)
    {
        motorStep = motorTorque * inverseSpinInertia * h;
        brakeStep = (brakeTorque + rollingTorque) * inverseSpinInertia * h;
        dampingFactor = MathF.Min(1f, wheelDampingRate * h * inverseSpinInertia);
        forwardCurve.Prepare(forwardFriction);
        sidewaysCurve.Prepare(sidewaysFriction, sideLoadFactor);
    }

    /// <summary>Side grip multiplier from the last step's load against the resting load (see
    /// <see cref="SideLoadSensitivity"/> and <see cref="SideUnloadSensitivity"/>).</summary>
    private float SideLoadFactor(PhysicsSystem system, Rigidbody body, float lastLoad)
    {
        if ((sideLoadSensitivity <= 0f && sideUnloadSensitivity <= 0f) || lastLoad <= 0f)
        {
            return 1f;
        }

        float rest = WheelSolver.SprungMass(body, this) * system.Gravity.Magnitude;
        if (rest <= 0f)
        {
            return 1f;
        }

        float share = lastLoad / rest;
        float sensitivity = share > 1f ? sideLoadSensitivity : sideUnloadSensitivity;
        if (sensitivity <= 0f)
        {
            return 1f;
        }

        // Bounded, so a wheel just touching down or pressed hard by a landing is not given extreme grip either way.
        return Mathf.Clamp(MathF.Pow(share, -sensitivity), 0.5f, 2f);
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
        Vector3 n = groundNormal;
        Vector3 f = groundForward;
        Vector3 side = groundSideways;

        // Suspension: spring plus damper on the compression speed (the contact point's approach along the ground
        // normal, v + w × r against the ground); the ground's reaction acts along its normal and never pulls.
        float vn = v.X * n.X + v.Y * n.Y + v.Z * n.Z + w.X * armNormal.X + w.Y * armNormal.Y + w.Z * armNormal.Z - groundNormalSpeed;
        float force = MathF.Max(0f, springForce - suspensionSpring.Damper * axisPerNormal * vn);
        float js = force * h;
        load = force;

        // Point velocity along the ground after the suspension's push.
        float vLong = v.X * f.X + v.Y * f.Y + v.Z * f.Z + w.X * armForward.X + w.Y * armForward.Y + w.Z * armForward.Z
            - groundForwardSpeed + js * longPerNormal;
        float vLat = v.X * side.X + v.Y * side.Y + v.Z * side.Z + w.X * armSide.X + w.Y * armSide.Y + w.Z * armSide.Z
            - groundSideSpeed + js * latPerNormal;

        // Rolling direction: slip between tyre surface and ground; the push never reverses the slip in a sub-step.
        float surface = angularSpeed * radius;
        float slipVelocity = vLong - surface;
        forwardSlip = TyreModel.ForwardSlip(vLong, surface);
        float jxLimit = MathF.Abs(slipVelocity) * forwardLimitScale;

        // A tyre standing still holds the slip the body brought into this sub-step, not the part its own push adds
        // by pitching the body (the other wheel's push takes that back): holding that too let a parked bike creep.
        bool standing = MathF.Abs(vLong) < StickSpeed && MathF.Abs(surface) < StickSpeed;
        float held = standing ? slipVelocity - js * longPerNormal : slipVelocity;
        float jx = MathF.Abs(slipVelocity) < StickSpeed
            ? -held * forwardLimitScale
            : MathF.CopySign(MathF.Min(forwardCurve.Evaluate(forwardSlip) * js, jxLimit), -slipVelocity);

        // Across: slip angle; the push never reverses the sideways motion within a sub-step.
        sidewaysSlip = TyreModel.SidewaysSlip(vLat, vLong);
        float jyLimit = MathF.Abs(vLat) * sideLimitScale;
        float jy = MathF.CopySign(MathF.Min(sidewaysCurve.Evaluate(sidewaysSlip) * js, jyLimit), -vLat);

        float jsLinear = js * inverseMass;
        float jxLinear = jx * inverseMass;
        float jyLinear = jy * inverseMass;
        v.X += n.X * jsLinear + f.X * jxLinear + side.X * jyLinear;
        v.Y += n.Y * jsLinear + f.Y * jxLinear + side.Y * jyLinear;
        v.Z += n.Z * jsLinear + f.Z * jxLinear + side.Z * jyLinear;
        w.X += turnPerUp.X * js + turnPerForward.X * jx + turnPerSide.X * jy;
        w.Y += turnPerUp.Y * js + turnPerForward.Y * jx + turnPerSide.Y * jy;
        w.Z += turnPerUp.Z * js + turnPerForward.Z * jx + turnPerSide.Z * jy;
        velocity = v;
        angularVelocity = w;
        normalImpulse += js;
        forwardImpulse += jx;
        sideImpulse += jy;

        angularSpeed -= jx * spinPerImpulse;
        angularSpeed = TyreModel.IntegrateSpinPrepared(angularSpeed, motorStep, brakeStep, dampingFactor);
    }

    /// <summary>
    /// Ends the sub-steps: the hit record and the visual spin, on the thread that ran them. True when the wheel still
    /// has to push a movable ground body (<see cref="PushGround"/>).
    /// </summary>
    internal bool FinishSubsteps(float dt)
    {
        spinAngle = Mathf.Repeat(spinAngle + angularSpeed * dt * Mathf.Rad2Deg, 360f);
        if (!grounded)
        {
            return false;
        }

        lastHit.Force = load;
        lastHit.ForwardSlip = forwardSlip;
        lastHit.SidewaysSlip = sidewaysSlip;
        return groundBody is { Body: not null } && !groundBody.IsKinematic;
    }

    /// <summary>The step's push on a movable ground body, on the stepping thread after the velocities are committed.</summary>
    internal void PushGround()
    {
        if (grounded && groundBody is { Body: { } ground } && !groundBody.IsKinematic)
        {
            Vector3 groundImpulse = groundNormal * normalImpulse + groundForward * forwardImpulse + groundSideways * sideImpulse;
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
