using System.Runtime.CompilerServices;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>The music's instruments, for the step sequencer: each renders one note, release tail included.</summary>
public static class Voices
{
    /// <summary>A punchy synth bass: saw and sine under a closing filter.</summary>
    public static readonly Instrument SynthBass = RenderSynthBass;

    /// <summary>A bright saw lead: two detuned saws and a square, with a late vibrato.</summary>
    public static readonly Instrument SawLead = RenderSawLead;

    /// <summary>A warm pad of three detuned saws; slow attack and release.</summary>
    public static readonly Instrument Pad = RenderPad;

    /// <summary>A short plucked synth for arpeggios.</summary>
    public static readonly Instrument Pluck = RenderPluck;

    /// <summary>An electric piano (two-operator FM) for chords.</summary>
    public static readonly Instrument EPiano = RenderEPiano;

    /// <summary>A soft bell for melodies: clear pitch with a short metallic strike.</summary>
    public static readonly Instrument Bell = RenderBell;

    /// <summary>A mellow triangle lead with vibrato.</summary>
    public static readonly Instrument SoftLead = RenderSoftLead;

    /// <summary>A round, slightly driven sub bass.</summary>
    public static readonly Instrument SubBass = RenderSubBass;

    private static float[] Buffer(float gate, float release, int sampleRate) =>
        new float[(int)((gate + release) * sampleRate) + 1];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderSynthBass(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.06f, sr);
        BandLimited.AddSaw(s, f, 0.55f, sr);
        BandLimited.AddSaw(s, f * 1.004, 0.3f, sr, 0.37);
        BandLimited.AddSine(s, f, 0.6f, sr);
        Svf.Envelope(s, MathF.Min(f * 3f, 400f), MathF.Min(f * 24f, 2600f), 0.09f, 1.1f, sr);
        Env.Apply(s, gate, 0.003f, 0.18f, 0.75f, 0.06f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderSawLead(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.22f, sr);
        double p1 = 0, p2 = 0.31, p3 = 0.62;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / sr;
            // Vibrato fades in after the first fifth of a second, as a player would lean into a long note.
            float depth = Math.Clamp((t - 0.2f) * 3f, 0f, 1f) * 0.004f;
            double fv = f * (1.0 + depth * FastSine.Cycles(5.5 * t));
            double d1 = fv * 1.0035 / sr, d2 = fv * 0.9965 / sr, d3 = fv / sr;
            s[i] = 0.4f * BandLimited.Saw(p1, d1) + 0.4f * BandLimited.Saw(p2, d2) + 0.2f * BandLimited.Square(p3, d3);
            p1 = Wrap(p1 + d1);
            p2 = Wrap(p2 + d2);
            p3 = Wrap(p3 + d3);
        }

        Svf.Envelope(s, MathF.Min(f * 3f, 3200f), 7000f, 0.22f, 0.9f, sr);
        Env.Apply(s, gate, 0.008f, 0.3f, 0.65f, 0.2f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderPad(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.6f, sr);
        BandLimited.AddSaw(s, f * 0.9948, 0.33f, sr, 0.11);
        BandLimited.AddSaw(s, f, 0.33f, sr, 0.53);
        BandLimited.AddSaw(s, f * 1.0052, 0.33f, sr, 0.87);
        var lp = new Svf(1500f, 0.7f, sr);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = lp.LowPass(s[i]);
        }

        Env.Apply(s, gate, 0.35f, 1.5f, 0.85f, 0.6f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderPluck(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.25f, sr);
        BandLimited.AddSaw(s, f, 0.5f, sr);
        BandLimited.AddSquare(s, f * 1.003, 0.3f, sr, 0.25);
        Svf.Envelope(s, f * 1.5f, 6000f, 0.06f, 1.2f, sr);
        Env.Exp(s, 0.16f, sr);
        Env.Apply(s, gate + 0.1f, 0.002f, 1f, 1f, 0.12f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderEPiano(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.35f, sr);
        double step = f / (double)sr;
        bool tine = f * 7 < sr * 0.45;
        // Envelopes as running products: e^(-t/τ) advanced by one factor a sample.
        double indexDecay = Math.Exp(-1.0 / (0.35 * sr)), tineDecay = Math.Exp(-1.0 / (0.04 * sr)), ampDecay = Math.Exp(-1.0 / (1.4 * sr));
        double index = 1.6, tineLevel = 0.08, amp = 1.0;
        for (int i = 0; i < s.Length; i++)
        {
            double phase = step * i;
            double mod = FastSine.Cycles(phase);
            double value = FastSine.Cycles(phase + (index + 0.2) * mod / (2.0 * Math.PI));
            if (tine)
            {
                value += tineLevel * FastSine.Cycles(7.0 * phase);
            }

            s[i] = (float)(value * amp);
            index *= indexDecay;
            tineLevel *= tineDecay;
            amp *= ampDecay;
        }

        Env.Apply(s, gate, 0.002f, 1f, 1f, 0.3f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderBell(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.6f, sr);
        double step = f / (double)sr;
        bool shimmer = f * 2.76 < sr * 0.45;
        double indexDecay = Math.Exp(-1.0 / (0.25 * sr)), ampDecay = Math.Exp(-1.0 / (0.9 * sr));
        double octaveDecay = Math.Exp(-1.0 / (0.3 * sr)), shimmerDecay = Math.Exp(-1.0 / (0.12 * sr));
        double index = 1.4, amp = 1.0, octave = 0.25, strike = 0.15;
        for (int i = 0; i < s.Length; i++)
        {
            double phase = step * i;
            // A 1:2 pair keeps the pitch plain for a melody; the short 2.76 partial gives the strike its metal.
            double mod = FastSine.Cycles(2.0 * phase);
            double value = FastSine.Cycles(phase + (index + 0.15) * mod / (2.0 * Math.PI)) * amp + octave * FastSine.Cycles(2.0 * phase);
            if (shimmer)
            {
                value += strike * FastSine.Cycles(2.76 * phase);
            }

            s[i] = (float)value;
            index *= indexDecay;
            amp *= ampDecay;
            octave *= octaveDecay;
            strike *= shimmerDecay;
        }

        Env.Apply(s, gate + 0.2f, 0.003f, 1f, 1f, 0.4f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderSoftLead(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.3f, sr);
        double p = 0, ps = 0.5;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / sr;
            float depth = Math.Clamp((t - 0.25f) * 2f, 0f, 1f) * 0.006f;
            double fv = f * (1.0 + depth * FastSine.Cycles(5.0 * t));
            double dt = fv / sr;
            double tri = p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p;
            s[i] = (float)(0.7 * tri) + 0.3f * BandLimited.Saw(ps, dt);
            p = Wrap(p + dt);
            ps = Wrap(ps + dt);
        }

        var lp = new Svf(2400f, 0.8f, sr);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = lp.LowPass(s[i]);
        }

        Env.Apply(s, gate, 0.03f, 0.4f, 0.75f, 0.28f, sr);
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderSubBass(float f, float gate, int sr)
    {
        var s = Buffer(gate, 0.05f, sr);
        BandLimited.AddSine(s, f, 1f, sr);
        for (int i = 0; i < s.Length; i++)
        {
            // A little drive adds the upper harmonics that let a sub bass be heard on small speakers.
            s[i] = MathF.Tanh(1.8f * s[i]) * 0.8f;
        }

        BandLimited.AddSaw(s, f * 2, 0.06f, sr);
        Env.Apply(s, gate, 0.004f, 0.2f, 0.8f, 0.05f, sr);
        return s;
    }

    private static double Wrap(double phase) => phase >= 1.0 ? phase - 1.0 : phase;
}
