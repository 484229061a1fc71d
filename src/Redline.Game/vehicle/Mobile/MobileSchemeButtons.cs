/*
 * Links a scheme's pedal, hand-brake and boost buttons to its input holder. The constructor builds
 * one on/off pair of handlers per control, and Bind attaches each pair through Hook, which the
 * button scheme also calls for steering.
 */
namespace Kavo;

/// <summary>The pedal, hand-brake and boost bindings every package scheme makes, with handlers made once.</summary>
internal sealed class MobileSchemeButtons
{
    private readonly BaseControls scheme;
    private readonly Action accelerateDown, accelerateUp, brakeDown, brakeUp, handBrakeOn, handBrakeOff, boostOn, boostOff;

    public MobileSchemeButtons(BaseControls scheme)
    {
        this.scheme = scheme;
        // The handlers read UserInput through the scheme when they run, so a holder replaced by a
        // later Init is picked up without new handlers, and a null holder makes them do nothing.
        accelerateDown = () => this.scheme.UserInput?.SetAcceleration(1f);
        accelerateUp = () => this.scheme.UserInput?.SetAcceleration(0f);
        brakeDown = () => this.scheme.UserInput?.SetBrakeReverse(1f);
        brakeUp = () => this.scheme.UserInput?.SetBrakeReverse(0f);
        handBrakeOn = () => this.scheme.UserInput?.SetHandBrake(true);
        handBrakeOff = () => this.scheme.UserInput?.SetHandBrake(false);
        boostOn = () => this.scheme.UserInput?.SetBoost(true);
        boostOff = () => this.scheme.UserInput?.SetBoost(false);
    }

    public void Bind(ButtonCustom? acceleration, ButtonCustom? brakeReverse, ButtonCustom? handBrake, ButtonCustom? boost)
    {
        Hook(acceleration, accelerateDown, accelerateUp, pressed: true);
        Hook(brakeReverse, brakeDown, brakeUp, pressed: true);
        // Enter and exit drive these two, so a finger sliding onto the button engages it; the
        // pedals need a press.
        Hook(handBrake, handBrakeOn, handBrakeOff, pressed: false);
        Hook(boost, boostOn, boostOff, pressed: false);
    }

    /// <summary>Hooks down/up (<paramref name="pressed"/>) or enter/exit, replacing an earlier hook of the same handlers.</summary>
    public static void Hook(ButtonCustom? button, Action on, Action off, bool pressed)
    {
        if (button is null || !button)
        {
            return;
        }

        if (pressed)
        {
            // Removing an absent handler does nothing, so repeated hooks leave one copy and
            // handlers added by others stay.
            button.OnPointerDownAction -= on;
            button.OnPointerDownAction += on;
            button.OnPointerUpAction -= off;
            button.OnPointerUpAction += off;
        }
        else
        {
            button.OnPointerEnterAction -= on;
            button.OnPointerEnterAction += on;
            button.OnPointerExitAction -= off;
            button.OnPointerExitAction += off;
        }
    }
}
