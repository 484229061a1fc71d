using Redline.Engine;

namespace Kavo;

/// <summary>Input helpers of the vehicle code.</summary>
public static class InputHelper
{
    /// <summary>Split screen is never offered.</summary>
    public static bool InputSupportSplitScreen => false;

    /// <summary>The escape (back) key went down this frame.</summary>
    public static bool EscapeWasPresed => Input.GetKeyDown(KeyCode.Escape);

    /// <summary>Gamepad names are not listed: an empty list and false.</summary>
    public static bool GetGamepadNames(out List<string> names)
    {
        names = new List<string>();
        return false;
    }

    public static void EnableAccelerometer()
    {
    }

    public static void DisableAccelerometer()
    {
    }

    /// <summary>The device's acceleration vector (the desktop's virtual accelerometer).</summary>
    public static Vector3 GetAccelerometerData() => Input.Acceleration;

    /// <summary>On the desktop, the mouse position.</summary>
    public static Vector2 GetNearestTouchPosition(Vector2 point) => Input.MousePosition;
}
