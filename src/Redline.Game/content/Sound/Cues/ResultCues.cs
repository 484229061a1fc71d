using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound.Synth;
using static Redline.Game.Content.Sound.Cues.CueKit;

namespace Redline.Game.Content.Sound.Cues;

/// <summary>The end-of-ride stings: a major fanfare for a win, a falling sigh for a loss, a shrug for a tie.</summary>
public static class ResultCues
{
    /// <summary>C major: a quick rising arpeggio into a held, shimmering chord (about 1.6 s).</summary>
    public static AudioClip Win()
    {
        var s = Buffer(1.6f);
        float[] run = { 523.25f, 659.25f, 783.99f };
        for (int i = 0; i < run.Length; i++)
        {
            Signal.MixInto(s, Voices.SawLead(run[i], 0.09f, Rate), (int)(i * 0.1f * Rate), 0.45f);
            Ring(s, i * 0.1f, run[i] * 2f, 0.2f, 0.25f, Chime);
        }

        float[] chord = { 523.25f, 659.25f, 783.99f, 1046.5f };
        foreach (float f in chord)
        {
            Signal.MixInto(s, Voices.SawLead(f, 1f, Rate), (int)(0.3f * Rate), 0.3f);
            Signal.MixInto(s, Voices.Bell(f * 2f, 0.5f, Rate), (int)(0.3f * Rate), 0.12f);
        }

        Signal.MixInto(s, Drums.Kick(0.3f, Rate), (int)(0.3f * Rate), 0.22f);
        return Finish(s, "Win", 0.85f);
    }

    /// <summary>Four falling notes (G4 F#4 F4 E4), the last one drooping with a slow wobble (about 2.1 s).</summary>
    public static AudioClip Loss()
    {
        var s = Buffer(2.1f);
        float[] notes = { 392f, 369.99f, 349.23f };
        for (int i = 0; i < notes.Length; i++)
        {
            Signal.MixInto(s, Voices.SoftLead(notes[i], 0.26f, Rate), (int)(i * 0.35f * Rate), 0.6f);
        }

        var last = Buffer(1.05f);
        Glide(last, 0f, 329.63f, 311.13f, 0.8f, 0.25f, 1f, Waveform.Triangle);
        for (int i = 0; i < last.Length; i++)
        {
            last[i] *= 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 4.5f * i / Rate);
        }

        Signal.MixInto(s, last, (int)(1.05f * Rate), 0.6f);
        Biquad.Apply(s, FilterType.LowPass, 2500f, 0.7071f, Rate);
        return Finish(s, "Loss", 0.8f);
    }

    /// <summary>Two even bell notes, C5 then G4: neither up nor down.</summary>
    public static AudioClip Tie()
    {
        var s = Buffer(0.9f);
        Signal.MixInto(s, Voices.Bell(523.25f, 0.15f, Rate), 0, 0.7f);
        Signal.MixInto(s, Voices.Bell(392f, 0.2f, Rate), (int)(0.22f * Rate), 0.7f);
        return Finish(s, "Tie", 0.7f);
    }
}
