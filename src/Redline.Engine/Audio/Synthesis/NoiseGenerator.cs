namespace Redline.Engine.Audio.Synthesis;

/// <summary>Seeded noise signals; the same seed always gives the same samples.</summary>
public static class NoiseGenerator
{
    /// <summary>White noise, uniform in ±<paramref name="amplitude"/>.</summary>
    public static float[] White(float seconds, float amplitude = 1f, uint seed = 1, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var samples = new float[Signal.Frames(seconds, sampleRate)];
        var random = new NoiseRandom(seed);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * random.NextSigned();
        }

        return samples;
    }

    /// <summary>
    /// Brown (red) noise: integrated white noise with a slow leak, normalised to ±<paramref name="amplitude"/>.
    /// Deep and rumbling, good for rolling tyres and wind.
    /// </summary>
    public static float[] Brown(float seconds, float amplitude = 1f, uint seed = 1, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var samples = new float[Signal.Frames(seconds, sampleRate)];
        var random = new NoiseRandom(seed);
        float value = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            value = value * 0.998f + random.NextSigned() * 0.05f;
            samples[i] = value;
        }

        Signal.Normalize(samples, amplitude);
        return samples;
    }
}
