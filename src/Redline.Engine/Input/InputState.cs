using System.Text;

namespace Redline.Engine;

/// <summary>
/// The raw input the devices (or a test script) report. Writes may happen at any time; at the start of each frame the
/// engine latches the state, so a key pressed and released between two frames is still seen as down and up once.
/// Positions are screen pixels, origin bottom-left, Y up.
/// </summary>
public sealed partial class InputState
{
    internal const int KeyCount = (int)KeyCode.Mouse2 + 1;

    internal readonly bool[] Held = new bool[KeyCount];
    internal readonly bool[] PressedSinceLatch = new bool[KeyCount];
    internal readonly bool[] ReleasedSinceLatch = new bool[KeyCount];
    internal readonly StringBuilder Typed = new();
    internal readonly List<ScriptedTouch> ScriptedTouches = new();

    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>
    /// Set when the pointer jumped rather than moved (it entered the window, or a cursor lock put it back in the
    /// middle): the next frame reads no mouse movement. Cleared when read.
    /// </summary>
    public bool MouseWarped { get; set; }

    /// <summary>Wheel movement accumulated since the last frame (notches, positive away from the user).</summary>
    public Vector2 MouseScrollDelta { get; set; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Whether the application is paused (the window is minimised).</summary>
    public bool Paused { get; set; }

    /// <summary>A real device's acceleration in g, or null to let the virtual accelerometer drive it.</summary>
    public Vector3? DeviceAcceleration { get; set; }

    /// <summary>Sets a key (or mouse button) held or released.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        int i = (int)key;
        if (i <= 0 || i >= KeyCount)
        {
            return;
        }

        if (down && !Held[i])
        {
            PressedSinceLatch[i] = true;
        }
        else if (!down && Held[i])
        {
            ReleasedSinceLatch[i] = true;
        }

        Held[i] = down;
    }

    /// <summary>Holds a key down from the next frame on.</summary>
    public void PressKey(KeyCode key) => SetKey(key, true);

    /// <summary>Releases a key from the next frame on.</summary>
    public void ReleaseKey(KeyCode key) => SetKey(key, false);

    /// <summary>Presses and releases a key before the next frame: it reads down and up in that frame.</summary>
    public void TapKey(KeyCode key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Whether the key is held in the raw state (not latched).</summary>
    public bool IsHeld(KeyCode key) => (int)key > 0 && (int)key < KeyCount && Held[(int)key];

    /// <summary>Adds typed text for text fields; '\b' is a backspace, '\n' a submit.</summary>
    public void TypeText(string text) => Typed.Append(text);

    /// <summary>Adds one typed character.</summary>
    public void TypeChar(char c) => Typed.Append(c);

    /// <summary>Releases every key, button and scripted touch (focus lost).</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < KeyCount; i++)
        {
            SetKey((KeyCode)i, false);
        }

        for (int i = 0; i < ScriptedTouches.Count; i++)
        {
            ScriptedTouch t = ScriptedTouches[i];
            t.Lifted = true;
            ScriptedTouches[i] = t;
        }
    }
}
