/*
 * Answers named axis and button queries from the input map. UpdateAxes computes both values of
 * each mapped axis from the frame's mouse movement and held keys, and GetAxis and GetAxisRaw only
 * return what it stored, so they are as fresh as its last run. Button queries skip that stored
 * state and read the held, down or up table directly. Unknown names fall through to one shared
 * warning.
 */
namespace Redline.Engine;

public static partial class Input
{
    /// <summary>
    /// Shared by axes and buttons: a name already reported as an unknown axis is not reported again
    /// as a button.
    /// </summary>
    private static readonly HashSet<string> WarnedNames = new(StringComparer.Ordinal);

    /// <summary>
    /// The smoothed value of a named axis, −1…1 for key axes; mouse axes read the frame's movement times the axis
    /// sensitivity. An unknown name reads 0 and is logged once.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        if (Map.TryGetAxis(axisName, out InputAxis axis))
        {
            return axis.Value;
        }

        WarnUnknown(axisName, "axis");
        return 0f;
    }

    /// <summary>The unsmoothed value of a named axis: −1, 0 or 1 for key axes.</summary>
    public static float GetAxisRaw(string axisName)
    {
        if (Map.TryGetAxis(axisName, out InputAxis axis))
        {
            return axis.RawValue;
        }

        WarnUnknown(axisName, "axis");
        return 0f;
    }

    /// <summary>Whether a named button (or the positive key of a named key axis) is held.</summary>
    public static bool GetButton(string buttonName) => ReadButton(buttonName, FrameHeld);

    /// <summary>Whether a named button went down this frame.</summary>
    public static bool GetButtonDown(string buttonName) => ReadButton(buttonName, FrameDown);

    /// <summary>Whether a named button went up this frame.</summary>
    public static bool GetButtonUp(string buttonName) => ReadButton(buttonName, FrameUp);

    /// <summary>
    /// The table passed in decides the question: held, down or up. One matching key is enough, and
    /// a button entry hides an axis of the same name, even when none of its keys match.
    /// </summary>
    private static bool ReadButton(string name, bool[] table)
    {
        if (Map.TryGetButton(name, out KeyCode[] keys))
        {
            for (int i = 0; i < keys.Length; i++)
            {
                if (Read(table, keys[i]))
                {
                    return true;
                }
            }

            return false;
        }

        if (Map.TryGetAxis(name, out InputAxis axis) && axis.Kind == InputAxisKind.Keys)
        {
            return Read(table, axis.Positive) || Read(table, axis.AltPositive);
        }

        WarnUnknown(name, "button");
        return false;
    }

    private static void WarnUnknown(string name, string what)
    {
        if (WarnedNames.Add(name))
        {
            Debug.LogWarning("Input " + what + " \"" + name + "\" is not set up; it reads as released.");
        }
    }

    /// <summary>
    /// Mouse axes take the frame's movement unsmoothed, so dt scales only key axes. For those,
    /// opposite keys held together cancel to 0 and the value falls back at the Gravity rate.
    /// </summary>
    private static void UpdateAxes(float dt)
    {
        foreach (InputAxis axis in Map.Axes)
        {
            float raw;
            float value;
            switch (axis.Kind)
            {
                case InputAxisKind.MouseX:
                    raw = value = MouseDelta.X * axis.Sensitivity;
                    break;
                case InputAxisKind.MouseY:
                    raw = value = MouseDelta.Y * axis.Sensitivity;
                    break;
                case InputAxisKind.MouseWheel:
                    raw = value = MouseScrollDelta.Y * axis.Sensitivity;
                    break;
                default:
                    bool pos = Read(FrameHeld, axis.Positive) || Read(FrameHeld, axis.AltPositive);
                    bool neg = Read(FrameHeld, axis.Negative) || Read(FrameHeld, axis.AltNegative);
                    raw = (pos ? 1f : 0f) - (neg ? 1f : 0f);
                    // The stored value is already inverted, so this undoes the sign before
                    // smoothing in key direction; without it an inverted axis would step from the
                    // wrong side. Stored -0.4 becomes 0.4, moves to 0.46 with Sensitivity 3 and dt
                    // 0.02, and is stored as -0.46.
                    value = axis.Value * (axis.Invert ? -1f : 1f);
                    if (raw != 0f)
                    {
                        // A negative product means the key opposes the current value; Snap then
                        // restarts from 0 instead of easing back through it.
                        if (axis.Snap && value * raw < 0f)
                        {
                            value = 0f;
                        }

                        value = Mathf.MoveTowards(value, raw, axis.Sensitivity * dt);
                    }
                    else
                    {
                        value = Mathf.MoveTowards(value, 0f, axis.Gravity * dt);
                    }

                    break;
            }

            if (axis.Invert)
            {
                raw = -raw;
                value = -value;
            }

            axis.RawValue = raw;
            // Dead zeroes only the smoothed value; RawValue keeps its full reading.
            axis.Value = MathF.Abs(value) < axis.Dead ? 0f : value;
        }
    }
}
