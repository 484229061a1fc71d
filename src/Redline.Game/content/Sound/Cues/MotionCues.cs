using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using static Redline.Game.Content.Sound.Cues.CueKit;

namespace Redline.Game.Content.Sound.Cues;

/// <summary>Cues for things that move, flash, freeze or break.</summary>
public static class MotionCues
{
    /// <summary>A bright zap with a burst of hiss.</summary>
    public static AudioClip Flash()
    {
        var s = Buffer(0.35f);
        Glide(s, 0f, 1800f, 5200f, 0.06f, 0.2f, 0.5f);
        Burst(s, 0f, 0.35f, 0.07f, FilterType.HighPass, 3000f, 0.6f, 61);
        return Finish(s, "Flash", 0.7f);
    }

    /// <summary>A gust of wind that swells and fades.</summary>
    public static AudioClip Wind()
    {
        var s = Buffer(0.9f);
        Whoosh(s, 0f, 0.9f, 350f, 900f, 1.2f, 0.4f, 0.8f, 67);
        Whoosh(s, 0.05f, 0.8f, 1200f, 700f, 2f, 0.35f, 0.3f, 71);
        return Finish(s, "Wind", 0.6f);
    }

    /// <summary>An icy shimmer: high bell partials with a quick tremolo over a cold hiss.</summary>
    public static AudioClip Freeze()
    {
        var s = Buffer(1f);
        float[] notes = { 2093f, 2637f, 3136f, 3951f };
        for (int i = 0; i < notes.Length; i++)
        {
            Ring(s, i * 0.04f, notes[i], 0.5f, 0.45f, Chime);
        }

        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 13f * i / Rate);
        }

        Burst(s, 0f, 1f, 0.25f, FilterType.HighPass, 6000f, 0.25f, 73);
        return Finish(s, "Freeze", 0.6f);
    }

    /// <summary>A brush stroke: a falling swish of noise.</summary>
    public static AudioClip ColorBrush()
    {
        var s = Buffer(0.4f);
        Whoosh(s, 0f, 0.4f, 3000f, 900f, 1.5f, 0.06f, 1f, 79);
        return Finish(s, "ColorBrush", 0.55f);
    }

    /// <summary>A rising whoosh: something flies to its target.</summary>
    public static AudioClip FlyToTarget()
    {
        var s = Buffer(0.45f);
        Glide(s, 0f, 320f, 1500f, 0.3f, 0.15f, 0.35f, Waveform.Triangle);
        Whoosh(s, 0f, 0.45f, 600f, 3000f, 1.5f, 0.3f, 0.7f, 83);
        return Finish(s, "FlyToTarget", 0.6f);
    }

    /// <summary>A falling whoosh: something drops to the bottom.</summary>
    public static AudioClip FlyToBottom()
    {
        var s = Buffer(0.45f);
        Glide(s, 0f, 1200f, 260f, 0.3f, 0.15f, 0.35f, Waveform.Triangle);
        Whoosh(s, 0f, 0.45f, 2500f, 500f, 1.5f, 0.1f, 0.7f, 89);
        return Finish(s, "FlyToBottom", 0.6f);
    }

    /// <summary>A crunchy break: a low thud, a burst and a few crackles.</summary>
    public static AudioClip Destroy()
    {
        var s = Buffer(0.5f);
        Glide(s, 0f, 180f, 45f, 0.12f, 0.2f, 0.9f);
        Burst(s, 0f, 0.4f, 0.07f, FilterType.LowPass, 2200f, 0.8f, 97);
        float[] crackles = { 0.04f, 0.09f, 0.13f, 0.2f };
        for (int i = 0; i < crackles.Length; i++)
        {
            Burst(s, crackles[i], 0.02f, 0.004f, FilterType.HighPass, 2500f, 0.5f - i * 0.08f, 101u + (uint)i);
        }

        return Finish(s, "Destroy", 0.75f);
    }
}
