/*
 * Draws a label from its finished layout, run by run, then the caret if asked. Layout positions
 * are canvas units measured down from the label's top left, so both methods scale them to pixels
 * and add the quad's upper-left corner.
 */
using System.Numerics;
using Redline.Engine.Text;
using Redline.Engine.UI;
using EColor = Redline.Engine.Color;

namespace Redline.Desktop.UI;

public sealed partial class UiRenderLayer
{
    private void DrawText(UIText text, in UiQuad quad, EColor color, bool caret)
    {
        TextGenerator layout = text.Layout;
        float scale = PixelsPerUnit(text);
        Vector2 origin = quad.UpperLeft;
        IReadOnlyList<TextRun> runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];

            // Runs in the label's own colour come out white from layout; tagged runs keep their colour.
            EColor c = run.Color == EColor.White ? color : new EColor(run.Color.R, run.Color.G, run.Color.B, run.Color.A * color.A);
            // The font must be loaded before this is reached. The run's offset is scaled here, its
            // font size inside DrawRun.
            font!.DrawRun(batch, run, new Vector2(origin.X + run.X * scale, origin.Y + run.Y * scale), scale, ToRaylib(c));
        }

        if (caret)
        {
            DrawCaret(batch, text, layout, origin, scale, color);
        }
    }

    /// <summary>
    /// Puts the caret after the last run of the last line, or where the alignment centres it when
    /// there are no lines.
    /// </summary>
    private static void DrawCaret(UiBatch batch, UIText text, TextGenerator layout, Vector2 origin, float scale, EColor color)
    {
        float x;
        float top;
        float height;
        IReadOnlyList<TextLine> lines = layout.Lines;
        if (lines.Count == 0)
        {
            IFontMetrics m = FontMetrics.Current;
            height = m.GetLineHeight(text.FontSize);
            x = text.Alignment is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter ? text.RectTransform.Rect.Width * 0.5f : 0f;
            top = text.Alignment is TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight
                ? (text.RectTransform.Rect.Height - height) * 0.5f
                : 0f;
        }
        else
        {
            TextLine last = lines[^1];
            // An empty last line has no run to index, so the default stands in and x becomes 0.
            TextRun lastRun = last.RunCount > 0 ? layout.Runs[last.FirstRun + last.RunCount - 1] : default;
            x = last.RunCount > 0 ? lastRun.X + lastRun.Width : 0f;
            top = last.Top;
            height = last.Height;
        }

        var from = new Vector2(origin.X + (x + 1f) * scale, origin.Y + (top + height * 0.1f) * scale);
        var to = new Vector2(from.X, origin.Y + (top + height * 0.9f) * scale);
        // Two units wide but at least 1.5 pixels, so at scale 0.5 it is 1.5, not 1.
        UiShapes.ThickLine(batch, from, to, MathF.Max(1.5f, 2f * scale), ToRaylib(color));
    }
}
