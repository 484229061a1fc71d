using System.Runtime.CompilerServices;
namespace Redline.Game.Content.Sound.Synth;

/// <summary>Amplitude envelopes applied in place, starting at the note's first sample.</summary>
public static class Env
{
    /// <summary>
    /// Attack (linear) then an exponential fall towards <paramref name="sustain"/> with time constant
    /// <paramref name="decay"/>, held until <paramref name="gate"/>, then a linear release of <paramref name="release"/>.
    /// Times in seconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<float> samples, float gate, float attack, float decay, float sustain, float release, int sampleRate)
    {
        float level = 0f;
        float fall = MathF.Exp(-1f / (MathF.Max(decay, 1e-4f) * sampleRate));
        int attackEnd = (int)(attack * sampleRate);
        int gateEnd = (int)(gate * sampleRate);
        int releaseFrames = Math.Max(1, (int)(release * sampleRate));
        float releaseFrom = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i < gateEnd)
            {
                if (i < attackEnd)
                {
                    level = (float)i / attackEnd;
                }
                else if (i == attackEnd)
                {
                    level = 1f;
                }
                else
                {
                    level = sustain + (level - sustain) * fall;
                }

                samples[i] *= level;
                continue;
            }

            if (i == gateEnd)
            {
                releaseFrom = level;
            }

            float t = 1f - (float)(i - gateEnd) / releaseFrames;
            samples[i] *= t <= 0f ? 0f : releaseFrom * t;
        }
    }

    /// <summary>Fades the first and last <paramref name="frames"/> frames so a cue starts and ends without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Edges(Span<float> samples, int frames = 64)
    {
        int n = Math.Min(frames, samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
    }

    /// <summary>Multiplies by e^(-t/<paramref name="tau"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Exp(Span<float> samples, float tau, int sampleRate)
    {
        float k = MathF.Exp(-1f / (tau * sampleRate));
        float g = 1f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= g;
            g *= k;
        }
    }
}
