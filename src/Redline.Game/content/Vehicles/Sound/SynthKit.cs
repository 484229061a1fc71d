using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>Small building blocks of the vehicle sounds: loopable filtered noise, decays, sweeps and partials.</summary>
internal static class SynthKit
{
    public const int Rate = Oscillator.DefaultSampleRate;

    /// <summary>White noise through a filter that loops without a seam: the filter runs over two copies and the second
    /// copy, whose start already carries the tail of the first, is kept.</summary>
    public static float[] LoopNoise(int frames, uint seed, FilterType type, float hz, float q = 0.7071f)
    {
        var twice = new float[frames * 2];
        var random = new Dice(seed);
        for (int i = 0; i < frames; i++)
        {
            float v = random.NextSigned();
            twice[i] = v;
            twice[i + frames] = v;
        }

        Biquad.Apply(twice, type, hz, q);
        return twice.AsSpan(frames).ToArray();
    }

    /// <summary>A one-shot of white noise through a filter.</summary>
    public static float[] Noise(int frames, uint seed, FilterType type, float hz, float q = 0.7071f)
    {
        var samples = new float[frames];
        var random = new Dice(seed);
        for (int i = 0; i < frames; i++)
        {
            samples[i] = random.NextSigned();
        }

        Biquad.Apply(samples, type, hz, q);
        return samples;
    }

    /// <summary>Multiplies by an exponential decay with time constant <paramref name="tau"/> seconds from <paramref name="start"/>.</summary>
    public static void Decay(Span<float> samples, float tau, int start = 0)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= i < start ? 0f : MathF.Exp(-(i - start) / (tau * Rate));
        }
    }

    /// <summary>Adds a decaying sine partial at <paramref name="hz"/> starting at frame <paramref name="start"/>.</summary>
    public static void AddPartial(Span<float> samples, float hz, float amplitude, float tau, int start = 0)
    {
        double step = 2.0 * Math.PI * hz / Rate;
        for (int i = start; i < samples.Length; i++)
        {
            float t = (i - start) / (float)Rate;
            float env = MathF.Exp(-t / tau);
            if (env < 1e-4f)
            {
                break;
            }

            samples[i] += amplitude * env * (float)Math.Sin(step * (i - start));
        }
    }

    /// <summary>Adds a sine gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> under a decay.</summary>
    public static void AddThump(Span<float> samples, float fromHz, float toHz, float amplitude, float tau, int start = 0)
    {
        double phase = 0;
        int length = samples.Length - start;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Rate;
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t / (tau * 0.5f));
            phase += 2.0 * Math.PI * f / Rate;
            float attack = MathF.Min(1f, i / (0.002f * Rate));
            samples[start + i] += amplitude * attack * MathF.Exp(-t / tau) * (float)Math.Sin(phase);
        }
    }

    /// <summary>Gentle saturation: tanh(drive·x), scaled so full scale stays full scale.</summary>
    public static void Saturate(Span<float> samples, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(drive * samples[i]) * norm;
        }
    }

    /// <summary>Short fades at both ends of a one-shot so it starts and ends without a click.</summary>
    public static float[] Finish(float[] samples, float peak)
    {
        Signal.Normalize(samples, peak);
        Signal.FadeIn(samples, Math.Min(32, samples.Length / 4));
        Signal.FadeOut(samples, Math.Min(441, samples.Length / 4));
        return samples;
    }
}
