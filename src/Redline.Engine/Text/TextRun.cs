namespace Redline.Engine.Text;

/// <summary>
/// A piece of one line in one style, ready to draw: the top-left of its glyph box relative to the top-left of the
/// text's rectangle, in pixels with Y down.
/// </summary>
public readonly struct TextRun
{
    private readonly string? text;
    private readonly ReadOnlyMemory<char> chars;

    public TextRun(string text, float x, float y, float width, float fontSize, Color color, bool bold)
        : this(text.AsMemory(), x, y, width, fontSize, color, bold)
    {
        this.text = text;
    }

    /// <summary>A run whose characters stay in the caller's buffer (a label set from a span).</summary>
    public TextRun(ReadOnlyMemory<char> chars, float x, float y, float width, float fontSize, Color color, bool bold)
    {
        this.chars = chars;
        X = x;
        Y = y;
        Width = width;
        FontSize = fontSize;
        Color = color;
        Bold = bold;
    }

    /// <summary>
    /// The characters to draw as a string; glyphs the font lacks are already replaced by spaces. A run made from a
    /// buffer makes a new string on each read: draw from <see cref="Chars"/>.
    /// </summary>
    public string Text => text ?? chars.ToString();

    /// <summary>The characters to draw, without making a string.</summary>
    public ReadOnlySpan<char> Chars => chars.Span;

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float FontSize { get; }

    public Color Color { get; }

    public bool Bold { get; }

    /// <summary>The same run moved to <paramref name="y"/>.</summary>
    internal TextRun AtY(float y) =>
        text is not null ? new TextRun(text, X, y, Width, FontSize, Color, Bold) : new TextRun(chars, X, y, Width, FontSize, Color, Bold);
}
