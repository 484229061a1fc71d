using Redline.Engine;

namespace Kavo;

/// <summary>The package's tilt scheme: pedals, hand brake and boost buttons, steering from the device's tilt.</summary>
public class AccelerometerControls : BaseControls
{
    /// <summary>Tilt in degrees ignored around level.</summary>
    public float DeadZone = 5f;

    /// <summary>Tilt in degrees beyond the dead zone that steers fully.</summary>
    public float MaxAngle = 45f;

    /// <summary>Smoothing rate per second.</summary>
    public float AccelerometerLerpSpeed = 500f;

    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    /// <summary>The smoothed steering −1..1.</summary>
    public float HorizontalAxis;

    private MobileSchemeButtons? buttons;

    public CarController? Car => UserInput?.Car;

    /// <inheritdoc/>
    public override void Init(CarControllerInput userInput)
    {
        base.Init(userInput);
        (buttons ??= new MobileSchemeButtons(this)).Bind(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
    }

    /// <summary>Steering −1..1 for a sideways acceleration (g) and the slide angle the assist adds (degrees, 0 when off).</summary>
    public float TiltTarget(float accelerationX, float slideAngle)
    {
        float a = accelerationX * 90f;
        float steer = 0f;
        if (a > DeadZone || a < -DeadZone)
        {
            steer = Mathf.Clamp(Mathf.MoveTowards(a, 0f, DeadZone) / MaxAngle, -1f, 1f) * 90f;
        }

        return Mathf.Clamp(steer + slideAngle, -90f, 90f) / 90f;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        CarControllerInput? input = UserInput;
        if (input is null || !input)
        {
            return;
        }

        if (AccelerationBtn is not null && AccelerationBtn && AccelerationBtn.Pressed)
        {
            input.SetAcceleration(1f);
        }

        if (BrakeReverseBtn is not null && BrakeReverseBtn && BrakeReverseBtn.Pressed)
        {
            input.SetAcceleration(0f);
        }

        CarController? car = Car;
        bool assist = car is not null && car && !car.InHandBrake && car.VehicleDirection >= 0 && car.CurrentSpeed > 1f;
        float target = TiltTarget(InputHelper.GetAccelerometerData().X, assist ? car!.VelocityAngle : 0f);
        HorizontalAxis += (target - HorizontalAxis) * Mathf.Clamp01(Time.DeltaTime * AccelerometerLerpSpeed);
        input.TargetHorizontal = HorizontalAxis;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => InputHelper.EnableAccelerometer();

    /// <inheritdoc/>
    protected override void OnDisable() => InputHelper.DisableAccelerometer();

    /// <inheritdoc/>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && GameObject.ActiveInHierarchy)
        {
            InputHelper.EnableAccelerometer();
        }
    }
}
