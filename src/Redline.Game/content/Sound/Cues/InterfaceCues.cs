using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using static Redline.Game.Content.Sound.Cues.CueKit;

namespace Redline.Game.Content.Sound.Cues;

/// <summary>Short interface cues: the countdown beep, the button click, errors, blips and bubbles.</summary>
public static class InterfaceCues
{
    /// <summary>One clear beep (A5, about 0.22 s), played for each of 3-2-1; short enough to sound again each second.</summary>
    public static AudioClip Countdown()
    {
        var s = Buffer(0.22f);
        var tone = Buffer(0.22f);
        Ring(tone, 0f, 880f, 1f, 10f, Beep); // a long ring: held like a beep, the envelope below ends it
        Synth.Env.Apply(tone, 0.12f, 0.003f, 0.2f, 0.85f, 0.095f, Rate);
        Signal.MixInto(s, tone);
        return Finish(s, "Countdown", 0.8f);
    }

    /// <summary>A soft click: a tiny falling blip with a breath of noise, 50 ms.</summary>
    public static AudioClip Button()
    {
        var s = Buffer(0.05f);
        Glide(s, 0f, 1700f, 900f, 0.004f, 0.03f, 0.8f);
        Burst(s, 0f, 0.02f, 0.003f, FilterType.LowPass, 4500f, 0.35f, 5);
        return Finish(s, "Button", 0.45f);
    }

    /// <summary>Two low buzzes: "not allowed".</summary>
    public static AudioClip Error()
    {
        var s = Buffer(0.32f);
        Glide(s, 0f, 160f, 150f, 0.09f, 0.03f, 0.6f, Waveform.Square);
        Glide(s, 0.16f, 150f, 140f, 0.11f, 0.04f, 0.6f, Waveform.Square);
        Biquad.Apply(s, FilterType.LowPass, 1400f, 0.7071f, Rate);
        return Finish(s, "Error", 0.65f);
    }

    /// <summary>A two-note blip up (E5, A5).</summary>
    public static AudioClip ChangeTarget()
    {
        var s = Buffer(0.3f);
        Ring(s, 0f, 659.3f, 0.7f, 0.06f, Beep);
        Ring(s, 0.07f, 880f, 0.8f, 0.1f, Beep);
        return Finish(s, "ChangeTarget", 0.6f);
    }

    /// <summary>A quick rising arpeggio (C6 E6 G6 C7): the score multiplier went up.</summary>
    public static AudioClip ScoreX()
    {
        var s = Buffer(0.42f);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f };
        for (int i = 0; i < notes.Length; i++)
        {
            Glide(s, i * 0.05f, notes[i], notes[i], 0.04f, i == notes.Length - 1 ? 0.2f : 0.03f, 0.5f, Waveform.Square);
        }

        Biquad.Apply(s, FilterType.LowPass, 6000f, 0.7071f, Rate);
        return Finish(s, "ScoreX", 0.6f);
    }

    /// <summary>A bubble pop: a quick upward glide.</summary>
    public static AudioClip Bubble(string name, float fromHz, float toHz, float seconds)
    {
        var s = Buffer(seconds + 0.03f);
        Glide(s, 0f, fromHz, toHz, seconds * 0.4f, seconds * 0.6f, 1f);
        return Finish(s, name, 0.6f);
    }
}
