namespace Redline.Engine.Text;

/// <summary>A code point with the style the rich-text tags gave it.</summary>
internal struct StyledChar
{
    public int Codepoint;
    public float Size;
    public Color Color;
    public bool Bold;
    public float Advance;

    /// <summary>Index of the character in the source text.</summary>
    public int Source;

    /// <summary>Drawn as a space because the font lacks the glyph.</summary>
    public bool Substituted;
}
