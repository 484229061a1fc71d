using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>One-shots by strength: suspension thumps, crashes, breaking glass, backfire pops; and the scrape loop.</summary>
internal static class ImpactSounds
{
    /// <summary>A suspension knock: a low thump gliding down with a short rattle; stronger is deeper and longer.</summary>
    public static AudioClip Knock(string name, float strength, uint seed)
    {
        var samples = new float[Signal.Frames(0.12f + 0.18f * strength)];
        SynthKit.AddThump(samples, 110f - 30f * strength, 45f, 1f, 0.04f + 0.06f * strength);
        float[] rattle = SynthKit.Noise(samples.Length, seed, FilterType.BandPass, 700f, 1.2f);
        SynthKit.Decay(rattle, 0.015f + 0.02f * strength);
        Signal.MixInto(samples, rattle, 0, 0.25f + 0.2f * strength);
        return Signal.ToClip(SynthKit.Finish(samples, 0.5f + 0.4f * strength), name);
    }

    /// <summary>A crash: body thump, a burst of crunching noise and ringing metal; stronger is louder, lower and longer.</summary>
    public static AudioClip Crash(string name, float strength, uint seed)
    {
        float seconds = 0.25f + 0.75f * strength;
        var samples = new float[Signal.Frames(seconds)];
        SynthKit.AddThump(samples, 90f, 40f, 1f, 0.06f + 0.12f * strength);
        float[] burst = SynthKit.Noise(samples.Length, seed, FilterType.LowPass, 2500f + 2000f * strength);
        SynthKit.Decay(burst, 0.03f + 0.12f * strength);
        Signal.MixInto(samples, burst, 0, 0.8f);
        var random = new Dice(seed + 5);
        float[] metal = { 430f, 1130f, 1870f, 2930f, 4100f };
        for (int i = 0; i < metal.Length; i++)
        {
            SynthKit.AddPartial(samples, metal[i] * (0.9f + 0.2f * random.Next()), 0.25f / (i + 1), 0.05f + 0.25f * strength);
        }

        // Heavier hits crumple: a few extra crunches after the first blow.
        int crunches = (int)(strength * 6f);
        for (int c = 0; c < crunches; c++)
        {
            int at = (int)((0.03f + 0.3f * random.Next()) * SynthKit.Rate * strength);
            float[] crunch = SynthKit.Noise(Signal.Frames(0.05f), seed + 11 + (uint)c, FilterType.BandPass, 1500f + 2000f * random.Next(), 1f);
            SynthKit.Decay(crunch, 0.012f);
            Signal.MixInto(samples, crunch, Math.Min(at, samples.Length - 1), 0.5f);
        }

        SynthKit.Saturate(samples, 1.2f);
        return Signal.ToClip(SynthKit.Finish(samples, 0.55f + 0.4f * strength), name);
    }

    /// <summary>Breaking glass: a sharp crack, then shards tinkling down; more and longer with strength.</summary>
    public static AudioClip Glass(string name, float strength, uint seed)
    {
        float seconds = 0.35f + 0.6f * strength;
        var samples = new float[Signal.Frames(seconds)];
        float[] crack = SynthKit.Noise(Signal.Frames(0.06f), seed, FilterType.HighPass, 3000f);
        SynthKit.Decay(crack, 0.01f);
        Signal.MixInto(samples, crack, 0, 1f);
        var random = new Dice(seed + 3);
        int shards = 4 + (int)(strength * 14f);
        for (int s = 0; s < shards; s++)
        {
            int at = (int)(random.Next() * random.Next() * (samples.Length - SynthKit.Rate * 0.1f));
            float baseHz = 2800f + 5000f * random.Next();
            float level = 0.2f + 0.4f * random.Next();
            SynthKit.AddPartial(samples, baseHz, level, 0.02f + 0.04f * random.Next(), at);
            SynthKit.AddPartial(samples, baseHz * 1.47f, level * 0.6f, 0.015f, at);
            SynthKit.AddPartial(samples, baseHz * 2.13f, level * 0.4f, 0.01f, at);
        }

        return Signal.ToClip(SynthKit.Finish(samples, 0.45f + 0.35f * strength), name);
    }

    /// <summary>A backfire pop: a sharp, dark bang.</summary>
    public static AudioClip Backfire(string name, uint seed)
    {
        var samples = SynthKit.Noise(Signal.Frames(0.18f), seed, FilterType.LowPass, 1400f);
        SynthKit.Decay(samples, 0.025f);
        SynthKit.AddThump(samples, 120f, 55f, 1.2f, 0.04f);
        SynthKit.Saturate(samples, 2f);
        return Signal.ToClip(SynthKit.Finish(samples, 0.8f), name);
    }

    /// <summary>Metal scraping along a wall: bright noise with a jittery grind and a faint squeak; loops without a seam.</summary>
    public static AudioClip Scrape()
    {
        float seconds = 1f;
        int frames = Signal.Frames(seconds);
        float[] samples = SynthKit.LoopNoise(frames, 71, FilterType.BandPass, 2600f, 2f);
        float[] grind = SynthKit.LoopNoise(frames, 72, FilterType.LowPass, 30f);
        Signal.Normalize(samples, 1f);
        Signal.Normalize(grind, 1f);
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SynthKit.Rate;
            samples[i] = samples[i] * (0.6f + 0.4f * grind[i]) + 0.12f * (float)Math.Sin(2.0 * Math.PI * 3200.0 * t);
        }

        Signal.Normalize(samples, 0.55f);
        return Signal.ToClip(samples, "Scrape");
    }
}
