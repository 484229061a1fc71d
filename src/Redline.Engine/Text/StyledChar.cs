namespace Redline.Engine.Text;

/// <summary>A code point with the style the rich-text tags gave it.</summary>
internal struct StyledChar
{
    public int Codepoint;
    public float Size;
    public Color Color;
    public bool Bold;
    public float Advance;
}
