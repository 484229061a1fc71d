using System.Text;

namespace Redline.Engine;

/// <summary>
/// The input of the current frame: keys, named axes and buttons, the mouse, touches and the accelerometer.
/// Everything reads the state latched at the start of the frame, so all code in a frame sees the same input.
/// Screen positions are pixels with the origin at the bottom-left and Y up.
/// </summary>
public static partial class Input
{
    private static readonly bool[] FrameHeld = new bool[InputState.KeyCount];
    private static readonly bool[] FrameDown = new bool[InputState.KeyCount];
    private static readonly bool[] FrameUp = new bool[InputState.KeyCount];
    private static readonly StringBuilder TypedBuffer = new();
    private static Vector2 lastMousePosition;
    private static bool mouseSeen;
    private static bool keyTablesClear = true;
    private static bool focused = true;
    private static bool paused;

    /// <summary>The raw state that devices and test scripts write.</summary>
    public static InputState State { get; private set; } = new();

    /// <summary>The named axes and buttons.</summary>
    public static InputMap Map { get; set; } = InputMap.CreateDefault();

    /// <summary>Keys that hold fingers on named on-screen buttons.</summary>
    public static VirtualTouchBindings VirtualTouches { get; private set; } = new();

    /// <summary>The stand-in accelerometer used while <see cref="InputState.DeviceAcceleration"/> is null.</summary>
    public static VirtualAccelerometer VirtualAccelerometer { get; private set; } = new();

    /// <summary>Where named on-screen buttons are; set by the UI's event system.</summary>
    public static IScreenPointResolver? PointResolver { get; set; }

    /// <summary>Mouse position of this frame, pixels (z is 0).</summary>
    public static Vector3 MousePosition { get; private set; }

    /// <summary>Mouse movement since the last frame, pixels.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement of this frame.</summary>
    public static Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Text typed during the last frame ('\b' backspace, '\n' submit).</summary>
    public static string InputString { get; private set; } = string.Empty;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKey { get; private set; }

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown { get; private set; }

    /// <summary>The device's back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackKeyDown => FrameDown[(int)KeyCode.Escape];

    /// <summary>Acceleration of the device in g; from the virtual accelerometer when the machine has none.</summary>
    public static Vector3 Acceleration { get; private set; }

    /// <summary>Whether the application window has the focus.</summary>
    public static bool HasFocus => focused;

    /// <summary>Whether the application is paused (minimised).</summary>
    public static bool IsPaused => paused;

    /// <summary>Raised in the input phase when the window gains (true) or loses (false) the focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised in the input phase when the application is paused (true) or resumed (false).</summary>
    public static event Action<bool>? PauseChanged;

    public static bool GetKey(KeyCode key) => Read(FrameHeld, key);

    public static bool GetKeyDown(KeyCode key) => Read(FrameDown, key);

    public static bool GetKeyUp(KeyCode key) => Read(FrameUp, key);

    /// <summary>Mouse button held: 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => Read(FrameHeld, MouseKey(button));

    public static bool GetMouseButtonDown(int button) => Read(FrameDown, MouseKey(button));

    public static bool GetMouseButtonUp(int button) => Read(FrameUp, MouseKey(button));

    /// <summary>
    /// Latches the raw state for a new frame: keys, mouse, axes, touches, the accelerometer and focus. The runtime
    /// calls it once per frame in the input phase; devices write <see cref="State"/> before the frame.
    /// </summary>
    /// <param name="unscaledDeltaTime">Real seconds since the last frame.</param>
    internal static void BeginFrame(float unscaledDeltaTime)
    {
        InputState s = State;
        LatchKeys(s);
        LatchMouse(s);
        TypedBuffer.Clear();
        if (s.Typed.Length > 0)
        {
            TypedBuffer.Append(s.Typed);
            s.Typed.Clear();
            InputString = TypedBuffer.ToString();
        }
        else
        {
            InputString = string.Empty;
        }

        UpdateAxes(unscaledDeltaTime);
        UpdateTouches(s);
        UpdateAcceleration(s, unscaledDeltaTime);
        UpdateFocus(s);
    }

