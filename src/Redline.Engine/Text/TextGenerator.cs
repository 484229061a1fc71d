using System.Text;

namespace Redline.Engine.Text;

/// <summary>
/// Lays out a text in a box: rich-text styles, word wrapping, alignment, line spacing and vertical truncation.
/// The results (lines and runs) are kept until the next <see cref="Populate"/>, so a text component lays out only when
/// its text or box changes. Glyphs the font lacks become space-wide gaps.
/// </summary>
public sealed partial class TextGenerator
{
    private readonly List<StyledChar> chars = new();
    private readonly List<TextLine> lines = new();
    private readonly List<TextRun> runs = new();
    private readonly List<(int Start, int End)> spans = new();
    private readonly StringBuilder runText = new();
    private ReadOnlyMemory<char> source;
    private string? sourceText;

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
    public bool Populate(string? text, in TextGenerationSettings settings) => Populate(text.AsMemory(), text, settings);

    /// <summary>
    /// Lays out characters from a buffer without making strings: the runs point into the buffer, so it must not change
    /// while this layout is in use (lay out again after changing it).
    /// </summary>
    public bool Populate(ReadOnlyMemory<char> text, in TextGenerationSettings settings) => Populate(text, null, settings);

    private bool Populate(ReadOnlyMemory<char> text, string? asString, in TextGenerationSettings settings)
    {
        IFontMetrics m = Metrics ?? FontMetrics.Current;
        lines.Clear();
        runs.Clear();
        spans.Clear();
        PreferredWidth = 0f;
        PreferredHeight = 0f;
        if (text.IsEmpty)
        {
            return true;
        }

        RichTextParser.Parse(text.Span, settings, chars);
        for (int i = 0; i < chars.Count; i++)
        {
            StyledChar sc = chars[i];
            if (sc.Codepoint != '\n' && !m.HasGlyph(sc.Codepoint))
            {
                sc.Codepoint = ' ';
                sc.Substituted = true;
            }

            sc.Advance = sc.Codepoint == '\n' ? 0f : m.GetAdvance(sc.Codepoint, sc.Size, sc.Bold);
            chars[i] = sc;
        }

        source = text;
        sourceText = asString;
        BreakLines(settings);
        bool fits = BuildLines(m, settings);
        source = default;
        sourceText = null;
        return fits;
    }

    private void AddRuns(IFontMetrics m, int a, int b, float lineTop, float lineAscent, float x)
    {
        int k = a;
        while (k < b)
        {
            StyledChar first = chars[k];
            float w = 0f;
            int e = k;
            bool verbatim = true;
            while (e < b && SameStyle(chars[e], first))
            {
                StyledChar c = chars[e];
                verbatim &= !c.Substituted && c.Source == first.Source + (e - k) && c.Codepoint < 0x10000;
                w += c.Advance;
                e++;
            }

            float y = lineTop + lineAscent - m.GetAscent(first.Size);
            runs.Add(MakeRun(k, e, verbatim, x, y, w, first));
            x += w;
            k = e;
        }
    }

    /// <summary>
    /// The run with its characters: a run that is the whole source string as written reuses it (labels updated every
    /// frame allocate nothing), a run of a buffer's text points into the buffer.
    /// </summary>
    private TextRun MakeRun(int k, int e, bool verbatim, float x, float y, float w, in StyledChar first)
    {
        int start = chars[k].Source;
        int length = e - k;
        if (verbatim && sourceText is null)
        {
            return new TextRun(source.Slice(start, length), x, y, w, first.Size, first.Color, first.Bold);
        }

        return new TextRun(RunText(k, e, start, length, verbatim), x, y, w, first.Size, first.Color, first.Bold);
    }

    private string RunText(int k, int e, int start, int length, bool verbatim)
    {
        if (verbatim)
        {
            string s = sourceText!;
            return start == 0 && length == s.Length ? s : s.Substring(start, length);
        }

        runText.Clear();
        for (int i = k; i < e; i++)
        {
            AppendCodepoint(chars[i].Codepoint);
        }

        return runText.ToString();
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
