using System.Runtime.CompilerServices;
namespace Redline.Game.Content.Sound.Synth;

/// <summary>
/// A state-variable low-pass filter whose cutoff may move from sample to sample (filter envelopes, sweeps).
/// The trapezoidal form stays stable at any cutoff below Nyquist.
/// </summary>
public struct Svf
{
    private double ic1, ic2;
    private double g, k, a1, a2, a3;
    private readonly int sampleRate;

    public Svf(float cutoff, float q, int sampleRate)
    {
        this.sampleRate = sampleRate;
        ic1 = ic2 = 0;
        g = k = a1 = a2 = a3 = 0;
        k = 1.0 / Math.Max(0.1f, q);
        SetCutoff(cutoff);
    }

    /// <summary>Moves the corner to <paramref name="cutoff"/> Hz (clamped below Nyquist).</summary>
    public void SetCutoff(float cutoff)
    {
        double fc = Math.Clamp(cutoff, 10.0, sampleRate * 0.45);
        g = Math.Tan(Math.PI * fc / sampleRate);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; returns the low-pass output.</summary>
    public float LowPass(float x) => (float)Step(x, out _);

    /// <summary>Filters one sample; returns the band-pass output.</summary>
    public float BandPass(float x)
    {
        Step(x, out double band);
        return (float)band;
    }

    /// <summary>
    /// Low-passes <paramref name="samples"/> in place with a cutoff that falls from <paramref name="peak"/> to
    /// <paramref name="floor"/> Hz with time constant <paramref name="tau"/> seconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Envelope(Span<float> samples, float floor, float peak, float tau, float q, int sampleRate)
    {
        var filter = new Svf(peak, q, sampleRate);
        float decay = MathF.Exp(-16f / (tau * sampleRate));
        float span = peak - floor;
        for (int i = 0; i < samples.Length; i++)
        {
            if ((i & 15) == 0)
            {
                filter.SetCutoff(floor + span);
                span *= decay;
            }

            samples[i] = filter.LowPass(samples[i]);
        }
    }

    private double Step(double v0, out double band)
    {
        double v3 = v0 - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        band = v1;
        return v2;
    }
}
