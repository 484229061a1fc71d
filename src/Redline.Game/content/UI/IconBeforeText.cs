using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI;

/// <summary>
/// Keeps an icon (a child of the label, anchored at the label's left edge) just before the text as it is drawn: at
/// <see cref="gap"/> from the text's measured left edge, whatever the text's length and alignment. A price of five
/// digits pushes the coin icon along instead of running into it.
/// </summary>
public sealed class IconBeforeText : MonoBehaviour
{
    public UIText? label;
    public RectTransform? icon;

    /// <summary>Space between the icon and the text, canvas units.</summary>
    public float gap = 8f;

    private string? placedFor;
    private float placedWidth = -1f;

    protected override void LateUpdate()
    {
        if (label is null || icon is null || !label || !icon)
        {
            return;
        }

        float width = ((RectTransform)label.Transform).Rect.Width;
        if (ReferenceEquals(label.Text, placedFor) && width == placedWidth)
        {
            return;
        }

        placedFor = label.Text;
        placedWidth = width;
        Place(label, icon, gap);
    }

    /// <summary>Puts <paramref name="icon"/> before the measured text of <paramref name="label"/>.</summary>
    public static void Place(UIText label, RectTransform icon, float gap)
    {
        float box = ((RectTransform)label.Transform).Rect.Width;
        float text = label.PreferredWidth;
        float textLeft = label.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (box - text) * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box - text,
            _ => 0f,
        };

        icon.AnchorMin = new Vector2(0f, 0.5f);
        icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.Pivot = new Vector2(1f, 0.5f);
        icon.AnchoredPosition = new Vector2(textLeft - gap, icon.AnchoredPosition.Y);
    }
}
