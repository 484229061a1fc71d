using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>
/// Engine loops: a stack of harmonics of half the firing frequency (the half orders give the uneven, lumpy beat of
/// real cylinders), shaped by an exhaust resonance, pulsed by the firing with a little cycle-to-cycle jitter, with
/// intake and mechanical noise riding the pulses, then lightly saturated. Each loop holds whole cycles, so it repeats
/// without a seam at any pitch.
/// </summary>
internal static class EngineSounds
{
    /// <summary>Length of one engine loop in seconds.</summary>
    public const float LoopSeconds = 1f;

    /// <summary>Peak of each loop: two loops at full volume during a cross-fade still stay below full scale.</summary>
    public const float LoopPeak = 0.45f;

    /// <summary>Firing frequencies (Hz) of the low, middle and high loops at pitch 1.</summary>
    public const float LowFiringHz = 100f;
    public const float MediumFiringHz = 120f;
    public const float HighFiringHz = 150f;

    public static AudioClip Low() => Loop("EngineLow", LowFiringHz, brightness: 0.15f, noise: 0.10f, roughness: 0.7f, seed: 11);

    public static AudioClip Medium() => Loop("EngineMedium", MediumFiringHz, brightness: 0.5f, noise: 0.14f, roughness: 0.4f, seed: 12);

    public static AudioClip High() => Loop("EngineHigh", HighFiringHz, brightness: 0.9f, noise: 0.2f, roughness: 0.25f, seed: 13);

    /// <summary>The engine loop samples (mono, peak <see cref="LoopPeak"/>).</summary>
    public static float[] Render(float firingHz, float brightness, float noise, float roughness, uint seed)
    {
        int frames = Signal.Frames(LoopSeconds);
        int halfCycles = Math.Max(1, (int)MathF.Round(firingHz * 0.5f * frames / SynthKit.Rate));
        float baseHz = halfCycles * (float)SynthKit.Rate / frames;
        float firing = baseHz * 2f;
        int harmonics = Math.Min(96, (int)(7000f / baseHz));
        var amplitudes = new float[harmonics];
        var phases = new float[harmonics];
        var random = new Dice(seed);
        float resonance = 350f + brightness * 900f;
        float rollOff = 250f + brightness * 1100f;
        for (int j = 1; j <= harmonics; j++)
        {
            float f = baseHz * j;
            float envelope = 1f / MathF.Sqrt(1f + (f / rollOff) * (f / rollOff) * (f / rollOff));
            float d = (f - resonance) / (resonance * 0.35f);
            envelope *= 1f + 0.8f * MathF.Exp(-d * d);
            amplitudes[j - 1] = envelope * (j % 2 == 0 ? 1f : roughness * 0.6f) * (0.7f + 0.3f * random.Next());
            phases[j - 1] = random.Next();
        }

        float[] samples = HarmonicStack.Render(baseHz, amplitudes, LoopSeconds, phases);
        Signal.Normalize(samples, 1f);
        float[] hiss = SynthKit.LoopNoise(frames, seed * 31u + 7u, FilterType.BandPass, 900f + brightness * 1800f, 0.8f);
        Signal.Normalize(hiss, 1f);
        float[] rumble = SynthKit.LoopNoise(frames, seed * 17u + 3u, FilterType.LowPass, 160f + brightness * 120f);
        Signal.Normalize(rumble, 1f);

        int firings = halfCycles * 2;
        var jitter = new float[firings];
        for (int n = 0; n < firings; n++)
        {
            jitter[n] = 1f + roughness * 0.35f * random.NextSigned();
        }

        for (int i = 0; i < frames; i++)
        {
            float cycles = i * firing / SynthKit.Rate;
            int n = (int)cycles % firings;
            float phase = cycles - MathF.Floor(cycles);
            float pulse = MathF.Exp(-phase * (4f + 3f * brightness));
            float body = samples[i] * (0.65f + 0.35f * pulse) * jitter[n];
            samples[i] = body + noise * (hiss[i] * (0.3f + 0.7f * pulse) + 0.8f * rumble[i] * (0.5f + 0.5f * pulse));
        }

        Signal.Normalize(samples, 1f);
        SynthKit.Saturate(samples, 1.6f);
        Signal.Normalize(samples, LoopPeak);
        return samples;
    }

    private static AudioClip Loop(string name, float firingHz, float brightness, float noise, float roughness, uint seed) =>
        Signal.ToClip(Render(firingHz, brightness, noise, roughness, seed), name);

    /// <summary>The starter cranking, then the engine catching and settling.</summary>
    public static AudioClip Start()
    {
        int crank = Signal.Frames(0.6f);
        int caught = Signal.Frames(0.5f);
        var samples = new float[crank + caught];
        float[] whir = SynthKit.Noise(crank, 41, FilterType.BandPass, 1400f, 1.5f);
        for (int i = 0; i < crank; i++)
        {
            float t = i / (float)SynthKit.Rate;
            float beat = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 9f * t);
            samples[i] = whir[i] * 0.35f * beat + 0.3f * MathF.Sin(2f * MathF.PI * 220f * t) * beat;
        }

        float[] engine = Render(LowFiringHz * 0.6f, 0.3f, 0.1f, 0.6f, 42);
        for (int i = 0; i < caught; i++)
        {
            float t = i / (float)caught;
            samples[crank + i] += engine[i] * (t < 0.1f ? t * 10f : 1f - 0.6f * (t - 0.1f));
        }

        return Signal.ToClip(SynthKit.Finish(samples, 0.7f), "EngineStart");
    }

    /// <summary>The engine running down and stopping.</summary>
    public static AudioClip Stop()
    {
        int frames = Signal.Frames(0.6f);
        float[] engine = Render(LowFiringHz * 0.5f, 0.2f, 0.08f, 0.8f, 43);
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            samples[i] = engine[(int)(i * (1f - 0.4f * t)) % engine.Length] * (1f - t) * (1f - t);
        }

        return Signal.ToClip(SynthKit.Finish(samples, 0.6f), "EngineStop");
    }
}
