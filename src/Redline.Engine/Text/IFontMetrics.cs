namespace Redline.Engine.Text;

/// <summary>
/// Glyph measures of a font, so text can be laid out without a window. All lengths are in pixels for the given
/// font size (the em height in pixels).
/// </summary>
public interface IFontMetrics
{
    /// <summary>Whether the font has a glyph for the code point; a missing one is laid out and drawn as a space.</summary>
    bool HasGlyph(int codepoint);

    /// <summary>Horizontal advance of the code point's glyph.</summary>
    float GetAdvance(int codepoint, float fontSize, bool bold);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float GetAscent(float fontSize);

    /// <summary>Distance between the baselines of two lines at line spacing 1.</summary>
    float GetLineHeight(float fontSize);
}
