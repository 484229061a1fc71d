using Redline.Engine;

namespace Kavo;

/// <summary>Drive model of every motor vehicle: engine with rev limiter, turbo and boost, automatic or manual gearbox,
/// brakes with ABS and hand brake, traction control and steering with drift help. Reads an <see cref="ICarControl"/>
/// each physics step and drives its <see cref="Wheel"/>s.</summary>
public partial class CarController : VehicleController
{
    /// <summary>Largest visual turn of the steering wheel, degrees.</summary>
    public float SteerWheelMaxAngle;

    public Transform? SteerWheel;

    public float SteerWheelStartXAngle;

    /// <summary>While set, the input source is ignored (a crashed bike sets it).</summary>
    public bool BlockControl;

    public bool StartEngineInAwake;

    /// <summary>Seconds the engine takes to start.</summary>
    public float StartEngineDellay = 0.5f;

    public EngineConfig Engine = new();

    /// <summary>The engine's health; none counts as full health.</summary>
    public DamageableObject? EngineDamageableObject;

    public SteerConfig Steer = new();

    public GearboxConfig Gearbox = new();

    /// <summary>Raised with the start duration in seconds.</summary>
    public event Action<float>? OnStartEngineAction;

    public event Action? OnStopEngineAction;

    public event Action? BackFireAction;

    /// <summary>Raised with the new gear (-1 reverse, 0 neutral, 1.. forward).</summary>
    public event Action<int>? OnChangeGearAction;

    /// <summary>Random source of backfires and engine starts; replace it for repeatable runs.</summary>
    public Random Random = new(0x5EED);

    public bool EngineIsOn;

    public float EngineRPM;

    public float TargetRPM;

    /// <summary>-1..1.</summary>
    public float EngineLoad;

    /// <summary>The engine torque per drive wheel.</summary>
    public float MaxMotorTorque;

    public float CutOffTimer;

    public bool InCutOff;

    public float CurrentAcceleration;

    /// <summary>0..1.</summary>
    public float CurrentTurbo;

    public float CurrentBrake;

    /// <summary>Seconds of boost left.</summary>
    public float BoostAmount;

    public bool InBoost;

    public float TCSMultiplayer = 1f;

    public Coroutine? StartEngineRoutine;

    public float PrevSteerAngle;

    public float CurrentSteerAngle;

    public float WheelMaxSteerAngle;

    public Wheel[] SteeringWheels = Array.Empty<Wheel>();

    public bool ABSIsActive;

    private int _CurrentGear;

    public float ChangeGearTimer;

    public float[] AllGearsRatio = new float[2];

    public Wheel[] DriveWheels = Array.Empty<Wheel>();

    private ICarControl? carControl;

    /// <summary>The input source (the player's input holder or an AI driver).</summary>
    public ICarControl? CarControl
    {
        get => carControl;
        set => carControl = value;
    }

    public float MaxRPM => Engine.MaxRPM;

    public float MinRPM => Engine.MinRPM;

    /// <summary>-1 reverse, 0 neutral, 1.. forward; a change raises <see cref="OnChangeGearAction"/>.</summary>
    public int CurrentGear
    {
        get => _CurrentGear;
        set
        {
            if (_CurrentGear != value)
            {
                _CurrentGear = value;
                OnChangeGearAction?.Invoke(value);
            }
        }
    }

    public int CurrentGearIndex => CurrentGear + 1;

    public bool InChangeGear => ChangeGearTimer > 0f;

    /// <summary>The ratio of gear <paramref name="gear"/> (-1 reverse, 0 neutral).</summary>
    public float GearRatio(int gear)
    {
        int index = gear + 1;
        return index >= 0 && index < AllGearsRatio.Length ? AllGearsRatio[index] : 0f;
    }

    /// <summary>Number of forward gears.</summary>
    public int ForwardGearCount => AllGearsRatio.Length - 2;

    public bool InHandBrake => carControl is not null && carControl.HandBrake && !BlockControl;

    public float EngineHealth => EngineDamageableObject is null ? 1f : EngineDamageableObject.HealthPercent;

