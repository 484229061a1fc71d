namespace Redline.Engine.Audio.Synthesis;

/// <summary>Gentle first-order (6 dB per octave) low- and high-pass filters, in place.</summary>
public static class OnePole
{
    /// <summary>Low-pass with corner <paramref name="cutoff"/> Hz.</summary>
    public static void LowPass(Span<float> samples, float cutoff, int sampleRate = Oscillator.DefaultSampleRate)
    {
        float a = Coefficient(cutoff, sampleRate);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>High-pass with corner <paramref name="cutoff"/> Hz (the input minus its low-passed part).</summary>
    public static void HighPass(Span<float> samples, float cutoff, int sampleRate = Oscillator.DefaultSampleRate)
    {
        float a = Coefficient(cutoff, sampleRate);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }
    }

    private static float Coefficient(float cutoff, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cutoff);
        return 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
    }
}
