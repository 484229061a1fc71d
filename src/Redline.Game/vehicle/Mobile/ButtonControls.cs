/*
 * Turns on-screen buttons into player input: MobileSchemeButtons binds the pedals, hand brake and
 * boost, while this class hooks the two steering buttons itself and writes -1, 1 or 0 to
 * TargetHorizontal as a finger enters or leaves them.
 */
namespace Kavo;

/// <summary>The package's button scheme: pedals, full-lock steering buttons, hand brake and boost.</summary>
public class ButtonControls : BaseControls
{
    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? LeftSteerBtn;
    public ButtonCustom? RightSteerBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    private MobileSchemeButtons? buttons;
    private Action? steerLeft, steerRight, steerNone;

    /// <inheritdoc/>
    public override void Init(CarControllerInput userInput)
    {
        base.Init(userInput);
        (buttons ??= new MobileSchemeButtons(this)).Bind(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
        // Kept in fields so a second Init passes Hook the same delegates to remove; new lambdas
        // would not match and would pile up.
        steerLeft ??= () => Steer(-1f);
        steerRight ??= () => Steer(1f);
        steerNone ??= () => Steer(0f);
        MobileSchemeButtons.Hook(LeftSteerBtn, steerLeft, steerNone, pressed: false);
        MobileSchemeButtons.Hook(RightSteerBtn, steerRight, steerNone, pressed: false);
    }

    private void Steer(float value)
    {
        if (UserInput is not null)
        {
            UserInput.TargetHorizontal = value;
        }
    }
}
