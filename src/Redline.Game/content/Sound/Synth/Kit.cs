using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>Drum hits beyond the engine's kick, snare and hat: a clap, a shaker and a rim click.</summary>
public static class Kit
{
    private const int Rate = Oscillator.DefaultSampleRate;

    /// <summary>A hand clap: three quick noise bursts and a short room tail, band-passed around 1.2 kHz.</summary>
    public static float[] Clap()
    {
        var noise = NoiseGenerator.White(0.25f, 1f, 31, Rate);
        var gain = new float[noise.Length];
        for (int i = 0; i < gain.Length; i++)
        {
            float t = (float)i / Rate;
            float burst = 0f;
            for (int b = 0; b < 3; b++)
            {
                float since = t - b * 0.011f;
                if (since >= 0f)
                {
                    burst = MathF.Max(burst, MathF.Exp(-since / 0.006f));
                }
            }

            float tail = t >= 0.022f ? 0.6f * MathF.Exp(-(t - 0.022f) / 0.07f) : 0f;
            gain[i] = MathF.Max(burst, tail);
        }

        Signal.Multiply(noise, gain);
        Biquad.Apply(noise, FilterType.BandPass, 1200f, 1.1f, Rate);
        Biquad.Apply(noise, FilterType.HighPass, 500f, 0.7071f, Rate);
        Signal.FadeOut(noise, Rate / 50);
        Signal.Normalize(noise, 0.9f);
        return noise;
    }

    /// <summary>A shaker: soft high noise with a slow-ish attack.</summary>
    public static float[] Shaker()
    {
        var noise = NoiseGenerator.White(0.09f, 1f, 43, Rate);
        Biquad.Apply(noise, FilterType.HighPass, 6000f, 0.7071f, Rate);
        Env.Apply(noise, 0.02f, 0.015f, 0.02f, 0.3f, 0.07f, Rate);
        Signal.Normalize(noise, 0.5f);
        return noise;
    }

    /// <summary>A rim click: a short high knock.</summary>
    public static float[] Rim()
    {
        var tone = Oscillator.Tone(Waveform.Triangle, 1700f, 0.05f, 1f, Rate);
        var click = NoiseGenerator.White(0.05f, 0.6f, 53, Rate);
        Signal.MixInto(tone, click);
        Biquad.Apply(tone, FilterType.BandPass, 1900f, 2f, Rate);
        Env.Exp(tone, 0.008f, Rate);
        Signal.Normalize(tone, 0.8f);
        return tone;
    }

    /// <summary>A kick with a longer, rounder body for slower grooves.</summary>
    public static float[] DeepKick() => Drums.Kick(0.5f, Rate);
}
