namespace Redline.Engine.Text;

/// <summary>
/// Metrics of a TrueType family (regular and, when given, bold) for font sizes in pixels per em. The desktop draws
/// with the same files, so layout made headless matches the window.
/// </summary>
public sealed class TrueTypeFontMetrics : IFontMetrics
{
    /// <summary>Lines are spaced a little more than the font's own line height, which is tight for UI labels.</summary>
    private const float LineSpacingFactor = 1.05f;

    public TrueTypeFontMetrics(TrueTypeFile regular, TrueTypeFile? bold = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        Regular = regular;
        BoldFile = bold;
    }

    public TrueTypeFile Regular { get; }

    public TrueTypeFile? BoldFile { get; }

    public bool HasGlyph(int codepoint) => Regular.HasGlyph(codepoint);

    public float GetAdvance(int codepoint, float fontSize, bool bold)
    {
        TrueTypeFile f = bold && BoldFile is { } b && b.HasGlyph(codepoint) ? b : Regular;
        return f.GetAdvance(codepoint) * fontSize / f.UnitsPerEm;
    }

    public float GetAscent(float fontSize) => Regular.Ascender * fontSize / Regular.UnitsPerEm;

    public float GetLineHeight(float fontSize) =>
        (Regular.Ascender - Regular.Descender + Regular.LineGap) * fontSize / Regular.UnitsPerEm * LineSpacingFactor;

    /// <summary>The em height over the font's ascender-to-descender height (raylib sizes fonts by the latter).</summary>
    public float EmToPixelHeight => (float)(Regular.Ascender - Regular.Descender) / Regular.UnitsPerEm;
}
