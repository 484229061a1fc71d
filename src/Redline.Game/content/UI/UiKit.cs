using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI;

/// <summary>Small builders for the screens: canvases, panels, labels and buttons in the game's look.</summary>
public static class UiKit
{
    public static readonly Color Accent = new(0.89f, 0.16f, 0.18f);
    public static readonly Color AccentDark = new(0.62f, 0.08f, 0.10f);
    public static readonly Color Ink = new(0.08f, 0.09f, 0.11f);
    public static readonly Color Panel = new(0.12f, 0.13f, 0.16f, 0.94f);
    public static readonly Color PanelLight = new(0.20f, 0.22f, 0.26f, 1f);
    public static readonly Color TextLight = new(0.96f, 0.96f, 0.97f);
    public static readonly Color TextMuted = new(0.68f, 0.70f, 0.75f);
    public static readonly Color Gold = new(1f, 0.78f, 0.22f);

    /// <summary>A screen root: a canvas (an overlay unless told otherwise) scaled to 1280×720.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0, RenderMode renderMode = RenderMode.ScreenSpaceOverlay)
    {
        var root = new GameObject(name, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = renderMode;
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.MatchWidthOrHeight = 0.5f;
        return root;
    }

    /// <summary>A child rect anchored between two corners (0–1) with pixel offsets.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    /// <summary>A child rect of a fixed size placed at an anchor point.</summary>
    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A child rect of a fixed size pinned by its own corner (or edge) to the same point of its parent.</summary>
    public static RectTransform Corner(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(parent, name, anchor, position, size, anchor);

    /// <summary>A child rect covering its parent, <paramref name="inset"/> pixels in from every edge.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f) =>
        Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    public static Image Image(RectTransform rt, Color color, float cornerRadius = 0f, Sprite? sprite = null)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        return image;
    }

    public static UIText Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred label; returns the button (its label is the child "Label").</summary>
    public static Button Button(RectTransform rt, string text, Color color, float fontSize = 30f)
    {
        Image(rt, color, cornerRadius: 14f);
        var button = rt.GameObject.AddComponent<Button>();
        Label(Stretch(rt, "Label"), text, fontSize, TextLight, TextAnchor.MiddleCenter, bold: true);
        return button;
    }
}
