namespace Redline.Engine.Audio;

/// <summary>Conversions between decibels and linear gain. -80 dB and below is silence, as on a mixer fader.</summary>
public static class Decibels
{
    /// <summary>The fader's floor: at or below this the gain is exactly 0.</summary>
    public const float Silence = -80f;

    /// <summary>The fader's ceiling.</summary>
    public const float Max = 20f;

    /// <summary>Linear gain for <paramref name="db"/> decibels (0 dB → 1, -6 dB ≈ 0.5, ≤ -80 dB → 0).</summary>
    public static float ToLinear(float db) => db <= Silence || float.IsNaN(db) ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Decibels for a linear gain; 0 and below give <see cref="Silence"/>.</summary>
    public static float FromLinear(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
