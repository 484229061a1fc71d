using Redline.Engine;

namespace Kavo;

/// <summary>Wraps one wheel collider: turns the drive model's torque, brake and steer requests into collider settings
/// and measures slip, suspension travel, temperature and the ground under the wheel. A wheel is a damageable part.</summary>
public partial class Wheel : MoveableDO
{
    /// <summary>Temperature change per second toward its target (0..1).</summary>
    public const float TemperatureChangeSpeed = 0.1f;

    /// <summary>Speed threshold (m/s) and collider sub-steps below and above it.</summary>
    public const float SubstepSpeedThreshold = 40f;
    public const int SubstepsBelowThreshold = 100;
    public const int SubstepsAboveThreshold = 20;

    /// <summary>Share of the vehicle's steer angle this wheel takes (0 = not steered; negative steers the other way).</summary>
    public float SteerPercent;

    public bool DriveWheel;

    /// <summary>Brake torque at full brake, N·m.</summary>
    public float MaxBrakeTorque;

    public bool HandBrakeWheel;

    /// <summary>The visual wheel.</summary>
    public Transform? WheelView;

    /// <summary>Optional visual hub that follows position and steer but does not spin.</summary>
    public Transform? WheelHub;

    /// <summary>Degrees of visual buckle at full health loss.</summary>
    public float MaxVisualDamageAngle = 5f;

    public float AntiRollBar;

    /// <summary>The other wheel of the same axle.</summary>
    public Wheel? AntiRollWheel;

    /// <summary>Visual camber in degrees across the suspension travel.</summary>
    public float MaxSuspensionWheelAngle;

    public bool DependentSuspension;

    public float CurrentForwardSlip;
    public float CurrentSidewaysSlip;
    public float SlipNormalized;
    public float ForwardSlipNormalized;
    public float SidewaysSlipNormalized;

    /// <summary>Suspension fraction: 0 fully extended, 1 fully compressed.</summary>
    public float SuspensionPos;
    public float PrevSuspensionPos;
    public float SuspensionPosDiff;

    /// <summary>0 (cold) .. 1 (hot from slipping).</summary>
    public float WheelTemperature;

    public Vector3 HitPoint;

    public bool StopEmitFX;

    public Vector3 LocalPositionOnAwake;

    public Transform[] ViewChilds = Array.Empty<Transform>();

    public readonly Dictionary<Transform, Quaternion> InitialChildRotations = new();

    public Transform? InitialParent;

    public WheelCollider? WheelCollider;

    /// <summary>Last world position of the collider (every physics step and every drawn frame).</summary>
    public Vector3 Position;

    /// <summary>Last world rotation of the collider, steered and spun (taken with the visuals).</summary>
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Last collider pose in the wheel object's local space.</summary>
    public Vector3 LocalPosition;

    public VehicleController? Vehicle;

    protected WheelHit Hit;

    protected bool hasHit;

    /// <summary>Visual spin in degrees.</summary>
    public float CurrentRotateAngle;

    public float GroundStiffness = 1f;

    /// <summary>Rate at which an applied brake ramps in (fraction per second).</summary>
    public float BrakeSpeed = 2f;

    public float CurrentBrakeTorque;

    private GroundConfig? _CurrentGroundConfig;
    private Collider? groundCollider;
    private IGroundEntity? groundEntity;

    public bool IsSteeringWheel => !Mathf.Approximately(SteerPercent, 0f);

    public bool IsGrounded => !IsDead && WheelCollider is not null && WheelCollider.IsGrounded;

    public float RPM => WheelCollider?.Rpm ?? 0f;

    public float Radius => WheelCollider?.Radius ?? 0f;

    public float CurrentMaxSlip => Mathf.Max(CurrentForwardSlip, CurrentSidewaysSlip);

    public bool HasForwardSlip => WheelCollider is not null && CurrentForwardSlip > WheelCollider.ForwardFriction.AsymptoteSlip;

    public bool HasSideSlip => WheelCollider is not null && CurrentSidewaysSlip > WheelCollider.SidewaysFriction.AsymptoteSlip;

    /// <summary>Copy of the last ground hit.</summary>
    public WheelHit GetHit => Hit;

    /// <summary>Whether the last step had a ground hit.</summary>
    public bool HasHit => hasHit;

    /// <summary>The ground under the wheel; a different config also sets <see cref="GroundStiffness"/>.</summary>
    public GroundConfig CurrentGroundConfig
    {
        get => _CurrentGroundConfig ??= DefaultGroundConfig;
        set
        {
            if (!ReferenceEquals(_CurrentGroundConfig, value))
            {
                _CurrentGroundConfig = value;
                GroundStiffness = value.WheelStiffness;
            }
        }
    }

    public GroundConfig DefaultGroundConfig => GroundDetection.GetDefaultGroundConfig;

    /// <summary>Motor torque for a drive wheel (or any wheel with <paramref name="forceSetTroque"/>), N·m.</summary>
    public void SetMotorTorque(float motorTorque, bool forceSetTroque = false)
    {
        if ((DriveWheel || forceSetTroque) && WheelCollider is not null)
        {
            WheelCollider.MotorTorque = motorTorque;
        }
    }

    /// <summary>Brake request 0..1; the collider ramps toward it in the next physics step.</summary>
    public void SetBrakeTorque(float brake) => CurrentBrakeTorque = MaxBrakeTorque * brake;

    public void SetHandBrake(bool handBrake) => CurrentBrakeTorque = handBrake && HandBrakeWheel ? MaxBrakeTorque : 0f;

    /// <summary>Steering wheels take <see cref="SteerPercent"/> of the vehicle's angle (degrees).</summary>
    public void SetSteerAngle(float angle)
    {
        if (IsSteeringWheel && WheelCollider is not null)
        {
            WheelCollider.SteerAngle = SteerPercent * angle;
        }
    }

    /// <summary>Suspension fraction of a local height: 0 fully extended, 1 fully compressed.</summary>
    public static float SuspensionFraction(float localY, float top, float suspensionDistance)
    {
        float bottom = top - suspensionDistance;
        if (top == bottom)
        {
            return 0f;
        }

        return Mathf.Clamp01((localY - bottom) / (top - bottom));
    }

    /// <summary>Side grip left when the wheel spins or locks: 0.3 + 0.7 × clamp01(2 - forward slip normalised).</summary>
    public static float SideStiffnessFactor(float forwardSlipNormalized) => 0.3f + 0.7f * Mathf.Clamp01(2f - forwardSlipNormalized);

    /// <summary>One brake ramp step: rising torque moves by clamp01(speed × dt) of the gap, falling torque drops at once.</summary>
    public static float RampBrake(float colliderTorque, float requested, float brakeSpeed, float dt) =>
        requested > colliderTorque ? colliderTorque + (requested - colliderTorque) * Mathf.Clamp01(brakeSpeed * dt) : requested;

    protected float SuspensionFractionOf(float localY) =>
        WheelCollider is null ? 0f : SuspensionFraction(localY, WheelCollider.Center.Y, WheelCollider.SuspensionDistance);
}
