using System.Runtime.CompilerServices;
namespace Redline.Game.Content.Sound.Synth;

/// <summary>
/// Saw and square oscillators with poly-BLEP corners, so high notes do not fold back into harsh noise the way
/// plain ramp and pulse shapes do.
/// </summary>
public static class BandLimited
{
    /// <summary>One saw sample at <paramref name="phase"/> (0…1) for a step of <paramref name="dt"/> cycles per sample.</summary>
    public static float Saw(double phase, double dt) => (float)(2.0 * phase - 1.0 - Blep(phase, dt));

    /// <summary>One square sample at <paramref name="phase"/> (0…1).</summary>
    public static float Square(double phase, double dt)
    {
        double value = phase < 0.5 ? 1.0 : -1.0;
        double half = phase + 0.5;
        if (half >= 1.0)
        {
            half -= 1.0;
        }

        return (float)(value + Blep(phase, dt) - Blep(half, dt));
    }

    /// <summary>Adds <paramref name="gain"/> × a saw of <paramref name="frequency"/> Hz into <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSaw(Span<float> into, double frequency, float gain, int sampleRate, double phase = 0.0)
    {
        double dt = frequency / sampleRate;
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += gain * Saw(phase, dt);
            phase += dt;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
    }

    /// <summary>Adds <paramref name="gain"/> × a square of <paramref name="frequency"/> Hz into <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSquare(Span<float> into, double frequency, float gain, int sampleRate, double phase = 0.0)
    {
        double dt = frequency / sampleRate;
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += gain * Square(phase, dt);
            phase += dt;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
    }

    /// <summary>Adds <paramref name="gain"/> × a sine of <paramref name="frequency"/> Hz into <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSine(Span<float> into, double frequency, float gain, int sampleRate, double phase = 0.0)
    {
        // A rotating phasor: two multiplies a sample instead of a sine call.
        double w = 2.0 * Math.PI * frequency / sampleRate;
        double c = Math.Cos(w), s = Math.Sin(w);
        double re = Math.Cos(2.0 * Math.PI * phase), im = Math.Sin(2.0 * Math.PI * phase);
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += gain * (float)im;
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }
}
