namespace Redline.Engine.Text;

/// <summary>
/// A headless font with fixed proportions: every glyph advances <see cref="AdvanceFactor"/> × size (space and the
/// narrow no-break space are narrower), bold adds 5 %. Layout in tests is exact and needs no font file.
/// </summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public FixedWidthFontMetrics(float advanceFactor = 0.5f, float lineHeightFactor = 1.2f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(advanceFactor);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lineHeightFactor);
        AdvanceFactor = advanceFactor;
        LineHeightFactor = lineHeightFactor;
    }

    /// <summary>Glyph advance as a fraction of the font size.</summary>
    public float AdvanceFactor { get; }

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineHeightFactor { get; }

    /// <summary>Code points treated as missing (to test the fallback).</summary>
    public HashSet<int> Missing { get; } = new();

    public bool HasGlyph(int codepoint) => !Missing.Contains(codepoint);

    public float GetAdvance(int codepoint, float fontSize, bool bold)
    {
        float f = codepoint switch
        {
            ' ' => AdvanceFactor * 0.6f,
            '\u202F' => AdvanceFactor * 0.4f,
            _ => AdvanceFactor,
        };
        return fontSize * f * (bold ? 1.05f : 1f);
    }

    public float GetAscent(float fontSize) => fontSize * 0.8f;

    public float GetLineHeight(float fontSize) => fontSize * LineHeightFactor;
}
