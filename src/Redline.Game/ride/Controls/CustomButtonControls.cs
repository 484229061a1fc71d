using Kavo;

namespace Redline.Game.Ride.Controls;

/// <summary>
/// The ride's button steering: accelerate and brake on the side the player chose, two steering buttons that steer
/// by <see cref="STEER_VALUE"/> while a finger is on them, a hand-brake and a boost button.
/// </summary>
public class CustomButtonControls : BaseControls
{
    /// <summary>Steering of one steering button (of −1..1).</summary>
    public const float STEER_VALUE = 0.38f;

    public ButtonCustom? leftAccelerationBtn;
    public ButtonCustom? rightAccelerationBtn;
    public ButtonCustom? leftBrakeReverseBtn;
    public ButtonCustom? rightBrakeReverseBtn;
    public ButtonCustom? LeftSteerBtn;
    public ButtonCustom? RightSteerBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    private Action? accelerateDown;
    private Action? accelerateUp;
    private Action? brakeDown;
    private Action? brakeUp;
    private Action? handBrakeOn;
    private Action? handBrakeOff;
    private Action? boostOn;
    private Action? boostOff;
    private Action? steerLeft;
    private Action? steerRight;
    private Action? steerNone;

    public ButtonCustom? LeftAccelerationBtn => leftAccelerationBtn;

    public ButtonCustom? RightAccelerationBtn => rightAccelerationBtn;

    public ButtonCustom? LeftBrakeReverseBtn => leftBrakeReverseBtn;

    public ButtonCustom? RightBrakeReverseBtn => rightBrakeReverseBtn;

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
        steerLeft ??= () => SetSteer(-STEER_VALUE);
        steerRight ??= () => SetSteer(STEER_VALUE);
        steerNone ??= () => SetSteer(0f);

        SchemeButtons.OnDownUp(leftAccelerationBtn, accelerateDown, accelerateUp);
        SchemeButtons.OnDownUp(rightAccelerationBtn, accelerateDown, accelerateUp);
        SchemeButtons.OnDownUp(leftBrakeReverseBtn, brakeDown, brakeUp);
        SchemeButtons.OnDownUp(rightBrakeReverseBtn, brakeDown, brakeUp);
        SchemeButtons.OnEnterExit(HandBrakeBtn, handBrakeOn, handBrakeOff);
        SchemeButtons.OnEnterExit(BoostBtn, boostOn, boostOff);
        SchemeButtons.OnEnterExit(LeftSteerBtn, steerLeft, steerNone);
        SchemeButtons.OnEnterExit(RightSteerBtn, steerRight, steerNone);
    }

    /// <summary>Shows the accelerate button on the chosen side and the brake button on the other.</summary>
    public virtual void ChangeControlSide(bool isAccelerationRight) =>
        SchemeButtons.ChangeSide(isAccelerationRight, leftAccelerationBtn, rightAccelerationBtn, leftBrakeReverseBtn, rightBrakeReverseBtn);

    /// <inheritdoc/>
    protected override void Update()
    {
        CarControllerInput? input = UserInput;
        if (input is null || !input)
        {
            return;
        }

        if (SchemeButtons.Held(leftAccelerationBtn) || SchemeButtons.Held(rightAccelerationBtn))
        {
            input.SetAcceleration(1f);
        }

        // The brake value itself comes from the pointer-down callback; holding it only keeps the throttle shut.
        if (SchemeButtons.Held(leftBrakeReverseBtn) || SchemeButtons.Held(rightBrakeReverseBtn))
        {
            input.SetAcceleration(0f);
        }

        // Steering follows the finger being on the button, so sliding off centres it.
        if (SchemeButtons.Touched(LeftSteerBtn))
        {
            input.TargetHorizontal = -STEER_VALUE;
        }

        if (SchemeButtons.Touched(RightSteerBtn))
        {
            input.TargetHorizontal = STEER_VALUE;
        }
    }

    private void SetSteer(float value)
    {
        if (UserInput is not null)
        {
            UserInput.TargetHorizontal = value;
        }
    }
}
