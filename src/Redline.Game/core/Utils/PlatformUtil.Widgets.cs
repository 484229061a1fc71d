using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Core.Utils;

public static partial class PlatformUtil
{
    private static readonly List<RaycastResult> PointerHits = new();

    /// <summary>
    /// A widget's rectangle in screen space: x = position.x + anchored x, y = screen height − position.y − anchored y,
    /// size = the rectangle's size times the world scale. Expects a live transform.
    /// </summary>
    public static Rect WidgetRectToScreenSpace(RectTransform transform)
    {
        var position = transform.Position;
        var anchored = transform.AnchoredPosition;
        var size = transform.Rect.Size;
        var scale = transform.LossyScale;
        return new Rect(
            position.X + anchored.X,
            Screen.Height - position.Y - anchored.Y,
            size.X * scale.X,
            size.Y * scale.Y);
    }

    /// <summary>Every widget hit at the current pointer position, front first. The list is reused by the next call.</summary>
    public static List<RaycastResult> GetPointerRaycastResults()
    {
        var mouse = Input.MousePosition;
        EventSystem.Current.RaycastAll(new Vector2(mouse.X, mouse.Y), PointerHits);
        return PointerHits;
    }

    /// <summary>True when a widget on the layer named "UI" is under the pointer.</summary>
    public static bool IsPointerOverUIElement() => IsPointerOverUIElement(GetPointerRaycastResults());

    /// <summary>True when any of <paramref name="hits"/> lies on the layer named "UI".</summary>
    public static bool IsPointerOverUIElement(List<RaycastResult> hits)
    {
        var uiLayer = LayerMask.NameToLayer("UI");
        for (var i = 0; i < hits.Count; i++)
        {
            var go = hits[i].GameObject;
            if (go != null && go.Layer == uiLayer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets the graphic's alpha to <paramref name="value"/> clamped to [0, 1], keeping its red, green and blue.</summary>
    public static void Alpha(Graphic? graphic, float value)
    {
        if (graphic == null || !graphic)
        {
            return;
        }

        var color = graphic.Color;
        color.A = Mathf.Clamp01(value);
        graphic.Color = color;
    }

    public static void AlphaOne(Graphic? graphic) => Alpha(graphic, 1f);

    public static void AlphaZero(Graphic? graphic) => Alpha(graphic, 0f);
}
