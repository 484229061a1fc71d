using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI;

/// <summary>Pieces the garage menus share: corner buttons, the coin badge, titles, drag areas and on/off pairs.</summary>
public static class MenuKit
{
    public const float Margin = 28f;

    /// <summary>Distance of bottom-anchored widgets from the bottom edge: the margin above the ad banner's strip.</summary>
    public const float Bottom = Margin + Ads.AdOverlayLayout.BannerHeight;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>A screen root on the "UI" layer (call <see cref="FinishLayers"/> once the tree is built).</summary>
    public static GameObject Screen(string name, int sortingOrder) => UiKit.Canvas(name, sortingOrder);

    /// <summary>Puts every object of the screen on the "UI" layer.</summary>
    public static GameObject FinishLayers(GameObject root)
    {
        int layer = LayerMask.NameToLayer("UI");
        SetLayer(root.Transform, layer < 0 ? 5 : layer);
        return root;
    }

    /// <summary>A shape icon of a fixed size.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color color, Vector2? pivot = null)
    {
        Image image = UiKit.Image(UiKit.Place(parent, name, anchor, position, new Vector2(size, size), pivot), color, sprite: sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A coin (or other) icon that stays just before the drawn text of <paramref name="label"/>.</summary>
    public static Image IconBeforeText(UIText label, Sprite sprite, float size, float gap)
    {
        Image image = Icon(label.Transform, "CoinIcon", sprite, new Vector2(0f, 0.5f), Vector2.Zero, size, Color.White, new Vector2(1f, 0.5f));
        var follow = label.GameObject.AddComponent<IconBeforeText>();
        follow.label = label;
        follow.icon = (RectTransform)image.Transform;
        follow.gap = gap;
        return image;
    }

    /// <summary>A rounded button with a text label.</summary>
    public static Button TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, float fontSize = 30f, Vector2? pivot = null) =>
        UiKit.Button(UiKit.Place(parent, name, anchor, position, size, pivot), text, color, fontSize);

    /// <summary>A square rounded button showing one icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color color, Vector2? pivot = null)
    {
        RectTransform rt = UiKit.Place(parent, name, anchor, position, new Vector2(size, size), pivot);
        UiKit.Image(rt, color, cornerRadius: size * 0.24f);
        Button button = rt.GameObject.AddComponent<Button>();
        Icon(rt, "Icon", sprite, Centre, Vector2.Zero, size * 0.52f, UiKit.TextLight);
        return button;
    }

    /// <summary>The back button in the top-left corner.</summary>
    public static Button BackButton(Transform parent) =>
        IconButton(parent, "BackBtn", BuiltinSprites.ChevronLeft, TopLeft, new Vector2(Margin, -Margin), 72f, UiKit.PanelLight, TopLeft);

    /// <summary>A screen title beside the back button.</summary>
    public static UIText Title(Transform parent, string text, float left = Margin + 92f)
    {
        RectTransform rt = UiKit.Place(parent, "Title", TopLeft, new Vector2(left, -Margin), new Vector2(640f, 72f), TopLeft);
        return UiKit.Label(rt, text, 44f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The purse badge in the top-right corner; returns its number label.</summary>
    public static UIText CoinBadge(Transform parent, Vector2? position = null)
    {
        RectTransform badge = UiKit.Place(parent, "Coins", TopRight, position ?? new Vector2(-Margin, -Margin), new Vector2(320f, 72f), TopRight);
        UiKit.Image(badge, UiKit.Panel, cornerRadius: 36f).RaycastTarget = false;
        Icon(badge, "CoinIcon", MenuIcons.Coin, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 48f, Color.White);
        RectTransform text = UiKit.Rect(badge, "CoinsTxt", Vector2.Zero, Vector2.One, new Vector2(76f, 0f), new Vector2(-24f, 0f));
        return Number(UiKit.Label(text, "0", 40f, UiKit.TextLight, TextAnchor.MiddleRight, bold: true));
    }

    /// <summary>A number label that never wraps (a long purse runs past its box instead of breaking in two).</summary>
    public static UIText Number(UIText label)
    {
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A transparent area over the whole screen that takes drags; put it first so buttons lie above it.</summary>
    public static EventTrigger DragArea(Transform parent, string name)
    {
        RectTransform rt = UiKit.Stretch(parent, name);
        UiKit.Image(rt, Color.Clear);
        return rt.GameObject.AddComponent<EventTrigger>();
    }

    /// <summary>A full-screen dim layer over the 3D room.</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.72f) =>
        UiKit.Image(UiKit.Stretch(parent, "Backdrop"), new Color(UiKit.Ink.R, UiKit.Ink.G, UiKit.Ink.B, alpha));

    /// <summary>One segment of an on/off pair: a panel that fills with the accent colour while on.</summary>
    public static Toggle Segment(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax, ToggleGroup group)
    {
        RectTransform rt = UiKit.Rect(parent, name, anchorMin, anchorMax, new Vector2(4f, 4f), new Vector2(-4f, -4f));
        Image back = UiKit.Image(rt, UiKit.PanelLight, cornerRadius: 12f);
        Image fill = UiKit.Image(UiKit.Stretch(rt, "On"), UiKit.Accent, cornerRadius: 12f);
        fill.RaycastTarget = false;
        UiKit.Label(UiKit.Stretch(rt, "Label"), text, 24f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        Toggle toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = fill;
        toggle.Group = group;
        return toggle;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }
}
