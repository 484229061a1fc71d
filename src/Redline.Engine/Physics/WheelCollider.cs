namespace Redline.Engine;

/// <summary>
/// A wheel on the body it belongs to (the nearest <see cref="Rigidbody"/> up the hierarchy): a suspension ray along
/// the object's down axis, a spring and damper, a spinning tyre driven by <see cref="MotorTorque"/> and stopped by
/// <see cref="BrakeTorque"/>, and tyre forces from slip through the two friction curves times the load. The wheel
/// never touches its own body's colliders and pushes nothing else but the ground under it.
/// </summary>
public sealed partial class WheelCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private float radius = 0.5f;

    [SerializeField]
    private float suspensionDistance = 0.3f;

    [SerializeField]
    private JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);

    [SerializeField]
    private float forceAppPointDistance;

    [SerializeField]
    private float mass = 20f;

    [SerializeField]
    private float wheelDampingRate = 0.25f;

    [SerializeField]
    private WheelFrictionCurve forwardFriction = WheelFrictionCurve.DefaultForward;

    [SerializeField]
    private WheelFrictionCurve sidewaysFriction = WheelFrictionCurve.DefaultSideways;

    [SerializeField]
    private float rollingResistance = 0.012f;

    [SerializeField]
    private float sideLoadSensitivity;

    [SerializeField]
    private float sideUnloadSensitivity;

    [SerializeField]
    private float substepSpeedThreshold = 40f;

    [SerializeField]
    private int substepsBelowThreshold = 100;

    [SerializeField]
    private int substepsAboveThreshold = 20;

    private float motorTorque;
    private float brakeTorque;
    private float steerAngle;

    /// <summary>Top of the suspension in the object's local space; the wheel hangs below it.</summary>
    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    /// <summary>Tyre radius in metres.</summary>
    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(1e-3f, value);
    }

    /// <summary>Suspension travel in metres, from fully compressed (at <see cref="Center"/>) to fully extended.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = MathF.Max(0f, value);
    }

    /// <summary>Spring rate (N/m), damper (N·s/m) and rest position (0 compressed .. 1 extended) of the suspension.</summary>
    public JointSpring SuspensionSpring
    {
        get => suspensionSpring;
        set => suspensionSpring = value;
    }

    /// <summary>Where suspension and tyre forces act: metres above the tyre's bottom at the rest position.</summary>
    public float ForceAppPointDistance
    {
        get => forceAppPointDistance;
        set => forceAppPointDistance = value;
    }

    /// <summary>Wheel mass in kg; sets the spin inertia (½ m r²).</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(1e-3f, value);
    }

    /// <summary>Spin damping in N·m per rad/s (rolling losses).</summary>
    public float WheelDampingRate
    {
        get => wheelDampingRate;
        set => wheelDampingRate = MathF.Max(0f, value);
    }

    /// <summary>
    /// Rolling resistance of the tyre as a share of its load (a torque of share × load × radius that only slows the
    /// spin): a free-rolling vehicle slows gently and a parked one stays put.
    /// </summary>
    public float RollingResistance
    {
        get => rollingResistance;
        set => rollingResistance = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>
    /// How much the tyre's side grip per unit of load falls as the load grows past the wheel's share of the body's
    /// weight (0..0.9; 0 keeps side grip in proportion to load). With s, side force goes with load^(1 - s) above the
    /// resting load: a tyre pressed down, as the front is under hard braking, gains less side grip than its load.
    /// </summary>
    public float SideLoadSensitivity
    {
        get => sideLoadSensitivity;
        set => sideLoadSensitivity = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 0.9f) : 0f;
    }

    /// <summary>
    /// The same below the resting load (0..0.9): with u, side force goes with load^(1 - u) there, so a tyre that is
    /// unloaded, as the rear is under hard braking, keeps more side grip than its load alone would give.
    /// </summary>
    public float SideUnloadSensitivity
    {
        get => sideUnloadSensitivity;
        set => sideUnloadSensitivity = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 0.9f) : 0f;
    }

    /// <summary>Grip along the rolling direction over forward slip.</summary>
    public WheelFrictionCurve ForwardFriction
    {
        get => forwardFriction;
        set => forwardFriction = value;
    }

    /// <summary>Grip across the rolling direction over the sideways slip angle (radians).</summary>
    public WheelFrictionCurve SidewaysFriction
    {
        get => sidewaysFriction;
        set => sidewaysFriction = value;
    }

    /// <summary>Drive torque on the axle in N·m (positive rolls forward).</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set => motorTorque = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Brake torque in N·m (its sign is ignored). It only slows the spin: a held wheel stays at exactly 0 rpm.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = float.IsFinite(value) ? MathF.Abs(value) : 0f;
    }

    /// <summary>Steer angle in degrees about the object's up axis (positive turns right).</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set => steerAngle = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Signed spin in revolutions per minute (positive rolls forward).</summary>
    public float Rpm => angularSpeed * (60f / (2f * MathF.PI));

    /// <summary>True when the suspension ray found ground in the last physics step.</summary>
    public bool IsGrounded => Registered && grounded;

    /// <summary>The part of the body's mass resting on this wheel (kg), from the wheels' places around the centre of mass.</summary>
    public float SprungMass => Body is { } body ? WheelSolver.SprungMass(body, this) : 0f;

    internal override bool HasShapes => false;

    /// <summary>
    /// Sets how many sub-steps the wheels of this body take per physics step: <paramref name="stepsBelowThreshold"/>
    /// while the body is slower than <paramref name="speedThreshold"/> m/s, else <paramref name="stepsAboveThreshold"/>.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold)
    {
        substepSpeedThreshold = MathF.Max(0f, speedThreshold);
        substepsBelowThreshold = Math.Clamp(stepsBelowThreshold, 1, 1000);
        substepsAboveThreshold = Math.Clamp(stepsAboveThreshold, 1, 1000);
    }

    /// <summary>The ground under the wheel in the last physics step; false (and an empty hit) in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (IsGrounded)
        {
            hit = lastHit;
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>World pose of the wheel for drawing: hanging at its suspension travel, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = GetWorldPosition();
        rotation = Transform.Rotation * Quaternion.AngleAxis(steerAngle, Vector3.Up) * Quaternion.AngleAxis(spinAngle, Vector3.Right);
    }

    /// <summary>The position of <see cref="GetWorldPose"/> alone: the wheel's centre at its suspension travel.</summary>
    public Vector3 GetWorldPosition()
    {
        Transform t = Transform;
        Vector3 up = t.Rotation * Vector3.Up;
        return t.TransformPoint(center) - up * (Registered ? extension : suspensionDistance);
    }

    internal override void BuildLocalShapes(Vector3 scale, List<LocalShape> into)
    {
    }

    internal int SubstepsFor(float speed) => speed < substepSpeedThreshold ? substepsBelowThreshold : substepsAboveThreshold;
}
