using System.Text;

namespace Redline.Engine.Text;

/// <summary>
/// Lays out a text in a box: rich-text styles, word wrapping, alignment, line spacing and vertical truncation.
/// The results (lines and runs) are kept until the next <see cref="Populate"/>, so a text component lays out only when
/// its text or box changes. Glyphs the font lacks become space-wide gaps.
/// </summary>
public sealed class TextGenerator
{
    private readonly List<StyledChar> chars = new();
    private readonly List<TextLine> lines = new();
    private readonly List<TextRun> runs = new();
    private readonly List<(int Start, int End)> spans = new();
    private readonly StringBuilder runText = new();

    public TextGenerator(IFontMetrics? metrics = null)
    {
        Metrics = metrics;
    }

    /// <summary>The font to measure with; null uses <see cref="FontMetrics.Current"/>.</summary>
    public IFontMetrics? Metrics { get; set; }

    public IReadOnlyList<TextLine> Lines => lines;

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Width of the widest line, pixels.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of all lines, pixels, counting lines that truncation dropped.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Lays the text out; returns false when lines had to be dropped to fit the height.</summary>
    public bool Populate(string? text, in TextGenerationSettings settings)
    {
        IFontMetrics m = Metrics ?? FontMetrics.Current;
        lines.Clear();
        runs.Clear();
        spans.Clear();
        PreferredWidth = 0f;
        PreferredHeight = 0f;
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        RichTextParser.Parse(text, settings, chars);
        for (int i = 0; i < chars.Count; i++)
        {
            StyledChar sc = chars[i];
            if (sc.Codepoint != '\n' && !m.HasGlyph(sc.Codepoint))
            {
                sc.Codepoint = ' ';
            }

            sc.Advance = sc.Codepoint == '\n' ? 0f : m.GetAdvance(sc.Codepoint, sc.Size, sc.Bold);
            chars[i] = sc;
        }

        BreakLines(settings);
        return BuildLines(m, settings);
    }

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

        spans.Add((start, chars.Count));
    }

    private bool BuildLines(IFontMetrics m, in TextGenerationSettings s)
    {
        bool fits = true;
        float top = 0f;
        for (int li = 0; li < spans.Count; li++)
        {
            (int a, int b) = spans[li];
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

            PreferredWidth = MathF.Max(PreferredWidth, width);

            PreferredHeight += height;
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
                runs[r] = new TextRun(t.Text, t.X, t.Y + shift, t.Width, t.FontSize, t.Color, t.Bold);
            }
        }

        return fits;
    }

    private void AddRuns(IFontMetrics m, int a, int b, float lineTop, float lineAscent, float x)
    {
        int k = a;
        while (k < b)
        {
            StyledChar first = chars[k];
            runText.Clear();
            float w = 0f;
            int e = k;
            while (e < b && SameStyle(chars[e], first))
            {
                AppendCodepoint(chars[e].Codepoint);
                w += chars[e].Advance;
                e++;
            }

            float y = lineTop + lineAscent - m.GetAscent(first.Size);
            runs.Add(new TextRun(runText.ToString(), x, y, w, first.Size, first.Color, first.Bold));
            x += w;
            k = e;
        }
    }

    private void AppendCodepoint(int cp)
    {
        if (cp < 0x10000)
        {
            runText.Append((char)cp);
        }
        else
        {
            runText.Append(char.ConvertFromUtf32(cp));
        }
    }

    private static bool SameStyle(in StyledChar a, in StyledChar b) =>
        a.Size == b.Size && a.Bold == b.Bold && a.Color.R == b.Color.R && a.Color.G == b.Color.G
        && a.Color.B == b.Color.B && a.Color.A == b.Color.A;

    private static bool IsBreakable(int cp) => cp is ' ' or '\t' or '\u200B';

    private static float AlignX(in TextGenerationSettings s, float lineWidth) => s.Alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (s.Width - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => s.Width - lineWidth,
        _ => 0f,
    };

    private static float AlignY(in TextGenerationSettings s, float totalHeight) => s.Alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (s.Height - totalHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => s.Height - totalHeight,
        _ => 0f,
    };
}
