/*
 * Checks how text is split into lines and runs, placed in its box and styled by tags, using a font
 * whose glyph widths are fixed so that expected positions can be worked out by hand. Most tests go
 * through one helper that populates a new generator at size 20, then read its lines and runs. A
 * second helper joins runs back into line strings. The buffer test populates a generator directly
 * and compares it with the string path. xUnit builds a new instance for each test, so changes to
 * the font stay within that test.
 */
using Redline.Engine.Text;

namespace Redline.Engine.Tests.Text;

public class TextGeneratorTests
{
    // Every glyph is 10 px wide at size 20, a space 6 px, the narrow no-break space 4 px; lines are 24 px.
    private readonly FixedWidthFontMetrics font = new(0.5f, 1.2f);

    /// <summary>
    /// The height decides the vertical mode: zero lets lines overflow downward, while a positive
    /// height turns truncation on. A test that wants vertical alignment must therefore pass a
    /// height big enough for its lines.
    /// </summary>
    private TextGenerator Layout(string text, float width, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, float height = 0f)
    {
        var g = new TextGenerator(font);
        g.Populate(text, new TextGenerationSettings
        {
            FontSize = 20f,
            Width = width,
            Height = height,
            Alignment = alignment,
            HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow,
            VerticalOverflow = height > 0f ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow,
        });
        return g;
    }

    /// <summary>
    /// Runs lie in one flat list and a line holds only a range of it, so a line with FirstRun 2 and
    /// RunCount 3 is Runs[2] to Runs[4] joined.
    /// </summary>
    private static string[] LineTexts(TextGenerator g)
    {
        var lines = new string[g.Lines.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            TextLine l = g.Lines[i];
            string s = string.Empty;
            for (int r = 0; r < l.RunCount; r++)
            {
                s += g.Runs[l.FirstRun + r].Text;
            }

            lines[i] = s;
        }

        return lines;
    }

    [Theory]
    [InlineData("Garage", 100f, new[] { "Garage" })]
    [InlineData("Play now please", 100f, new[] { "Play now", "please" })]
    [InlineData("Play now please", 1000f, new[] { "Play now please" })]
    [InlineData("Unbreakableword", 60f, new[] { "Unbrea", "kablew", "ord" })]
    [InlineData("one\ntwo three", 100f, new[] { "one", "two three" })]
    [InlineData("a  b", 20f, new[] { "a", "b" })]
    [InlineData("1\u202F234\u202F567", 40f, new[] { "1\u202F23", "4\u202F56", "7" })]
    public void Lines_break_at_spaces_then_inside_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, LineTexts(Layout(text, width)));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        TextGenerator g = Layout("Play now please", 50f, wrap: false);
        Assert.Single(g.Lines);
        Assert.Equal(10f * 13 + 6f * 2, g.PreferredWidth, 3);
    }

    /// <summary>
    /// The text is 30 px wide and one line is 24 px high, so in a box of 100 the centre is at (100
    /// - 30) / 2 = 35 and (100 - 24) / 2 = 38, and the far edges at 70 and 76.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 35f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 70f, 38f)]
    [InlineData(TextAnchor.LowerCenter, 35f, 76f)]
    public void Alignment_places_lines_in_the_box(TextAnchor anchor, float x, float top)
    {
        TextGenerator g = Layout("abc", 100f, anchor, height: 100f);
        Assert.Equal(x, g.Runs[0].X, 3);
        Assert.Equal(top, g.Lines[0].Top, 3);
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit()
    {
        // "one two" would need 66 px, so each word gets its own line. Two lines take 48 of the 50
        // px; the preferred height still counts all three, 3 * 24 = 72.
        TextGenerator g = Layout("one two three", 60f, height: 50f);
        Assert.Equal(new[] { "one", "two" }, LineTexts(g));
        Assert.Equal(72f, g.PreferredHeight, 3);
    }

    [Fact]
    public void Rich_text_tags_style_runs_and_unknown_tags_show_as_written()
    {
        TextGenerator g = Layout("<b>1 234</b> <color=#ff0000>coins</color> <size=40>!</size> <i>x</i>", 2000f);
        TextRun bold = g.Runs[0];
        Assert.Equal("1 234", bold.Text);
        Assert.True(bold.Bold);
        TextRun red = g.Runs.Single(r => r.Text == "coins");
        Assert.Equal(new Color(1f, 0f, 0f, 1f), red.Color);
        TextRun big = g.Runs.Single(r => r.Text == "!");
        Assert.Equal(40f, big.FontSize);

        // Runs of different sizes share the baseline: the small run sits lower by the ascent difference.
        TextRun plain = g.Runs.First(r => !r.Bold && r.FontSize == 20f);
        Assert.Equal(0.8f * (40f - 20f), plain.Y - big.Y, 3);
        Assert.Contains(g.Runs, r => r.Text.Contains("<i>x</i>", StringComparison.Ordinal));
    }

    /// <summary>
    /// A closing tag with nothing open, a colour name, a size that is no number and a five-digit
    /// colour all stay in the text. Joining the runs keeps the test independent of how the text is
    /// divided.
    /// </summary>
    [Theory]
    [InlineData("</b>x")]
    [InlineData("<color=red>x")]
    [InlineData("<size=abc>x")]
    [InlineData("<color=#12345>x")]
    public void Malformed_tags_are_plain_text(string text)
    {
        TextGenerator g = Layout(text, 2000f);
        Assert.Equal(text, string.Concat(g.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void A_glyph_the_font_lacks_becomes_a_space_wide_gap()
    {
        font.Missing.Add('\u202F');
        TextGenerator g = Layout("1\u202F234", 2000f);
        Assert.Equal("1 234", g.Runs[0].Text);
        Assert.Equal(10f * 4 + 6f, g.Runs[0].Width, 3);
    }

    [Theory]
    [InlineData("Play now please", 100f)]
    [InlineData("one\ntwo three", 100f)]
    [InlineData("<b>1 234</b> <color=#ff0000>coins</color> <size=40>!</size> <i>x</i>", 2000f)]
    [InlineData("1\u202F234\u202F567", 40f)]
    public void Text_laid_out_from_a_buffer_matches_the_string_and_points_into_the_buffer(string text, float width)
    {
        TextGenerator expected = Layout(text, width);
        // The brackets around the text would show up in the result if the start or length of the
        // slice were ignored.
        char[] buffer = ("[" + text + "]").ToCharArray();
        var g = new TextGenerator(font);
        g.Populate(buffer.AsMemory(1, text.Length), new TextGenerationSettings { FontSize = 20f, Width = width });

        Assert.Equal(LineTexts(expected), LineTexts(g));
        Assert.Equal(expected.Runs.Select(r => (r.Text, r.X, r.Y, r.Width, r.FontSize, r.Bold)), g.Runs.Select(r => (r.Text, r.X, r.Y, r.Width, r.FontSize, r.Bold)));
        Assert.Equal(expected.Runs.Select(r => r.Text), g.Runs.Select(r => new string(r.Chars)));

        // The runs read the buffer: nothing was copied out of it.
        Array.Fill(buffer, 'z');
        // None of the sample texts holds a 'z', so finding one proves that the run views the
        // overwritten array. The text comparisons above must come before the fill.
        Assert.Contains(g.Runs, r => r.Chars.Length > 0 && r.Chars[0] == 'z');
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        Assert.Empty(Layout(string.Empty, 100f).Lines);
    }
}
