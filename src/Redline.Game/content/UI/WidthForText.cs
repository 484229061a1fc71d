using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI;

/// <summary>
/// Widens a row (a button with a fixed part and a changing number) so the number's measured text always fits
/// beside the fixed part: width = max(<see cref="minWidth"/>, <see cref="leading"/> + the measured width of
/// <see cref="before"/> + <see cref="gap"/> + the measured width of <see cref="text"/> + <see cref="trailing"/>).
/// The row grows on the side away from its pivot, so a row pinned at its right grows to the left.
/// </summary>
public sealed class WidthForText : MonoBehaviour
{
    public UIText? text;
    public UIText? before;
    public float minWidth = 300f;
    public float leading;
    public float gap = 16f;
    public float trailing;

    private string? fittedFor;

    protected override void LateUpdate()
    {
        if (text is null || !text || ReferenceEquals(text.Text, fittedFor))
        {
            return;
        }

        fittedFor = text.Text;
        Fit();
    }

    /// <summary>Sets the row's width for the texts as they are now.</summary>
    public void Fit()
    {
        if (text is null)
        {
            return;
        }

        float fixedPart = leading + gap + trailing + (before is not null && before ? before.PreferredWidth : 0f);
        var row = (RectTransform)Transform;
        row.SizeDelta = new Vector2(MathF.Max(minWidth, fixedPart + text.PreferredWidth), row.SizeDelta.Y);
    }
}
