using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.Controls;

/// <summary>
/// The ride's tilt steering: the device's sideways tilt steers, taken relative to the direction the bike slides in,
/// smoothed by <see cref="AccelerometerLerpSpeed"/>; accelerate and brake sit on the side the player chose. The bike
/// setup panel edits the four tuning fields live.
/// </summary>
public class CustomAccelerometerControls : BaseControls
{
    /// <summary>Tilt in degrees ignored around level; recomputed every frame (7 below 3 m/s, else 0).</summary>
    public float DeadZone = 5f;

    /// <summary>Tilt in degrees beyond the dead zone that steers fully.</summary>
    public float MaxAngle = 45f;

    /// <summary>Smoothing rate per second; the stored control complexity.</summary>
    public float AccelerometerLerpSpeed = 500f;

    /// <summary>Degrees of tilt per g of sideways acceleration, and the steering range in degrees.</summary>
    public float factorAngle = 90f;

    public ButtonCustom? LeftAccelerationBtn;
    public ButtonCustom? RightAccelerationBtn;
    public ButtonCustom? LeftBrakeReverseBtn;
    public ButtonCustom? RightBrakeReverseBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    /// <summary>The smoothed steering, −1..1.</summary>
    public float HorizontalAxis;

    /// <summary>Dead zone in degrees while the bike rolls slower than <see cref="SlowSpeed"/>.</summary>
    public const float SlowDeadZone = 7f;

    /// <summary>Speed in m/s below which the wider dead zone holds.</summary>
    public const float SlowSpeed = 3f;

    private Action? accelerateDown;
    private Action? accelerateUp;
    private Action? brakeDown;
    private Action? brakeUp;
    private Action? handBrakeOn;
    private Action? handBrakeOff;
    private Action? boostOn;
    private Action? boostOff;

    /// <summary>The input holder's bound car.</summary>
    public CarController? Car => UserInput?.Car;

    /// <inheritdoc/>
    public override void Init(CarControllerInput userInput)
    {
        base.Init(userInput);
        accelerateDown ??= () => UserInput?.SetAcceleration(1f);
        accelerateUp ??= () => UserInput?.SetAcceleration(0f);
        brakeDown ??= () => UserInput?.SetBrakeReverse(1f);
        brakeUp ??= () => UserInput?.SetBrakeReverse(0f);
        handBrakeOn ??= () => UserInput?.SetHandBrake(true);
        handBrakeOff ??= () => UserInput?.SetHandBrake(false);
        boostOn ??= () => UserInput?.SetBoost(true);
        boostOff ??= () => UserInput?.SetBoost(false);

        SchemeButtons.OnDownUp(LeftAccelerationBtn, accelerateDown, accelerateUp);
        SchemeButtons.OnDownUp(RightAccelerationBtn, accelerateDown, accelerateUp);
        SchemeButtons.OnDownUp(LeftBrakeReverseBtn, brakeDown, brakeUp);
        SchemeButtons.OnDownUp(RightBrakeReverseBtn, brakeDown, brakeUp);
        SchemeButtons.OnEnterExit(HandBrakeBtn, handBrakeOn, handBrakeOff);
        SchemeButtons.OnEnterExit(BoostBtn, boostOn, boostOff);
    }

    /// <summary>Shows the accelerate button on the chosen side and the brake button on the other.</summary>
    public virtual void ChangeControlSide(bool isAccelerationRight) =>
        SchemeButtons.ChangeSide(isAccelerationRight, LeftAccelerationBtn, RightAccelerationBtn, LeftBrakeReverseBtn, RightBrakeReverseBtn);

    /// <summary>The steering target −1..1 for a sideways acceleration (in g), read against the bound bike.</summary>
    public float TiltTarget(float accelerationX)
    {
        CarController? car = Car;
        bool hasCar = car is not null && car;
        float speed = hasCar ? car!.CurrentSpeed : 0f;

        // Steering is taken relative to the direction the bike slides in.
        bool slideAssist = hasCar && !car!.InHandBrake && car.VehicleDirection >= 0 && car.CurrentSpeed > 1f;
        return TiltTarget(accelerationX, speed, slideAssist ? car!.VelocityAngle : 0f);
    }

    /// <summary>
    /// The steering target for a sideways acceleration (g), the bike's speed (m/s) and the slide angle added by the
    /// assist (degrees, 0 when it is off). Sets <see cref="DeadZone"/> for the speed.
    /// </summary>
    internal float TiltTarget(float accelerationX, float speed, float slideAngle)
    {
        DeadZone = speed < SlowSpeed ? SlowDeadZone : 0f;
        float a = accelerationX * factorAngle;
        float s = 0f;
        if (a > DeadZone || a < -DeadZone)
        {
            s = Mathf.Clamp(Mathf.MoveTowards(a, 0f, DeadZone) / MaxAngle, -1f, 1f) * factorAngle;
        }

        s = Mathf.Clamp(s + slideAngle, -factorAngle, factorAngle);
        return factorAngle != 0f ? s / factorAngle : 0f;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        CarControllerInput? input = UserInput;
        if (input is null || !input)
        {
            return;
        }

        if (SchemeButtons.Held(LeftAccelerationBtn) || SchemeButtons.Held(RightAccelerationBtn))
        {
            input.SetAcceleration(1f);
        }

        if (SchemeButtons.Held(LeftBrakeReverseBtn) || SchemeButtons.Held(RightBrakeReverseBtn))
        {
            input.SetAcceleration(0f);
        }

        float target = TiltTarget(InputHelper.GetAccelerometerData().X);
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
        if (hasFocus && IsActiveAndEnabled)
        {
            InputHelper.EnableAccelerometer();
        }
    }
}
