using Redline.Engine.Audio;

namespace Redline.Game.Tests.Content.Vehicles.Sound;

/// <summary>Numbers to judge a clip by: level, peak, loop seam, tone strength at a frequency, spectral centre.</summary>
internal static class ClipMeasure
{
    public static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, 0);
        return samples;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s)
        {
            sum += v * (double)v;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        return peak;
    }

    /// <summary>The jump from the last sample back to the first, against the clip's typical step between samples.</summary>
    public static float SeamRatio(ReadOnlySpan<float> s)
    {
        double steps = 0;
        for (int i = 1; i < s.Length; i++)
        {
            steps += MathF.Abs(s[i] - s[i - 1]);
        }

        double typical = steps / (s.Length - 1);
        return (float)(MathF.Abs(s[0] - s[^1]) / Math.Max(typical, 1e-9));
    }

    /// <summary>Amplitude of the component at <paramref name="hz"/> (Goertzel over the whole clip).</summary>
    public static float Tone(ReadOnlySpan<float> s, float hz, int rate)
    {
        double w = 2.0 * Math.PI * hz / rate, c = 2.0 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (float v in s)
        {
            double s0 = v + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }

        double power = s1 * s1 + s2 * s2 - c * s1 * s2;
        return (float)(2.0 * Math.Sqrt(Math.Max(0, power)) / s.Length);
    }

    /// <summary>Spectral centre (Hz) from tone strengths on a grid of <paramref name="stepHz"/> up to <paramref name="maxHz"/>.</summary>
    public static float Centroid(ReadOnlySpan<float> s, int rate, float stepHz = 25f, float maxHz = 6000f)
    {
        double weighted = 0, total = 0;
        for (float f = stepHz; f < maxHz; f += stepHz)
        {
            float a = Tone(s, f, rate);
            weighted += f * a * a;
            total += a * a;
        }

        return (float)(weighted / Math.Max(total, 1e-12));
    }
}