    /// <summary>The steering input, 0 without input or while blocked.</summary>
    public float HorizontalControl => carControl is null || BlockControl ? 0f : carControl.Horizontal;

    /// <summary>Share of the throttle the drive model's own assists leave this step: 1 for a car, the bike's
    /// anti-wheelie lowers it while the front lifts.</summary>
    protected virtual float AssistTorqueFactor => 1f;

    /// <summary>Torque factor of the engine now: curve × turbo × boost × traction control × speed limit, times the
    /// drive model's own assist.</summary>
    public float CurrentMotorTorque
    {
        get
        {
            float torque = Engine.MotorTorqueFromRpmCurve.Evaluate(EngineRPM * 0.001f);
            torque *= CurrentTurbo * Engine.TurboAdditionalTorque + 1f;
            torque *= InBoost ? 1f + Engine.BoostAdditionalPower : 1f;
            torque *= Steer.TCS > 0f ? TCSMultiplayer : 1f;
            torque *= AssistTorqueFactor;
            return torque * SpeedLimitFactor(CurrentSpeed, Engine.SpeedLimit);
        }
    }

    /// <summary>1 up to half the limit, falling to 0 at the limit; 1 without a limit.</summary>
    public static float SpeedLimitFactor(float speed, float speedLimit) =>
        speedLimit > 0f ? Mathf.Clamp01(Mathf.InverseLerp(speedLimit, speedLimit * 0.5f, speed)) : 1f;

    /// <inheritdoc/>
    protected override void InitVehicle()
    {
        base.InitVehicle();
        if (carControl is null)
        {
            carControl = GetComponent<ICarControl>();
        }

        AllGearsRatio = Gearbox.BuildAllGearsRatio();
        DriveWheels = CollectWheels(drive: true);
        MaxMotorTorque = DriveWheels.Length > 0 ? Engine.MaxMotorTorque / DriveWheels.Length : 0f;
        BoostAmount = Engine.BoostAmount;
        if (StartEngineInAwake)
        {
            EngineIsOn = true;
            EngineRPM = MinRPM;
        }

        SteeringWheels = CollectWheels(drive: false);
        WheelMaxSteerAngle = 0f;
        for (int i = 0; i < SteeringWheels.Length; i++)
        {
            WheelMaxSteerAngle = Mathf.Max(WheelMaxSteerAngle, Mathf.Abs(SteeringWheels[i].SteerPercent));
        }

        if (SteerWheel is not null)
        {
            SteerWheelStartXAngle = SteerWheel.LocalEulerAngles.X;
        }

        PrepareEngineStart();
    }

    private Wheel[] CollectWheels(bool drive)
    {
        var found = new List<Wheel>(Wheels.Length);
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheel wheel = Wheels[i];
            if (drive ? wheel.DriveWheel : wheel.IsSteeringWheel)
            {
                found.Add(wheel);
            }
        }

        return found.ToArray();
    }

    /// <inheritdoc/>
    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        float dt = Time.DeltaTime;
        EngineStep(dt);
        TransmissionStep(dt);
        BrakeStep();
        SteeringStep(dt);

        if (SteerWheel is not null && Steer.MaxSteerAngle != 0f)
        {
            SteerWheel.LocalRotation = Quaternion.AngleAxis(SteerWheelStartXAngle, Vector3.Right)
                * Quaternion.AngleAxis(CurrentSteerAngle / Steer.MaxSteerAngle * SteerWheelMaxAngle, Vector3.Back);
        }
    }

    /// <inheritdoc/>
    public override void ResetVehicle()
    {
        base.ResetVehicle();
        EngineRPM = MinRPM;
        CurrentGear = 0;
    }

    /// <summary>Binds the player's controller to this car.</summary>
    public void EnterInCar() => PlayerController.GetOrCreatePlayerController()?.EnterInCar(this);

    /// <summary>The player's controller leaves its car.</summary>
    public void ExitFromCar()
    {
        if (PlayerController.Instance is { } player && player)
        {
            player.ExitFromCar();
        }
    }
}
