using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using static Redline.Game.Content.Sound.Cues.CueKit;

namespace Redline.Game.Content.Sound.Cues;

/// <summary>
/// Coin chimes, richer with the amount: one bright "ka-ching" (B5 then E6), a run of three coins, and a cascade of
/// coins over a sparkle with a closing E major chord.
/// </summary>
public static class CoinCues
{
    private const float B5 = 987.77f, E6 = 1318.51f, GSharp6 = 1661.22f, B6 = 1975.53f, CSharp7 = 2217.46f, E7 = 2637.02f, FSharp6 = 1479.98f;

    public static AudioClip Small()
    {
        var s = Buffer(0.5f);
        Coin(s, 0f, 1f);
        return Finish(s, "CoinsSmall", 0.75f);
    }

    public static AudioClip Medium()
    {
        var s = Buffer(0.75f);
        Coin(s, 0f, 1f);
        Ring(s, 0.15f, GSharp6, 0.6f, 0.16f, Chime);
        Ring(s, 0.22f, B6, 0.7f, 0.3f, Chime);
        Burst(s, 0.1f, 0.5f, 0.15f, FilterType.HighPass, 8000f, 0.08f, 107);
        return Finish(s, "CoinsMedium", 0.8f);
    }

    public static AudioClip Large()
    {
        var s = Buffer(1.4f);
        Coin(s, 0f, 1f);
        float[] cascade = { FSharp6, GSharp6, B6, E6, GSharp6, CSharp7, B6, E7 };
        for (int i = 0; i < cascade.Length; i++)
        {
            Ring(s, 0.12f + i * 0.055f, cascade[i], 0.45f + 0.03f * i, 0.14f, CueKit.Chime);
        }

        float end = 0.12f + cascade.Length * 0.055f;
        Ring(s, end, E6, 0.45f, 0.5f, Chime);
        Ring(s, end, GSharp6, 0.4f, 0.5f, Chime);
        Ring(s, end, B6, 0.4f, 0.55f, Chime);
        Burst(s, 0.1f, 1.2f, 0.35f, FilterType.HighPass, 7500f, 0.12f, 109);
        return Finish(s, "CoinsLarge", 0.85f);
    }

    /// <summary>The basic coin: a short B5 flick into a ringing E6.</summary>
    private static void Coin(float[] s, float at, float gain)
    {
        Glide(s, at, B5, B5, 0.06f, 0.01f, 0.35f * gain, Waveform.Square);
        Ring(s, at, B5, 0.4f * gain, 0.05f, Chime);
        Glide(s, at + 0.07f, E6, E6, 0.03f, 0.02f, 0.25f * gain, Waveform.Square);
        Ring(s, at + 0.07f, E6, 0.8f * gain, 0.2f, Chime);
    }
}
