using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound.Synth;

namespace Redline.Game.Content.Sound.Cues;

/// <summary>Building blocks of the interface sounds: ringing tones, glides and filtered noise, mixed at a time offset.</summary>
public static class CueKit
{
    public const int Rate = Oscillator.DefaultSampleRate;

    /// <summary>A bright, slightly metallic set of partials (ratio, level) for coins and chimes.</summary>
    public static readonly (float Ratio, float Level)[] Chime = { (1f, 1f), (2f, 0.35f), (3f, 0.18f), (4.16f, 0.12f), (5.43f, 0.06f) };

    /// <summary>A clean beep: the fundamental and a touch of its octave.</summary>
    public static readonly (float Ratio, float Level)[] Beep = { (1f, 1f), (2f, 0.12f), (3f, 0.04f) };

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(float seconds) => new float[Signal.Frames(seconds, Rate)];

    /// <summary>
    /// Adds a struck tone at <paramref name="at"/> seconds: each partial rings down with time constant
    /// <paramref name="tau"/> (higher partials faster), after a 2 ms attack.
    /// </summary>
    public static void Ring(float[] into, float at, float frequency, float gain, float tau, (float Ratio, float Level)[] partials)
    {
        int start = (int)(at * Rate);
        int attack = Rate / 500;
        foreach (var (ratio, level) in partials)
        {
            double f = frequency * ratio;
            if (f >= Rate * 0.45)
            {
                continue;
            }

            float k = MathF.Exp(-1f / (tau / MathF.Sqrt(ratio) * Rate));
            float g = gain * level;
            double step = f / Rate;
            for (int i = 0; start + i < into.Length && g > 1e-5f; i++)
            {
                float shape = i < attack ? (float)i / attack : 1f;
                into[start + i] += g * shape * FastSine.Cycles(step * i);
                g *= i < attack ? 1f : k;
            }
        }
    }

    /// <summary>
    /// Adds a tone held for <paramref name="gate"/> seconds and released over <paramref name="release"/>, gliding
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the whole sound.
    /// </summary>
    public static void Glide(float[] into, float at, float fromHz, float toHz, float gate, float release, float gain,
        Waveform shape = Waveform.Sine)
    {
        int start = (int)(at * Rate);
        var s = new float[(int)((gate + release) * Rate)];
        double phase = 0;
        double ratio = toHz / (double)fromHz;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / s.Length;
            double f = fromHz * Math.Pow(ratio, t);
            double dt = f / Rate;
            s[i] = shape switch
            {
                Waveform.Square => BandLimited.Square(phase, dt),
                Waveform.Saw => BandLimited.Saw(phase, dt),
                Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
                _ => FastSine.Cycles(phase),
            };
            phase += dt;
            phase -= Math.Floor(phase);
        }

        Env.Apply(s, gate, 0.003f, 1f, 1f, release, Rate);
        Signal.MixInto(into, s, start, gain);
    }

    /// <summary>
    /// Adds band-passed noise whose centre moves from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by
    /// a rise of <paramref name="rise"/> seconds and a fall over the rest.
    /// </summary>
    public static void Whoosh(float[] into, float at, float seconds, float fromHz, float toHz, float q, float rise, float gain, uint seed)
    {
        int start = (int)(at * Rate);
        var s = NoiseGenerator.White(seconds, 1f, seed, Rate);
        var filter = new Svf(fromHz, q, Rate);
        double ratio = toHz / (double)fromHz;
        int riseFrames = Math.Max(1, (int)(rise * Rate));
        for (int i = 0; i < s.Length; i++)
        {
            if ((i & 31) == 0)
            {
                filter.SetCutoff((float)(fromHz * Math.Pow(ratio, (double)i / s.Length)));
            }

            float env = i < riseFrames ? (float)i / riseFrames : 1f - (float)(i - riseFrames) / Math.Max(1, s.Length - riseFrames);
            s[i] = filter.BandPass(s[i]) * env * env;
        }

        Signal.Normalize(s, 1f);
        Signal.MixInto(into, s, start, gain);
    }

    /// <summary>Adds a burst of white noise through a low- or high-pass, decaying with time constant <paramref name="tau"/>.</summary>
    public static void Burst(float[] into, float at, float seconds, float tau, FilterType type, float cutoff, float gain, uint seed)
    {
        var s = NoiseGenerator.White(seconds, 1f, seed, Rate);
        Biquad.Apply(s, type, cutoff, 0.7071f, Rate);
        Env.Exp(s, tau, Rate);
        Signal.MixInto(into, s, (int)(at * Rate), gain);
    }

    /// <summary>Fades the edges, brings the peak to <paramref name="peak"/> and makes the clip.</summary>
    public static AudioClip Finish(float[] samples, string name, float peak)
    {
        Env.Edges(samples, 48);
        Signal.Normalize(samples, peak);
        return Signal.ToClip(samples, name, Rate);
    }
}
