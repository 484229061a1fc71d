using Kavo;
using Redline.Game.Core.Utils;

namespace Redline.Game.Ride.Controls;

/// <summary>Wiring shared by the ride's control schemes: callbacks hooked once, pedal sides and held checks.</summary>
internal static class SchemeButtons
{
    /// <summary>Hooks pointer down and up (replacing an earlier hook of the same handlers).</summary>
    public static void OnDownUp(ButtonCustom? button, Action down, Action up)
    {
        if (button is null || !button)
        {
            return;
        }

        button.OnPointerDownAction -= down;
        button.OnPointerDownAction += down;
        button.OnPointerUpAction -= up;
        button.OnPointerUpAction += up;
    }

    /// <summary>Hooks pointer enter and exit (replacing an earlier hook of the same handlers).</summary>
    public static void OnEnterExit(ButtonCustom? button, Action enter, Action exit)
    {
        if (button is null || !button)
        {
            return;
        }

        button.OnPointerEnterAction -= enter;
        button.OnPointerEnterAction += enter;
        button.OnPointerExitAction -= exit;
        button.OnPointerExitAction += exit;
    }

    /// <summary>A finger is down on the button (it may have slid off since).</summary>
    public static bool Held(ButtonCustom? button) => button is not null && button && button.Pressed;

    /// <summary>A finger is on the button now (sliding off lets go).</summary>
    public static bool Touched(ButtonCustom? button) => button is not null && button && button.PointerEnter;

    /// <summary>With the accelerate button on the right: right accelerate and left brake shown, the other two hidden.</summary>
    public static void ChangeSide(bool isAccelerationRight, ButtonCustom? leftAccel, ButtonCustom? rightAccel, ButtonCustom? leftBrake, ButtonCustom? rightBrake)
    {
        rightAccel.SetActive(isAccelerationRight);
        leftBrake.SetActive(isAccelerationRight);
        leftAccel.SetActive(!isAccelerationRight);
        rightBrake.SetActive(!isAccelerationRight);
    }
}
