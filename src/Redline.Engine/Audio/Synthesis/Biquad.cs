namespace Redline.Engine.Audio.Synthesis;

/// <summary>
/// A second-order filter (the usual audio-cookbook low-, high- and band-pass) that keeps its state between calls,
/// so a signal can be filtered in pieces.
/// </summary>
public struct Biquad
{
    private readonly float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = (float)(b0 / a0);
        this.b1 = (float)(b1 / a0);
        this.b2 = (float)(b2 / a0);
        this.a1 = (float)(a1 / a0);
        this.a2 = (float)(a2 / a0);
        x1 = x2 = y1 = y2 = 0f;
    }

    /// <summary>
    /// A filter with corner (or, for band-pass, centre) frequency <paramref name="frequency"/> Hz and quality
    /// <paramref name="q"/> (0.707 is flat; higher rings; for band-pass a higher Q is a narrower band).
    /// </summary>
    public static Biquad Create(FilterType type, float frequency, float q = 0.7071f, int sampleRate = Oscillator.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(q);
        double w = 2.0 * Math.PI * Math.Min(frequency, sampleRate * 0.49) / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        return type switch
        {
            FilterType.LowPass => new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha),
            FilterType.HighPass => new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha),
            _ => new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha),
        };
    }

    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
    }

    /// <summary>Filters <paramref name="samples"/> in place with a fresh filter.</summary>
    public static void Apply(Span<float> samples, FilterType type, float frequency, float q = 0.7071f, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var filter = Create(type, frequency, q, sampleRate);
        filter.Process(samples);
    }
}
