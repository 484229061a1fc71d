/*
 * Combines button-driven pedals, hand brake and boost, bound through MobileSchemeButtons, with
 * steering that is polled from the on-screen wheel in each Update.
 */
namespace Kavo;

/// <summary>The package's steering-wheel scheme: pedals, hand brake and boost buttons, steering from the on-screen wheel.</summary>
public class SteerWheelControls : BaseControls
{
    public SteerWheelUI? SteerWheelUI;
    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    private MobileSchemeButtons? buttons;

    /// <inheritdoc/>
    public override void Init(CarControllerInput userInput)
    {
        base.Init(userInput);
        (buttons ??= new MobileSchemeButtons(this)).Bind(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
        if (SteerWheelUI is not null && SteerWheelUI)
        {
            // The wheel finds the car through this holder; without it, the released wheel returns
            // to 0 and ignores drift.
            SteerWheelUI.UserInput = userInput;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (UserInput is not null && UserInput && SteerWheelUI is not null && SteerWheelUI)
        {
            // Copied even while untouched, so the wheel's return to centre reaches the input too.
            UserInput.TargetHorizontal = SteerWheelUI.HorizontalControl;
        }
    }
}
