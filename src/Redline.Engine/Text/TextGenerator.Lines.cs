/*
 * Splits the measured characters into lines and places them in the box. BreakLines records each
 * line as a start and an exclusive end in spans; BuildLines then reads those spans, adds runs and
 * lines, and grows the preferred size. BreakLines therefore has to run first, and it needs every
 * Advance already filled in. Both only append to the shared lists.
 */
namespace Redline.Engine.Text;

public sealed partial class TextGenerator
{
    private void BreakLines(in TextGenerationSettings s)
    {
        bool wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap && s.Width > 0f;
        int start = 0;
        float width = 0f;
        int lastBreak = -1;
        int i = 0;
        while (i < chars.Count)
        {
            StyledChar c = chars[i];
            if (c.Codepoint == '\n')
            {
                spans.Add((start, i));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                i++;
                continue;
            }

            // A breakable character never forces a wrap itself, and i > start keeps at least one
            // character on each line. With width 50, advances of 10 and a break at 3, index 5
            // overflows: the span is (0, 3) and the next line starts at 4.
            if (wrap && !IsBreakable(c.Codepoint) && width + c.Advance > s.Width + 0.001f && i > start)
            {
                if (lastBreak >= start)
                {
                    spans.Add((start, lastBreak));
                    start = lastBreak + 1;
                }
                else
                {
                    spans.Add((start, i));
                    start = i;
                }

                // Characters already passed since the break move to the new line, so their
                // advances are summed again; c is added below.
                lastBreak = -1;
                width = 0f;
                for (int k = start; k < i; k++)
                {
                    width += chars[k].Advance;
                }
            }

            if (IsBreakable(c.Codepoint))
            {
                lastBreak = i;
            }

            width += c.Advance;
            i++;
        }

        // Runs even with no characters, so empty text or a final newline still yields an empty
        // line.
        spans.Add((start, chars.Count));
    }

    private bool BuildLines(IFontMetrics m, in TextGenerationSettings s)
    {
        bool fits = true;
        float top = 0f;
        for (int li = 0; li < spans.Count; li++)
        {
            (int a, int b) = spans[li];
            // Trailing breakable characters count for neither width nor runs, yet their size still
            // counts towards the line height below.
            int visibleEnd = b;
            while (visibleEnd > a && IsBreakable(chars[visibleEnd - 1].Codepoint))
            {
                visibleEnd--;
            }

            float maxSize = 0f;
            for (int k = a; k < b; k++)
            {
                maxSize = MathF.Max(maxSize, chars[k].Size);
            }

            // An empty span has no sizes, so the base font size gives a blank line its height.
            if (maxSize <= 0f)
            {
                maxSize = s.FontSize;
            }

            float height = m.GetLineHeight(maxSize) * s.LineSpacing;
            float width = 0f;
            for (int k = a; k < visibleEnd; k++)
            {
                width += chars[k].Advance;
            }

            // Preferred sizes are updated before truncation, so they cover dropped lines too.
            PreferredWidth = MathF.Max(PreferredWidth, width);

            PreferredHeight += height;
            // Once one line is dropped, all later ones are too. The first is kept even when it is
            // taller than the box.
            if (!fits || (s.VerticalOverflow == VerticalWrapMode.Truncate && s.Height > 0f && top + height > s.Height + 0.001f && li > 0))
            {
                fits = false;
                continue;
            }

            int firstRun = runs.Count;
            AddRuns(m, a, visibleEnd, top, m.GetAscent(maxSize), AlignX(s, width));
            lines.Add(new TextLine(top, height, width, firstRun, runs.Count - firstRun));
            top += height;
        }

        // The offset depends on the total height of the kept lines, known only now; lines and runs
        // must move by the same amount.
        float shift = AlignY(s, top);
        if (shift != 0f)
        {
            for (int li = 0; li < lines.Count; li++)
            {
                TextLine l = lines[li];
                lines[li] = new TextLine(l.Top + shift, l.Height, l.Width, l.FirstRun, l.RunCount);
            }

            for (int r = 0; r < runs.Count; r++)
            {
                TextRun t = runs[r];
                runs[r] = t.AtY(t.Y + shift);
            }
        }

        return fits;
    }
}
