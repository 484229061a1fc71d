namespace Redline.Engine;

/// <summary>How the desktop renderer draws a material.</summary>
public enum ShaderKind
{
    /// <summary>Sun, ambient and fog; opaque.</summary>
    Lit = 0,

    /// <summary>Flat colour with fog; opaque (lamps, sky props, effects that glow).</summary>
    Unlit = 1,

    /// <summary>Lit, blended by the colour's alpha, drawn after opaque objects from back to front (glass, smoke).</summary>
    Transparent = 2,

    /// <summary>Flat colour with fog, blended by the colour's alpha, drawn with the transparent ones (light beams).</summary>
    UnlitTransparent = 3,
}
