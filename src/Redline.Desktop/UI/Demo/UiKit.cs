/*
 * Creates the objects of a widget screen in code, from bare rectangles up to finished buttons and
 * toggles. The rectangle builder is the base: it parents and places an object, and the panel,
 * label and icon builders put one graphic on such a rectangle. Buttons and toggles combine these,
 * with further graphics on child objects. Sizes and offsets are in canvas units, which the canvas
 * builder ties to a 1280 × 720 reference.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Desktop.UI.Demo;

/// <summary>Small builders for the widget scene: placed rectangles, panels, labels and widgets in the game's look.</summary>
internal static class UiKit
{
    public static readonly Color Background = Hex(0x161A21);
    public static readonly Color PanelColor = Hex(0x262C37);
    public static readonly Color PanelLight = Hex(0x353D4B);
    public static readonly Color Accent = Hex(0xE8413C);
    public static readonly Color Gold = Hex(0xF2B632);
    public static readonly Color Text = Hex(0xF4F6FA);
    public static readonly Color Muted = Hex(0xA3ACBB);

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xE8413C gives 232, 65 and 60, or about 0.91,
    /// 0.25 and 0.24. Bits above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static Canvas Canvas(string name, int order, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        Canvas canvas = go.GetComponent<Canvas>()!;
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        // Matters in the camera render mode; an overlay canvas has no plane in front of a camera.
        canvas.PlaneDistance = 100f;
        CanvasScaler scaler = go.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        // Halfway between following the width and following the height, so a window of another
        // shape than 16:9 scales by a mix of both.
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent (also its pivot), offset by <paramref name="pos"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        // Created with a RectTransform from the start, which the cast on the next line relies on.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        // False keeps the local values instead of preserving the world position, so the parent's
        // scale applies to the new rectangle.
        rt.SetParent(parent, false);
        // Equal anchors span nothing, so the size delta set below is the actual size.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Covers the parent, less a margin on all four sides: an inset of 10 in a parent of 360 × 128
    /// leaves 340 × 108.
    /// </summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        RectTransform rt = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Stretched before the offsets are set, since they are measured from the anchors. The
        // upper offset is negative to move that corner inwards.
        rt.Stretch();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Panel(RectTransform rt, Color color, float radius = 14f)
    {
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static UIText Label(RectTransform rt, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleLeft, bool bold = false)
    {
        UIText label = rt.GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Bold = bold;
        // Lets the pointer through to the button or toggle beneath the text.
        label.RaycastTarget = false;
        return label;
    }

    public static UIText Caption(Transform parent, string text, Vector2 pos, float width = 360f)
    {
        RectTransform rt = Rect("Caption", parent, new Vector2(0f, 1f), pos, new Vector2(width, 22f));
        return Label(rt, text, 15f, Muted, TextAnchor.MiddleLeft, bold: true);
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, Color color)
    {
        RectTransform rt = Rect(name, parent, anchor, pos, size);
        // The corner radius follows the height: 64 gives 19.2.
        Panel(rt, color, size.Y * 0.3f);
        Button button = rt.GameObject.AddComponent<Button>();
        // The caption goes on a child, as the button's own object already carries the panel image.
        UIText label = Label(Fill("Label", rt), text, 20f, Text, TextAnchor.MiddleCenter, bold: true);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return button;
    }

    public static Image Icon(Transform parent, Sprite sprite, Vector2 anchor, Vector2 pos, float size, Color color)
    {
        // The object takes the sprite's name, so two icons of one sprite under the same parent
        // share a name.
        RectTransform rt = Rect(sprite.Name, parent, anchor, pos, new Vector2(size, size));
        Image image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A pill-shaped switch: label, and a knob toggle with a check mark.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 pos, string text, ToggleGroup group)
    {
        RectTransform rt = Rect(name, parent, new Vector2(0f, 1f), pos, new Vector2(170f, 44f));
        // Radii of half the height round the ends fully: 22 for the 44 high pill, 15 for the 30
        // unit box.
        Image back = Panel(rt, PanelLight, 22f);
        Toggle toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        RectTransform box = Rect("Box", rt, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f));
        Panel(box, Background, 15f).RaycastTarget = false;
        Image check = Icon(box, BuiltinSprites.Checkmark, new Vector2(0.5f, 0.5f), Vector2.Zero, 22f, Accent);
        toggle.Graphic = check;
        // Starts at 48, ten units past the box (8 + 30), and ends at 163 of the pill's 170.
        RectTransform labelRt = Rect("Label", rt, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(115f, 30f));
        Label(labelRt, text, 18f, Text);
        toggle.Group = group;
        return toggle;
    }
}
