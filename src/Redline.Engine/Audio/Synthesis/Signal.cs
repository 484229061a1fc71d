namespace Redline.Engine.Audio.Synthesis;

/// <summary>Helpers on mono signals: lengths, mixing, joining, levels, fades, loops and turning them into clips.</summary>
public static class Signal
{
    /// <summary>Frames in <paramref name="seconds"/> (rounded; never negative).</summary>
    public static int Frames(float seconds, int sampleRate = Oscillator.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return seconds <= 0f ? 0 : (int)Math.Round(seconds * (double)sampleRate);
    }

    /// <summary>A silent signal of <paramref name="seconds"/>.</summary>
    public static float[] Silence(float seconds, int sampleRate = Oscillator.DefaultSampleRate) => new float[Frames(seconds, sampleRate)];

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/> from frame <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void MixInto(Span<float> destination, ReadOnlySpan<float> source, int offset = 0, float gain = 1f)
    {
        int from = Math.Max(0, -offset);
        int to = Math.Min(source.Length, destination.Length - offset);
        if (to > from)
        {
            AddScaled(destination.Slice(offset + from, to - from), source[from..to], gain);
        }
    }

    /// <summary>Like <see cref="MixInto"/>, but what runs past the end wraps to the start, for loops.</summary>
    public static void MixWrapped(Span<float> destination, ReadOnlySpan<float> source, int offset = 0, float gain = 1f)
    {
        int n = destination.Length;
        if (n == 0)
        {
            return;
        }

        int j = offset % n;
        if (j < 0)
        {
            j += n;
        }

        // Whole runs up to the end of the destination, then on from its start, instead of a modulo a sample.
        for (int i = 0; i < source.Length; j = 0)
        {
            int run = Math.Min(source.Length - i, n - j);
            AddScaled(destination.Slice(j, run), source.Slice(i, run), gain);
            i += run;
        }
    }

    private static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated && source.Length >= System.Numerics.Vector<float>.Count)
        {
            var g = new System.Numerics.Vector<float>(gain);
            int width = System.Numerics.Vector<float>.Count;
            for (; i <= source.Length - width; i += width)
            {
                var d = new System.Numerics.Vector<float>(destination[i..]);
                (d + new System.Numerics.Vector<float>(source[i..]) * g).CopyTo(destination[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            destination[i] += source[i] * gain;
        }
    }

    /// <summary>The sum of several signals, as long as the longest.</summary>
    public static float[] Mix(params float[][] signals)
    {
        int length = 0;
        foreach (var s in signals)
        {
            length = Math.Max(length, s.Length);
        }

        var result = new float[length];
        foreach (var s in signals)
        {
            MixInto(result, s);
        }

        return result;
    }

    /// <summary>The signals one after the other.</summary>
    public static float[] Concat(params float[][] signals)
    {
        int length = 0;
        foreach (var s in signals)
        {
            length += s.Length;
        }

        var result = new float[length];
        int at = 0;
        foreach (var s in signals)
        {
            s.CopyTo(result, at);
            at += s.Length;
        }

        return result;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>
    /// Multiplies sample by sample (amplitude modulation): noise times a pulse at the firing rate gives an engine its
    /// rasp. Samples past the end of <paramref name="by"/> are left as they are.
    /// </summary>
    public static void Multiply(Span<float> samples, ReadOnlySpan<float> by)
    {
        int n = Math.Min(samples.Length, by.Length);
        for (int i = 0; i < n; i++)
        {
            samples[i] *= by[i];
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>Scales so the peak is <paramref name="peak"/>; a silent signal stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak = 1f)
    {
        float current = Peak(samples);
        if (current > 0f)
        {
            Scale(samples, peak / current);
        }
    }

    /// <summary>Linear fade from silence over the first <paramref name="frames"/> frames.</summary>
    public static void FadeIn(Span<float> samples, int frames)
    {
        int n = Math.Min(frames, samples.Length);
        for (int i = 0; i < n; i++)
        {
            samples[i] *= (float)i / n;
        }
    }

    /// <summary>Linear fade to silence over the last <paramref name="frames"/> frames.</summary>
    public static void FadeOut(Span<float> samples, int frames)
    {
        int n = Math.Min(frames, samples.Length);
        int start = samples.Length - n;
        for (int i = 0; i < n; i++)
        {
            samples[start + i] *= (float)(n - 1 - i) / n;
        }
    }

    /// <summary>
    /// Makes a noise-like signal loop without a click: its last <paramref name="crossfadeFrames"/> frames are faded
    /// into its first ones and dropped, so the result is that much shorter.
    /// </summary>
    public static float[] SeamlessLoop(ReadOnlySpan<float> samples, int crossfadeFrames)
    {
        int n = Math.Clamp(crossfadeFrames, 0, samples.Length / 2);
        int length = samples.Length - n;
        var result = samples[..length].ToArray();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            result[i] = result[i] * t + samples[length + i] * (1f - t);
        }

        return result;
    }

    /// <summary>A mono clip of the signal.</summary>
    public static AudioClip ToClip(ReadOnlySpan<float> samples, string name, int sampleRate = Oscillator.DefaultSampleRate) =>
        AudioClip.Create(name, samples, 1, sampleRate);

    /// <summary>A stereo clip from two signals (the shorter is padded with silence).</summary>
    public static AudioClip ToStereoClip(ReadOnlySpan<float> left, ReadOnlySpan<float> right, string name, int sampleRate = Oscillator.DefaultSampleRate)
    {
        int frames = Math.Max(left.Length, right.Length);
        var interleaved = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            interleaved[2 * i] = i < left.Length ? left[i] : 0f;
            interleaved[2 * i + 1] = i < right.Length ? right[i] : 0f;
        }

        return AudioClip.Create(name, interleaved, 2, sampleRate);
    }
}
