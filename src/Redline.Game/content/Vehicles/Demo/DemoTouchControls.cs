/*
 * Builds the on-screen controls for touch play and returns the MobileUI that holds references to
 * them. Build makes one canvas, gives each steering scheme its own full-size layer with its own
 * four pedals, and lists the schemes in ui.AllControls. BuildPanel then hangs the strip of extra
 * buttons from the top edge and fills the matching fields of the same ui. The code here only
 * creates, places and assigns widgets; it handles no presses itself.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The package's touch controls: the three schemes (tilt, buttons, steering wheel) with a switch between
/// them, and the slide-down panel of extra buttons (lights, turn signals, hazard lights, trailer, gears, view, reset,
/// repair, restart and next car).</summary>
internal static class DemoTouchControls
{
    private static readonly Color Pad = new(0.1f, 0.11f, 0.14f, 0.72f);
    private static readonly Rect Full = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Drawn in unit coordinates, where 0 to 1 spans the image. The ring and the bar look the same
    /// after half a turn, so the accent mark, centred on x = 0.5 near one end of the vertical axis,
    /// is what shows how far the wheel has turned.
    /// </summary>
    private static readonly Sprite WheelSprite = new Sprite("SteerWheel")
        .Add(ShapeElement.Ring(Full, 0.14f, new Color(0.12f, 0.13f, 0.16f, 0.9f)))
        .Add(ShapeElement.Line(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f), 0.08f, new Color(0.12f, 0.13f, 0.16f, 0.9f)))
        .Add(ShapeElement.Ellipse(new Rect(0.46f, 0.84f, 0.08f, 0.1f), UiKit.Accent));

    /// <summary>
    /// The input and the player are stored on the ui before any widget is made. The caller gets the
    /// ui with the schemes, the selector and the panel already assigned.
    /// </summary>
    public static MobileUI Build(Transform parent, CarControllerInput input, PlayerController player)
    {
        GameObject root = UiKit.Canvas("MobileUI", sortingOrder: 8);
        root.Transform.SetParent(parent, false);
        MobileUI ui = root.AddComponent<MobileUI>();
        ui.UserInput = input;
        ui.PlayerController = player;

        // Each scheme needs its own Pedals call, because the buttons are children of that scheme's
        // layer and go wherever the layer goes.
        AccelerometerControls tilt = Scheme<AccelerometerControls>(root.Transform, "Tilt");
        (tilt.AccelerationBtn, tilt.BrakeReverseBtn, tilt.HandBrakeBtn, tilt.BoostBtn) = Pedals(tilt.Transform);
        ButtonControls buttons = Scheme<ButtonControls>(root.Transform, "Buttons");
        (buttons.AccelerationBtn, buttons.BrakeReverseBtn, buttons.HandBrakeBtn, buttons.BoostBtn) = Pedals(buttons.Transform);
        // The steering keys are measured from the bottom left corner, away from the pedals on the
        // right. Their positions are 150 apart and each is 130 wide, which leaves a gap of 20.
        buttons.LeftSteerBtn = Key(buttons.Transform, "Left", "<", new Vector2(0f, 0f), new Vector2(110f, 160f), new Vector2(130f, 120f));
        buttons.RightSteerBtn = Key(buttons.Transform, "Right", ">", new Vector2(0f, 0f), new Vector2(260f, 160f), new Vector2(130f, 120f));
        SteerWheelControls wheel = Scheme<SteerWheelControls>(root.Transform, "Wheel");
        (wheel.AccelerationBtn, wheel.BrakeReverseBtn, wheel.HandBrakeBtn, wheel.BoostBtn) = Pedals(wheel.Transform);
        RectTransform wheelRect = UiKit.Place(wheel.Transform, "SteerWheel", new Vector2(0f, 0f), new Vector2(190f, 230f), new Vector2(260f, 260f));
        UiKit.Image(wheelRect, Color.White, sprite: WheelSprite);
        wheel.SteerWheelUI = wheelRect.GameObject.AddComponent<SteerWheelUI>();
        // The list order is tilt, buttons, wheel.
        ui.AllControls.Add(tilt);
        ui.AllControls.Add(buttons);
        ui.AllControls.Add(wheel);

        RectTransform select = UiKit.Place(root.Transform, "SelectNextControl", new Vector2(0f, 1f), new Vector2(124f, -96f), new Vector2(200f, 48f));
        ui.SelectNextControl = UiKit.Button(select, "Controls", UiKit.PanelLight, 22f);
        ui.CurrentControlText = UiKit.Label(UiKit.Place(root.Transform, "CurrentControl", new Vector2(0f, 1f), new Vector2(124f, -136f), new Vector2(200f, 28f)),
            string.Empty, 20f, UiKit.TextLight);
        BuildPanel(root.Transform, ui);
        return ui;
    }

    /// <summary>
    /// The layer is stretched over its parent, so anchors such as (1, 0) inside it mean the corners
    /// of the whole canvas. The BaseControls constraint is what lets the result go into
    /// AllControls.
    /// </summary>
    private static T Scheme<T>(Transform parent, string name) where T : BaseControls
    {
        RectTransform rt = UiKit.Stretch(parent, name);
        return rt.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// Returns gas, brake, handbrake and boost in that order. The callers unpack the tuple by
    /// position and all four have the same type, so a swapped pair would still compile. The anchor
    /// is the bottom right corner, hence the negative x offsets.
    /// </summary>
    private static (ButtonCustom, ButtonCustom, ButtonCustom, ButtonCustom) Pedals(Transform parent) => (
        Key(parent, "Accelerate", "GAS", new Vector2(1f, 0f), new Vector2(-110f, 170f), new Vector2(150f, 170f)),
        Key(parent, "BrakeReverse", "BRAKE", new Vector2(1f, 0f), new Vector2(-280f, 150f), new Vector2(150f, 130f)),
        Key(parent, "HandBrake", "HAND", new Vector2(1f, 0f), new Vector2(-420f, 130f), new Vector2(110f, 90f)),
        Key(parent, "Boost", "BOOST", new Vector2(1f, 0f), new Vector2(-110f, 340f), new Vector2(130f, 80f)));

    private static ButtonCustom Key(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size)
    {
        RectTransform rt = UiKit.Place(parent, name, anchor, at, size);
        UiKit.Image(rt, Pad, cornerRadius: 18f);
        ButtonCustom button = rt.GameObject.AddComponent<ButtonCustom>();
        UiKit.Label(UiKit.Stretch(rt, "Label"), text, 24f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>The extra buttons hang in a strip that slides down from the top edge.</summary>
    private static void BuildPanel(Transform parent, MobileUI ui)
    {
        // Both the anchor and the pivot are at the top centre, so y is the distance of the strip's
        // top edge from the top of the canvas, positive being above it.
        RectTransform strip = UiKit.Place(parent, "MobileButtonsPanel", new Vector2(0.5f, 1f), new Vector2(0f, 60f), new Vector2(1180f, 130f), new Vector2(0.5f, 1f));
        UiKit.Image(strip, UiKit.Panel, cornerRadius: 16f);
        MobileButtonsPanel panel = strip.GameObject.AddComponent<MobileButtonsPanel>();
        // At y = 130, the strip's own height, the whole strip lies above the canvas; at -12 its
        // top edge sits 12 below the canvas edge.
        panel.CloseY = 130f;
        panel.OpenY = -12f;
        // The order is tied to the made[0] to made[11] assignments below. A name inserted in the
        // middle shifts every later button to the wrong field.
        string[] names = { "Lights", "Left", "Right", "Hazard", "Trailer", "Gear +", "Gear -", "View", "Reset", "Repair", "Restart", "Next car" };
        var made = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Buttons are 88 wide at a step of 96, leaving gaps of 8. The twelfth is placed at 60
            // + 11 * 96 = 1116, within the 1180 wide strip; a thirteenth would land at 1212,
            // outside it.
            RectTransform rt = UiKit.Place(strip, names[i], new Vector2(0f, 1f), new Vector2(60f + i * 96f, -38f), new Vector2(88f, 52f));
            made[i] = UiKit.Button(rt, names[i], UiKit.PanelLight, 17f);
        }

        ui.SwitchLightsBtn = made[0];
        ui.SwitchLeftTurnSignalBtn = made[1];
        ui.SwitchRightTurnSignalBtn = made[2];
        ui.SwitchAlarmBtn = made[3];
        ui.ConnectTrailerBtn = made[4];
        ui.NextGearBtn = made[5];
        ui.PrevGearBtn = made[6];
        ui.ChangeViewBtn = made[7];
        ui.ResetCarBtn = made[8];
        ui.RestoreCarBtn = made[9];
        ui.RestartSceneBtn = made[10];
        ui.SetNextCarBtn = made[11];

        // Anchored to the strip's bottom edge and offset below it, so the button still hangs into
        // view when the strip itself is above the canvas. The Close button takes the same
        // rectangle.
        RectTransform open = UiKit.Place(strip, "Open", new Vector2(0.5f, 0f), new Vector2(0f, -24f), new Vector2(140f, 40f));
        panel.OpenButton = UiKit.Button(open, "More", UiKit.Accent, 18f);
        RectTransform close = UiKit.Place(strip, "Close", new Vector2(0.5f, 0f), new Vector2(0f, -24f), new Vector2(140f, 40f));
        panel.CloseButton = UiKit.Button(close, "Hide", UiKit.AccentDark, 18f);
    }
}
