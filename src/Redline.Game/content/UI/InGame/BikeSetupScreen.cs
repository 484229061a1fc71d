/*
 * Builds the bike-setup panel and registers it with Resources as a template. Build makes three
 * columns and fills them through Field and Switch, storing each returned input or toggle in the
 * matching BikeSetupView field. Column sizes a panel from a row count, and RowRect places a row
 * from its index, so the count given to Column has to agree with the indexes used below it. The
 * view gets references to the controls alone; no values are read or written during the build.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.BikeSetup;

namespace Redline.Game.Content.UI.InGame;

/// <summary>
/// The bike-setup panel "Templates/UI/CanvasBikeSetup": back in the top-left corner, then three columns of
/// <see cref="BikeParamView"/> rows over the dimmed ride — the engine, the steering and the tilt control — each a
/// name and a number field; the turbo and steering-limit switches are check boxes at the end of their columns.
/// </summary>
public static class BikeSetupScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.BIKE_SETUP;

    private const float ColumnWidth = 388f;
    private const float ColumnGap = 20f;
    private const float RowStep = 56f;
    private const float Header = 58f;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        // Order 1 puts the panel above the ride HUD, whose sorting order is 0.
        GameObject root = MenuKit.Screen(DialogNamesConst.BIKE_SETUP, 1);
        Transform t = root.Transform;
        var view = root.AddComponent<BikeSetupView>();

        MenuKit.Backdrop(t, 0.86f);
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "BIKE SETUP");

        // The last two arguments are the column's position and its row count. Six rows means
        // indexes 0 to 5, the switch included; adding a parameter needs both a new index and a
        // higher count, or the row falls outside the panel.
        RectTransform engine = Column(t, "Engine", "ENGINE", 0, 6);
        view.maxMotorTorque = Field(engine, "MaxMotorTorque", "Max torque", 0);
        view.maxRPM = Field(engine, "MaxRPM", "Max RPM", 1);
        view.minRPM = Field(engine, "MinRPM", "Idle RPM", 2);
        view.rpmEngineToRPMWheelsFast = Field(engine, "RpmEngineToRPMWheelsFast", "Rev follow, fast", 3);
        view.rpmEngineToRPMWheelsSlow = Field(engine, "RpmEngineToRPMWheelsSlow", "Rev follow, slow", 4);
        view.enableTurboo = Switch(engine, "EnableTurbo", "Turbo", 5);

        RectTransform steer = Column(t, "Steer", "STEERING", 1, 8);
        view.maxSteerAngle = Field(steer, "MaxSteerAngle", "Max steer angle", 0);
        view.maxVelocityAngleForHelp = Field(steer, "MaxVelocityAngleForHelp", "Slide help angle", 1);
        view.helpDriftIntensity = Field(steer, "HelpDriftIntensity", "Drift help (0–1)", 2);
        view.maxSpeedForMaxAngular = Field(steer, "MaxSpeedForMaxAngular", "Full help speed", 3);
        view.driftLimitAngle = Field(steer, "DriftLimitAngle", "Drift limit angle", 4);
        view.abs = Field(steer, "Abs", "ABS (0–1)", 5);
        view.tcs = Field(steer, "Tcs", "TCS (0–1)", 6);
        view.enableSteerLimit = Switch(steer, "EnableSteerLimit", "Steer limit", 7);

        RectTransform tilt = Column(t, "Tilt", "TILT CONTROL", 2, 4);
        view.deadZone = Field(tilt, "DeadZone", "Dead zone", 0);
        view.maxAngle = Field(tilt, "MaxAngle", "Full steer tilt", 1);
        view.accelerometerLerpSpeed = Field(tilt, "AccelerometerLerpSpeed", "Smoothing", 2);
        view.factorAngle = Field(tilt, "FactorAngle", "Angle factor", 3);
        return MenuKit.FinishLayers(root);
    }

    /// <summary>
    /// Creates a column's panel and caption and returns the panel as the parent for its rows. The
    /// index runs from 0 to 2, left to right, and rows affects only the height.
    /// </summary>
    private static RectTransform Column(Transform parent, string name, string caption, int index, int rows)
    {
        // Gives the left edge relative to the screen's centre, matching the top-left pivot below.
        // With a step of 388 + 20 = 408, the columns start at -602, -194 and 214, and the last one
        // ends at 602, so the group is centred for exactly three columns.
        float x = ((index - 1) * (ColumnWidth + ColumnGap)) - (ColumnWidth / 2f);
        // Caption strip, rows and 14 units of bottom padding: eight rows give 58 + 448 + 14 = 520.
        float height = Header + (rows * RowStep) + 14f;
        RectTransform column = UiKit.Place(parent, name, MenuKit.TopCentre, new Vector2(x, -120f), new Vector2(ColumnWidth, height), new Vector2(0f, 1f));
        UiKit.Image(column, UiKit.Panel, cornerRadius: 22f);
        RectTransform head = UiKit.Rect(column, "Caption", new Vector2(0f, 1f), Vector2.One, new Vector2(22f, -Header), new Vector2(-22f, -8f));
        UiKit.Label(head, caption, 24f, UiKit.Accent, TextAnchor.MiddleLeft, bold: true);
        return column;
    }

    /// <summary>
    /// Stretches the row across the column, inset by 22 on the left and 18 on the right, and sets
    /// its top and bottom from the index. Row 0 runs from -58 to -108 and row 1 from -114 to -164:
    /// 50 units of row and 6 of gap in every 56-unit step.
    /// </summary>
    private static RectTransform RowRect(RectTransform column, string name, int index) =>
        UiKit.Rect(column, name, new Vector2(0f, 1f), Vector2.One,
            new Vector2(22f, -Header - ((index + 1) * RowStep) + 6f), new Vector2(-18f, -Header - (index * RowStep)));

    // A row widget: the value's name on the left, its number field on the right.
    private static InputField Field(RectTransform column, string name, string caption, int index)
    {
        RectTransform row = RowRect(column, name, index);
        // The row component holds the caption and the input together, while the screen's view
        // receives the same input from the return value. Both references must point to the one
        // field.
        BikeParamView param = row.GameObject.AddComponent<BikeParamView>();
        param.paramName = UiKit.Label(UiKit.Rect(row, "Name", Vector2.Zero, new Vector2(0.6f, 1f), Vector2.Zero, Vector2.Zero), caption, 20f, UiKit.TextLight, TextAnchor.MiddleLeft);

        // The name takes the left 60% of the row and the box the rest, less an 8-unit gap, so both
        // scale with ColumnWidth.
        RectTransform box = UiKit.Rect(row, "Input", new Vector2(0.6f, 0f), Vector2.One, new Vector2(8f, 0f), Vector2.Zero);
        UiKit.Image(box, UiKit.PanelLight, cornerRadius: 10f);
        InputField field = box.GameObject.AddComponent<InputField>();
        field.ContentType = ContentType.DecimalNumber;
        field.CharacterLimit = 12;
        // The text is inset by 12 units on both sides so that right-aligned digits stay off the
        // rounded edge.
        RectTransform text = UiKit.Rect(box, "Text", Vector2.Zero, Vector2.One, new Vector2(12f, 0f), new Vector2(-12f, 0f));
        field.TextComponent = MenuKit.Number(UiKit.Label(text, string.Empty, 24f, UiKit.TextLight, TextAnchor.MiddleRight, bold: true));
        param.inputParam = field;
        return field;
    }

    // A check box on the right of its row.
    private static Toggle Switch(RectTransform column, string name, string caption, int index)
    {
        // A switch uses the same row slots as a number field, so the two can be mixed in a column
        // as long as their indexes differ. It gets no BikeParamView, since there is no number
        // input to hold.
        RectTransform row = RowRect(column, name, index);
        UiKit.Label(UiKit.Rect(row, "Name", Vector2.Zero, new Vector2(0.6f, 1f), Vector2.Zero, Vector2.Zero), caption, 20f, UiKit.TextLight, TextAnchor.MiddleLeft);
        RectTransform box = UiKit.Place(row, "Box", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), new Vector2(1f, 0.5f));
        Image back = UiKit.Image(box, UiKit.PanelLight, cornerRadius: 10f);
        Image mark = MenuKit.Icon(box, "Check", BuiltinSprites.Checkmark, MenuKit.Centre, Vector2.Zero, 34f, UiKit.Accent);
        Toggle toggle = box.GameObject.AddComponent<Toggle>();
        // The two graphics have different roles: the box is the part that reacts to the pointer,
        // and the check mark is the part that shows whether the toggle is on. Swapping them would
        // hide the box instead of the mark.
        toggle.TargetGraphic = back;
        toggle.Graphic = mark;
        return toggle;
    }
}
