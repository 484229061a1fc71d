using Kavo;
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>Rolling loops by ground type, the skid loops and the wind; all loop without a seam.</summary>
internal static class TyreSounds
{
    public const float LoopSeconds = 2f;

    private static int Frames => Signal.Frames(LoopSeconds);

    /// <summary>The rolling loop of a ground: a smooth tyre roar on asphalt, crunch on gravel and dirt, a soft hiss on sand.</summary>
    public static AudioClip Rolling(GroundType ground)
    {
        float[] samples = ground switch
        {
            GroundType.Gravel => Crunch(seed: 51, grainsPerSecond: 140f, grainHz: 2600f, bed: 0.5f),
            GroundType.Ground or GroundType.Dirt => Crunch(seed: 52, grainsPerSecond: 70f, grainHz: 1300f, bed: 0.8f),
            GroundType.Sand or GroundType.Desert => Hiss(seed: 53),
            _ => Roar(seed: 54),
        };
        return Signal.ToClip(samples, "Rolling" + ground);
    }

    /// <summary>The skid loop: a wavering squeal on hard ground, a gritty scrub on loose ground.</summary>
    public static AudioClip Slip(GroundType ground) =>
        ground is GroundType.Asphalt or GroundType.Default
            ? Signal.ToClip(Squeal(seed: 55), "Squeal")
            : Signal.ToClip(Scrub(seed: 56), "Scrub" + ground);

    private static float[] Roar(uint seed)
    {
        float[] low = SynthKit.LoopNoise(Frames, seed, FilterType.LowPass, 320f);
        float[] mid = SynthKit.LoopNoise(Frames, seed + 1, FilterType.BandPass, 900f, 1.2f);
        Signal.Normalize(low, 1f);
        Signal.Normalize(mid, 1f);
        var samples = new float[Frames];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = low[i] + 0.35f * mid[i];
        }

        Signal.Normalize(samples, 0.6f);
        return samples;
    }

    private static float[] Hiss(uint seed)
    {
        float[] soft = SynthKit.LoopNoise(Frames, seed, FilterType.BandPass, 1800f, 0.6f);
        float[] low = SynthKit.LoopNoise(Frames, seed + 1, FilterType.LowPass, 200f);
        Signal.Normalize(soft, 1f);
        Signal.Normalize(low, 1f);
        for (int i = 0; i < soft.Length; i++)
        {
            soft[i] = 0.6f * soft[i] + 0.5f * low[i];
        }

        Signal.Normalize(soft, 0.5f);
        return soft;
    }

    /// <summary>Many short filtered grains (stones under the tyre) over a low bed; grains wrap round the loop's end.</summary>
    private static float[] Crunch(uint seed, float grainsPerSecond, float grainHz, float bed)
    {
        int frames = Frames;
        float[] samples = SynthKit.LoopNoise(frames, seed, FilterType.LowPass, 260f);
        Signal.Normalize(samples, bed);
        var random = new Dice(seed + 9);
        int grains = (int)(grainsPerSecond * LoopSeconds);
        int grainFrames = Signal.Frames(0.012f);
        var grain = new float[grainFrames];
        for (int g = 0; g < grains; g++)
        {
            Array.Clear(grain);
            SynthKit.AddPartial(grain, grainHz * (0.6f + 0.8f * random.Next()), 1f, 0.003f);
            Signal.MixWrapped(samples, grain, (int)(random.Next() * frames), 0.3f + 0.7f * random.Next());
        }

        Signal.Normalize(samples, 0.6f);
        return samples;
    }

    /// <summary>A tyre squeal: a tone near 1 kHz wavering in pitch and strength, a few harmonics and some hiss.</summary>
    private static float[] Squeal(uint seed)
    {
        int frames = Frames;
        float[] samples = SynthKit.LoopNoise(frames, seed, FilterType.BandPass, 2400f, 1.5f);
        Signal.Normalize(samples, 0.25f);
        // Whole cycles of carrier and wobble in the loop, so the phase meets itself at the seam.
        float carrier = MathF.Round(1050f * LoopSeconds) / LoopSeconds;
        float wobble = MathF.Round(5f * LoopSeconds) / LoopSeconds;
        float flutter = MathF.Round(13f * LoopSeconds) / LoopSeconds;
        float depth = 60f;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SynthKit.Rate;
            double phase = 2.0 * Math.PI * carrier * t + depth / wobble * Math.Sin(2.0 * Math.PI * wobble * t);
            float amplitude = 0.75f + 0.25f * (float)Math.Sin(2.0 * Math.PI * flutter * t);
            float tone = (float)(Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase));
            samples[i] += amplitude * tone;
        }

        Signal.Normalize(samples, 0.6f);
        return samples;
    }

    private static float[] Scrub(uint seed)
    {
        int frames = Frames;
        float[] samples = SynthKit.LoopNoise(frames, seed, FilterType.BandPass, 1500f, 1f);
        float flutter = MathF.Round(17f * LoopSeconds) / LoopSeconds;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SynthKit.Rate;
            samples[i] *= 0.6f + 0.4f * (float)Math.Sin(2.0 * Math.PI * flutter * t);
        }

        Signal.Normalize(samples, 0.55f);
        return samples;
    }

    /// <summary>Wind: a broad band of noise that swells slowly, over a low buffeting.</summary>
    public static AudioClip Wind()
    {
        int frames = Frames;
        float[] band = SynthKit.LoopNoise(frames, 61, FilterType.BandPass, 600f, 0.5f);
        float[] buffet = SynthKit.LoopNoise(frames, 62, FilterType.LowPass, 90f);
        Signal.Normalize(band, 1f);
        Signal.Normalize(buffet, 1f);
        float swell = 1f / LoopSeconds;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SynthKit.Rate;
            float gust = 0.75f + 0.25f * (float)Math.Sin(2.0 * Math.PI * swell * t);
            band[i] = gust * band[i] + 0.5f * buffet[i];
        }

        Signal.Normalize(band, 0.6f);
        return Signal.ToClip(band, "Wind");
    }
}