    /// <summary>Back to a fresh state: new raw state, default map, no bindings, no handlers.</summary>
    internal static void Reset()
    {
        State = new InputState();
        Map = InputMap.CreateDefault();
        VirtualTouches = new VirtualTouchBindings();
        VirtualAccelerometer = new VirtualAccelerometer();
        PointResolver = null;
        Array.Clear(FrameHeld);
        Array.Clear(FrameDown);
        Array.Clear(FrameUp);
        keyTablesClear = true;
        MousePosition = default;
        MouseDelta = default;
        MouseScrollDelta = default;
        InputString = string.Empty;
        AnyKey = false;
        AnyKeyDown = false;
        Acceleration = default;
        lastMousePosition = default;
        mouseSeen = false;
        focused = true;
        paused = false;
        FocusChanged = null;
        PauseChanged = null;
        MultiTouchEnabled = true;
        SimulateTouchWithMouse = true;
        WarnedNames.Clear();
        ResetTouches();
    }

    private static bool Read(bool[] table, KeyCode key)
    {
        int i = (int)key;
        return i > 0 && i < table.Length && table[i];
    }

    private static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => KeyCode.None,
    };

    private static void LatchKeys(InputState s)
    {
        // Most frames of a ride nobody touches a key: with the last frame's tables clear and nothing pressed, released
        // or held since, this frame's stay clear too.
        if (keyTablesClear && !s.PressedSinceLatch.AsSpan().Contains(true) && !s.ReleasedSinceLatch.AsSpan().Contains(true)
            && !s.Held.AsSpan().Contains(true))
        {
            AnyKey = false;
            AnyKeyDown = false;
            return;
        }

        bool any = false;
        bool anyDown = false;
        bool anyUp = false;
        for (int i = 1; i < InputState.KeyCount; i++)
        {
            bool pressed = s.PressedSinceLatch[i];
            bool released = s.ReleasedSinceLatch[i];
            s.PressedSinceLatch[i] = false;
            s.ReleasedSinceLatch[i] = false;
            if (pressed && !s.Held[i])
            {
                // A tap between two frames: down (and held) in this frame, up in the next, so code that only
                // polls GetKey sees it too. It went up in between too when it was held in the last frame.
                FrameUp[i] = FrameHeld[i];
                FrameHeld[i] = true;
                FrameDown[i] = true;
                s.ReleasedSinceLatch[i] = true;
            }
            else
            {
                FrameHeld[i] = s.Held[i];
                FrameDown[i] = pressed;
                FrameUp[i] = released;
            }

            any |= FrameHeld[i];
            anyDown |= FrameDown[i];
            anyUp |= FrameUp[i];
        }

        keyTablesClear = !any && !anyDown && !anyUp;
        AnyKey = any;
        AnyKeyDown = anyDown;
    }

    private static void LatchMouse(InputState s)
    {
        Vector2 p = s.MousePosition;
        MouseDelta = mouseSeen && !s.MouseWarped ? p - lastMousePosition : Vector2.Zero;
        s.MouseWarped = false;
        lastMousePosition = p;
        mouseSeen = true;
        MousePosition = new Vector3(p.X, p.Y, 0f);
        MouseScrollDelta = s.MouseScrollDelta;
        s.MouseScrollDelta = Vector2.Zero;
    }

    private static void UpdateAcceleration(InputState s, float dt)
    {
        int steer = 0;
        if (Map.TryGetAxis("Horizontal", out InputAxis h))
        {
            steer = h.RawValue > 0f ? 1 : h.RawValue < 0f ? -1 : 0;
        }

        float mx = Screen.Width > 0 ? s.MousePosition.X / Screen.Width : 0.5f;
        VirtualAccelerometer.Update(dt, steer, mouseSeen, mx);
        Acceleration = s.DeviceAcceleration ?? VirtualAccelerometer.Acceleration;
    }

    private static void UpdateFocus(InputState s)
    {
        if (s.Focused != focused)
        {
            focused = s.Focused;
            FocusChanged?.Invoke(focused);
        }

        if (s.Paused != paused)
        {
            paused = s.Paused;
            PauseChanged?.Invoke(paused);
        }
    }
}
