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

    private float SpinInertia => 0.5f * mass * radius * radius;

    /// <summary>Casts the suspension ray and prepares this step's geometry and spring force.</summary>
    internal void BeginStep(PhysicsSystem system, Rigidbody body, Vector3 centreOfMass, in JSymmetricMatrix inverseInertia, float inverseMass)
    {
        Transform t = Transform;
        Quaternion q = t.Rotation;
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

        groundBody = hit.Rigidbody;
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

    /// <summary>One sub-step: suspension, tyre forces and spin, applied to the body's velocities.</summary>
    internal void SubStep(float h, float inverseMass, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        float inertia = SpinInertia;
        if (grounded)
        {
            Vector3 pointVelocity = velocity + Vector3.Cross(angularVelocity, arm) - groundVelocity;

            // Suspension: spring plus damper on the compression speed; it never pulls the body down.
            float compressionSpeed = -Vector3.Dot(pointVelocity, up);
            float force = springForce + suspensionSpring.Damper * compressionSpeed;
            if (force < 0f)
            {
                force = 0f;
            }

            float js = force * h;
            velocity += up * (js * inverseMass);
            angularVelocity += turnPerUp * js;
            load = force;
            pointVelocity = velocity + Vector3.Cross(angularVelocity, arm) - groundVelocity;

            // Rolling direction: slip between tyre surface and ground.
            float vLong = Vector3.Dot(pointVelocity, groundForward);
            float vLat = Vector3.Dot(pointVelocity, groundSideways);
            float surface = angularSpeed * radius;
            float slipVelocity = vLong - surface;
            forwardSlip = TyreModel.ForwardSlip(vLong, surface);
            float jx = -MathF.Sign(slipVelocity) * forwardFriction.Evaluate(forwardSlip) * force * h;
            float jxLimit = MathF.Abs(slipVelocity) / (inverseMassForward + radius * radius / inertia);
            jx = Math.Clamp(jx, -jxLimit, jxLimit);
            velocity += groundForward * (jx * inverseMass);
            angularVelocity += turnPerForward * jx;
            angularSpeed -= jx * radius / inertia;

            // Across: slip angle; the push never reverses the sideways motion within a sub-step.
            sidewaysSlip = TyreModel.SidewaysSlip(vLat, vLong);
            float jy = -MathF.Sign(vLat) * sidewaysFriction.Evaluate(sidewaysSlip) * force * h;
            float jyLimit = MathF.Abs(vLat) / inverseMassSide;
            jy = Math.Clamp(jy, -jyLimit, jyLimit);
            velocity += groundSideways * (jy * inverseMass);
            angularVelocity += turnPerSide * jy;

            groundImpulse += up * js + groundForward * jx + groundSideways * jy;
        }

        angularSpeed = TyreModel.IntegrateSpin(angularSpeed, motorTorque, brakeTorque, wheelDampingRate, inertia, h);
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
