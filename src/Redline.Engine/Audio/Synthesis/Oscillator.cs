namespace Redline.Engine.Audio.Synthesis;

/// <summary>Plain tones and sweeps as mono signals (one float per frame).</summary>
public static class Oscillator
{
    /// <summary>Default sample rate of generated sound, in Hz (the mixer's output rate).</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>One sample of <paramref name="shape"/> at <paramref name="phase"/> cycles (only the fraction counts), -1…1.</summary>
    public static float Sample(Waveform shape, double phase)
    {
        double p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * p),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2.0 * p - 1.0),
            _ => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
        };
    }

    /// <summary>A steady tone of <paramref name="frequency"/> Hz lasting <paramref name="seconds"/>.</summary>
    public static float[] Tone(Waveform shape, float frequency, float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate) =>
        Sweep(shape, frequency, frequency, seconds, amplitude, sampleRate);

    /// <summary>A tone gliding linearly from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="seconds"/>.</summary>
    public static float[] Sweep(Waveform shape, float fromHz, float toHz, float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate)
    {
        int frames = Signal.Frames(seconds, sampleRate);
        var samples = new float[frames];
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            samples[i] = amplitude * Sample(shape, phase);
            double t = frames > 1 ? (double)i / (frames - 1) : 0;
            phase += (fromHz + (toHz - fromHz) * t) / sampleRate;
        }

        return samples;
    }
}
