/*
 * Holds a colour as four floats and converts to and from the byte form, Color32. Arithmetic does
 * not clamp, so sums and products may leave 0–1 until the conversion to bytes limits them.
 * TryParseHtml goes through Color32, so parsed text and byte colours share one scaling.
 */
namespace Redline.Engine;

/// <summary>A linear RGBA colour with components in 0–1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Green is 235/255 and blue 4/255, so this is not the pure (1, 1, 0).
    /// </summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two colours: t = 1.5 gives b.
        t = Mathf.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        // Callers that ignore a false result get white.
        color = White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        ReadOnlySpan<char> s = text.AsSpan();
        // The "#" is optional, so "FF8000" parses like "#FF8000".
        if (s[0] == '#')
        {
            s = s[1..];
        }

        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits carry no alpha, so they move up one byte and opaque FF fills the gap:
            // FF8000 becomes FF8000FF, the same layout as eight digits.
            v = (v << 8) | 0xFF;
        }

        // Each cast keeps the low eight bits of its shift, taking red from the top byte down to
        // alpha. The implicit conversion then divides by 255, so hex 80 becomes 128/255, about
        // 0.502.
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Alpha is scaled too; use WithAlpha afterwards to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float d) => new(a.R * d, a.G * d, a.B * d, a.A * d);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Clamps before scaling, since a value outside 0–1 would not fit a byte. Rounding rather than
    /// truncating lets a byte colour survive the trip to Color and back unchanged.
    /// </summary>
    public static implicit operator Color32(Color c) => new(
        (byte)MathF.Round(Mathf.Clamp01(c.R) * 255f),
        (byte)MathF.Round(Mathf.Clamp01(c.G) * 255f),
        (byte)MathF.Round(Mathf.Clamp01(c.B) * 255f),
        (byte)MathF.Round(Mathf.Clamp01(c.A) * 255f));

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, unlike the == operator on floats, so a colour
    /// always equals itself.
    /// </summary>
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}
