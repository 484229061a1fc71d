/*
 * Builds the two touch control schemes of the ride HUD, steering buttons with pedals and pedals
 * alone for tilt steering. InGameHudScreen.Build calls both builders, which record their group
 * object and scheme component in InGameHudWidgets; Attach later uses those references to bind each
 * scheme to the input holder. Every pad ends up in IconPad, with LabelledPad adding a caption for
 * pedals.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Content.UI.InGame;

public static partial class InGameHudScreen
{
    /// <summary>
    /// Pad sizes and spacing in canvas units; the pads are square.
    /// </summary>
    private const float Pedal = 168f;
    private const float Steer = 150f;
    private const float Gap = 24f;

    /// <summary>Steering buttons in the bottom corners, the two pedal slots inside them.</summary>
    private static void BuildButtonScheme(RectTransform parent, InGameHudWidgets w)
    {
        RectTransform group = UiKit.Stretch(parent, "ButtonsControl");
        CustomButtonControls scheme = group.GameObject.AddComponent<CustomButtonControls>();
        w.buttonsControl = group.GameObject;
        w.customButtonControls = scheme;

        // Pedals start past the steering button: margin, 150 for the button and 24 of gap, so
        // Margin + 174 from the screen edge.
        float inner = MenuKit.Margin + Steer + Gap;
        scheme.LeftSteerBtn = IconPad(group, RideButtonNames.LeftSteer, BuiltinSprites.ChevronLeft, MenuKit.BottomLeft, new Vector2(MenuKit.Margin, MenuKit.Bottom), Steer, SteerColor);
        scheme.RightSteerBtn = IconPad(group, RideButtonNames.RightSteer, BuiltinSprites.ChevronRight, MenuKit.BottomRight, new Vector2(-MenuKit.Margin, MenuKit.Bottom), Steer, SteerColor);
        // Each side gets a throttle and a brake in the same rectangle, because either pedal can be
        // on either side. Only one of each pair should show at a time.
        scheme.leftAccelerationBtn = ThrottlePad(group, MenuKit.BottomLeft, new Vector2(inner, MenuKit.Bottom), true);
        scheme.leftBrakeReverseBtn = BrakePad(group, MenuKit.BottomLeft, new Vector2(inner, MenuKit.Bottom), true);
        scheme.rightAccelerationBtn = ThrottlePad(group, MenuKit.BottomRight, new Vector2(-inner, MenuKit.Bottom), false);
        scheme.rightBrakeReverseBtn = BrakePad(group, MenuKit.BottomRight, new Vector2(-inner, MenuKit.Bottom), false);
        // Called after all the pads are assigned, since choosing a side concerns the buttons
        // stored above.
        scheme.ChangeControlSide(true);
    }

    /// <summary>Just the two pedals, in the bottom corners.</summary>
    private static void BuildTiltScheme(RectTransform parent, InGameHudWidgets w)
    {
        RectTransform group = UiKit.Stretch(parent, "AccelerometerControl");
        CustomAccelerometerControls scheme = group.GameObject.AddComponent<CustomAccelerometerControls>();
        w.accelerometerControl = group.GameObject;
        w.customAccelerometerControls = scheme;

        // Without steering buttons the pedals move out to the corners, at the margin itself.
        var left = new Vector2(MenuKit.Margin, MenuKit.Bottom);
        var right = new Vector2(-MenuKit.Margin, MenuKit.Bottom);
        scheme.LeftAccelerationBtn = ThrottlePad(group, MenuKit.BottomLeft, left, true);
        scheme.LeftBrakeReverseBtn = BrakePad(group, MenuKit.BottomLeft, left, true);
        scheme.RightAccelerationBtn = ThrottlePad(group, MenuKit.BottomRight, right, false);
        scheme.RightBrakeReverseBtn = BrakePad(group, MenuKit.BottomRight, right, false);
        scheme.ChangeControlSide(true);
        // Hidden only once it is fully built and its side is set. The button scheme stays active,
        // so exactly one scheme shows at first.
        group.GameObject.SetActive(false);
    }

    /// <summary>
    /// The left flag picks only the object's name; the anchor and position decide where the pad
    /// goes, so the caller must keep them in agreement.
    /// </summary>
    private static ButtonCustom ThrottlePad(RectTransform parent, Vector2 anchor, Vector2 position, bool left) =>
        LabelledPad(parent, left ? RideButtonNames.LeftAcceleration : RideButtonNames.RightAcceleration, HudIcons.Throttle, "GAS", anchor, position, ThrottleColor);

    private static ButtonCustom BrakePad(RectTransform parent, Vector2 anchor, Vector2 position, bool left) =>
        LabelledPad(parent, left ? RideButtonNames.LeftBrakeReverse : RideButtonNames.RightBrakeReverse, HudIcons.Brake, "BRAKE", anchor, position, BrakeColor);

    private static ButtonCustom LabelledPad(RectTransform parent, string name, Sprite icon, string text, Vector2 anchor, Vector2 position, Color color)
    {
        // Raising the icon by 16 makes room for the caption, which occupies 10 to 44 units above
        // the pad's bottom edge. On a 168-unit pad the icon is about 71 high and centred at 100,
        // so it ends near 65.
        ButtonCustom button = IconPad(parent, name, icon, anchor, position, Pedal, color, iconShift: 16f);
        RectTransform label = UiKit.Rect(button.RectTransform, "Label", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 10f), new Vector2(0f, 44f));
        UiKit.Label(label, text, 24f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    private static ButtonCustom IconPad(RectTransform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float size, Color color, float iconShift = 0f)
    {
        // The anchor doubles as the pivot, so position is the offset of the pad's own corner from
        // the screen corner. Pads on the right therefore need a negative x.
        RectTransform rt = UiKit.Place(parent, name, anchor, position, new Vector2(size, size), anchor);
        UiKit.Image(rt, color, cornerRadius: size * 0.22f);
        ButtonCustom button = rt.GameObject.AddComponent<ButtonCustom>();
        MenuKit.Icon(rt, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0f, iconShift), size * 0.42f, UiKit.TextLight);
        return button;
    }
}
