using Raylib_cs;
using Redline.Engine.Text;

namespace Redline.Desktop.UI;

/// <summary>Metrics of raylib's built-in pixel font, used when no TrueType font is found.</summary>
internal sealed unsafe class BuiltInFontMetrics : IFontMetrics
{
    private readonly Dictionary<int, float> advances = new();

    public BuiltInFontMetrics(Font font)
    {
        float baseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;

            // raylib spaces the built-in font by a tenth of the size between glyphs.
            advances[g.Value] = (adv + baseSize / 10f) / baseSize;
        }
    }

    public bool HasGlyph(int codepoint) => advances.ContainsKey(codepoint);

    public float GetAdvance(int codepoint, float fontSize, bool bold) =>
        advances.TryGetValue(codepoint, out float a) ? a * fontSize : advances[' '] * fontSize;

    public float GetAscent(float fontSize) => fontSize * 0.8f;

    public float GetLineHeight(float fontSize) => fontSize * 1.2f;
}
