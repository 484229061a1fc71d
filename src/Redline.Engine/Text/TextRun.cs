namespace Redline.Engine.Text;

/// <summary>
/// A piece of one line in one style, ready to draw: the top-left of its glyph box relative to the top-left of the
/// text's rectangle, in pixels with Y down.
/// </summary>
public readonly struct TextRun
{
    public TextRun(string text, float x, float y, float width, float fontSize, Color color, bool bold)
    {
        Text = text;
        X = x;
        Y = y;
        Width = width;
        FontSize = fontSize;
        Color = color;
        Bold = bold;
    }

    /// <summary>The characters to draw; glyphs the font lacks are already replaced by spaces.</summary>
    public string Text { get; }

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float FontSize { get; }

    public Color Color { get; }

    public bool Bold { get; }
}
