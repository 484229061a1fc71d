using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>
/// Base of the AI drivers: sits beside a <see cref="CarController"/>, installs itself as its input source and writes
/// throttle, brake, steering, hand brake and boost once per physics step.
/// </summary>
public partial class BaseAIControl : MonoBehaviour, IAiCarControl
{
    /// <summary>The driver's configuration asset (may be unset).</summary>
    public BaseAIConfigAsset? AIConfigAsset;

    /// <summary>The record in use, taken from the asset at start-up.</summary>
    public BaseAIConfig BaseAIConfig = new();

    private float acceleration;
    private float brakeReverse;
    private float horizontal;
    private float pitch;
    private bool handBrake;
    private bool boost;

    /// <summary>The car driven (set at start-up).</summary>
    public CarController? Car;

    /// <summary>The layer of the other vehicles' AI-detection boxes.</summary>
    public LayerMask AiDetectionMask;

    /// <summary>The boost trigger the car is inside, if any.</summary>
    public AITrigger? ActiveTrigger;

    /// <summary>Random source of boost draws; replace it for repeatable runs.</summary>
    public Random Random = new(0xA1);

    /// <summary>True once <see cref="InitDriver"/> has run successfully.</summary>
    protected bool driverReady;

    public virtual float Acceleration { get => acceleration; set => acceleration = value; }

    public virtual float BrakeReverse { get => brakeReverse; set => brakeReverse = value; }

    public virtual float Horizontal { get => horizontal; set => horizontal = value; }

    public virtual float Pitch { get => pitch; set => pitch = value; }

    public virtual bool HandBrake { get => handBrake; set => handBrake = value; }

    public virtual bool Boost { get => boost; set => boost = value; }

    /// <summary>Reading gives the sum of throttle and brake; writing v sets throttle max(v, 0) and brake max(-v, 0).</summary>
    public float Vertical
    {
        get => Acceleration + BrakeReverse;
        set
        {
            Acceleration = Mathf.Max(value, 0f);
            BrakeReverse = Mathf.Max(-value, 0f);
        }
    }

    public float MaxSpeed => BaseAIConfig.MaxSpeed;

    public float MinSpeed => BaseAIConfig.MinSpeed;

    public float ReverseWaitTime => BaseAIConfig.ReverseWaitTime;

    public float ReverseTime => BaseAIConfig.ReverseTime;

    public float BetweenReverseTimeForReset => BaseAIConfig.BetweenReverseTimeForReset;

    public float OffsetToTargetPoint => BaseAIConfig.OffsetToTargetPoint;

    public float SpeedFactorToTargetPoint => BaseAIConfig.SpeedFactorToTargetPoint;

    public float OffsetTurnPrediction => BaseAIConfig.OffsetTurnPrediction;

    public float SpeedFactorToTurnPrediction => BaseAIConfig.SpeedFactorToTurnPrediction;

    public float LookAngleSppedFactor => BaseAIConfig.LookAngleSppedFactor;

    public float SetSteerAngleMultiplayer => BaseAIConfig.SetSteerAngleMultiplayer;

    /// <inheritdoc/>
    protected override void Start() => InitDriver();

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (driverReady)
        {
            PhysicsUpdate();
        }
    }

    /// <summary>Start-up: binds the car, the detection layer and the configuration. Safe to run again.</summary>
    public virtual void InitDriver()
    {
        Car = GetComponent<CarController>();
        if (Car is not null)
        {
            Car.CarControl = this;
        }

        AiDetectionMask = new LayerMask(1 << B.GameSettings.LayerForAiDetection.Value);
        if (AIConfigAsset is null || !AIConfigAsset)
        {
            Debug.LogError("AIConfigAsset is Null");
            driverReady = false;
            return;
        }

        BaseAIConfig = AIConfigAsset.AIConfig;
        driverReady = Car is not null;
    }

    /// <summary>One physics step of driving; the base does nothing.</summary>
    public virtual void PhysicsUpdate()
    {
    }
}
