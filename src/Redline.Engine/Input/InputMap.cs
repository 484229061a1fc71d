/*
 * Holds two name-keyed tables, one of InputAxis objects and one of key arrays, which turn the
 * names used by game code into key codes and axis settings. CreateDefault fills both through
 * SetAxis and SetButton, and Input starts with such a map and makes a new one on Reset. An axis
 * object also carries its own current Value and RawValue, so the map holds live state as well as
 * bindings. Input looks up "Horizontal" here to steer the virtual accelerometer; without that axis
 * the steer input is 0.
 */
namespace Redline.Engine;

/// <summary>The named axes and buttons the game reads through <see cref="Input.GetAxis"/> and <see cref="Input.GetButton"/>.</summary>
public sealed class InputMap
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "steer" does not find "Steer".
    /// </summary>
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeyCode[]> buttons = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces an axis.</summary>
    public void SetAxis(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        // Replacing an axis also drops the old object's Value and RawValue, so the new one brings
        // its own, 0 unless already used.
        axes[axis.Name] = axis;
    }

    /// <summary>Adds or replaces a button held by any of the given keys.</summary>
    public void SetButton(string name, params KeyCode[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The array is stored without a copy, so a caller that passes its own array and edits it
        // later changes the binding. With no keys given, an empty array is stored and the name is
        // still found.
        buttons[name] = keys;
    }

    /// <summary>
    /// On a miss the out value is null despite its non-null type, so check the result before using
    /// it.
    /// </summary>
    public bool TryGetAxis(string name, out InputAxis axis) => axes.TryGetValue(name, out axis!);

    public bool TryGetButton(string name, out KeyCode[] keys) => buttons.TryGetValue(name, out keys!);

    /// <summary>
    /// A live view of the table: adding a new name while enumerating it makes the enumerator throw.
    /// </summary>
    internal Dictionary<string, InputAxis>.ValueCollection Axes => axes.Values;

    /// <summary>
    /// The desktop's bindings: "Horizontal" on the arrows and A/D, "Vertical" on the arrows and W/S, the mouse axes,
    /// the vehicle bindings read when the input-manager mode is chosen, and the demo bike's buttons.
    /// </summary>
    public static InputMap CreateDefault()
    {
        var map = new InputMap();
        map.SetAxis(new InputAxis("Horizontal")
        {
            Negative = KeyCode.LeftArrow, Positive = KeyCode.RightArrow, AltNegative = KeyCode.A, AltPositive = KeyCode.D,
        });
        map.SetAxis(new InputAxis("Vertical")
        {
            Negative = KeyCode.DownArrow, Positive = KeyCode.UpArrow, AltNegative = KeyCode.S, AltPositive = KeyCode.W,
        });
        map.SetAxis(new InputAxis("Mouse X", InputAxisKind.MouseX) { Sensitivity = 0.1f });
        map.SetAxis(new InputAxis("Mouse Y", InputAxisKind.MouseY) { Sensitivity = 0.1f });
        map.SetAxis(new InputAxis("Mouse ScrollWheel", InputAxisKind.MouseWheel) { Sensitivity = 0.1f });
        // Same keys as "Horizontal" but a separate object, so each keeps its own value and can be
        // replaced alone.
        map.SetAxis(new InputAxis("Steer")
        {
            Negative = KeyCode.LeftArrow, Positive = KeyCode.RightArrow, AltNegative = KeyCode.A, AltPositive = KeyCode.D,
        });
        // One-sided axis: the negative keys stay at key code 0, which Input's key reads report as
        // not held.
        map.SetAxis(new InputAxis("Acceleration") { Positive = KeyCode.UpArrow, AltPositive = KeyCode.W });
        map.SetAxis(new InputAxis("BrakeReverse") { Positive = KeyCode.DownArrow, AltPositive = KeyCode.S });
        map.SetAxis(new InputAxis("Pitch") { Negative = KeyCode.Keypad2, Positive = KeyCode.Keypad8 });
        // No keys are bound, but the entry makes a lookup of the name succeed.
        map.SetAxis(new InputAxis("DpadX"));
        map.SetAxis(new InputAxis("DpadY"));

        map.SetButton("Fire1", KeyCode.Mouse0, KeyCode.LeftControl);
        map.SetButton("Jump", KeyCode.Space);
        map.SetButton("Submit", KeyCode.Return, KeyCode.KeypadEnter);
        map.SetButton("Cancel", KeyCode.Escape);
        // Names may share a key: Space holds "Jump", "Brake" and "HandBrake" together.
        map.SetButton("Brake", KeyCode.Space);
        map.SetButton("GearUp", KeyCode.LeftShift);
        map.SetButton("GearDown", KeyCode.RightShift);
        map.SetButton("ChangeView", KeyCode.C);
        map.SetButton("HeadLights", KeyCode.L);
        map.SetButton("RigthIndicator", KeyCode.E);
        map.SetButton("LeftIndicator", KeyCode.Q);
        map.SetButton("NextGear", KeyCode.LeftShift);
        map.SetButton("PrevGear", KeyCode.RightShift);
        map.SetButton("SwitchLights", KeyCode.L);
        map.SetButton("SwitchLeftTurnLights", KeyCode.Q);
        map.SetButton("SwitchRightTurnLights", KeyCode.E);
        map.SetButton("SwitchAlarm", KeyCode.X);
        map.SetButton("ConnectTrailer", KeyCode.T);
        map.SetButton("ResetCar", KeyCode.R);
        map.SetButton("RestoreCar", KeyCode.F2);
        map.SetButton("HandBrake", KeyCode.Space);
        map.SetButton("Boost", KeyCode.LeftAlt);
        map.SetButton("EnterExit", KeyCode.F);
        return map;
    }
}
