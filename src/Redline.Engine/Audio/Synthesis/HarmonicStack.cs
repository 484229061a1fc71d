namespace Redline.Engine.Audio.Synthesis;

/// <summary>
/// Sums of sine harmonics of one fundamental: harmonic k (1-based) sounds at k × the fundamental with the k-th
/// amplitude. The building block of engine and organ-like tones.
/// </summary>
public static class HarmonicStack
{
    /// <summary>
    /// Renders <paramref name="seconds"/> of the stack. <paramref name="amplitudes"/>[k-1] is harmonic k's amplitude;
    /// <paramref name="phases"/> (optional, cycles) offsets each harmonic so stacks do not all peak together.
    /// </summary>
    public static float[] Render(float fundamental, ReadOnlySpan<float> amplitudes, float seconds,
        ReadOnlySpan<float> phases = default, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var samples = new float[Signal.Frames(seconds, sampleRate)];
        RenderInto(samples, fundamental, amplitudes, phases, sampleRate);
        return samples;
    }

    /// <summary>
    /// Renders a stack that loops without a seam: the fundamental is nudged (by well under a semitone for loops of a
    /// tenth of a second or more) so a whole number of its cycles fills the clip.
    /// </summary>
    public static float[] RenderLoop(float fundamental, ReadOnlySpan<float> amplitudes, float seconds,
        ReadOnlySpan<float> phases = default, int sampleRate = Oscillator.DefaultSampleRate)
    {
        int frames = Signal.Frames(seconds, sampleRate);
        var samples = new float[frames];
        RenderInto(samples, LoopFrequency(fundamental, frames, sampleRate), amplitudes, phases, sampleRate);
        return samples;
    }

    /// <summary>The frequency nearest <paramref name="frequency"/> whose whole cycles fill exactly <paramref name="frames"/>.</summary>
    public static float LoopFrequency(float frequency, int frames, int sampleRate = Oscillator.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        double cycles = Math.Max(1, Math.Round(frequency * frames / (double)sampleRate));
        return (float)(cycles * sampleRate / frames);
    }

    private static void RenderInto(Span<float> samples, float fundamental, ReadOnlySpan<float> amplitudes,
        ReadOnlySpan<float> phases, int sampleRate)
    {
        double nyquist = sampleRate * 0.5;
        for (int k = 0; k < amplitudes.Length; k++)
        {
            double frequency = fundamental * (k + 1.0);
            float amplitude = amplitudes[k];
            if (amplitude == 0f || frequency >= nyquist)
            {
                continue; // harmonics above Nyquist would fold back as noise
            }

            double step = 2.0 * Math.PI * frequency / sampleRate;
            double offset = k < phases.Length ? 2.0 * Math.PI * phases[k] : 0.0;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] += amplitude * (float)Math.Sin(step * i + offset);
            }
        }
    }
}
