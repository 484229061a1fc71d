/*
 * Writes one song as text patterns and gathers them into a score; no audio is rendered here, that
 * happens when the music library passes the score to the renderer. Chords, bass and melody share a
 * four-bar cycle on G, C, F and D, and rests bring the parts in one after another.
 */
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound.Synth;
using static Redline.Game.Content.Sound.Synth.Pattern;

namespace Redline.Game.Content.Sound.Songs;

/// <summary>
/// A laid-back garage groove: 90 BPM in F major, swung hats, electric-piano ninth chords (ii–V–I–vi), a walking
/// bass and a bell melody. 16 bars (about 43 s).
/// </summary>
public static class GarageLounge
{
    /// <summary>
    /// Serves as the score's name, and through it as clip name and cache key, so it must differ
    /// from the other songs' names.
    /// </summary>
    public const string Name = "GarageLounge";

    /// <summary>
    /// One chord per bar, without its root, which the bass plays: F A Bb D over G is a G minor
    /// ninth. Each needs four notes, one for each keys track.
    /// </summary>
    private static readonly string[] Chords = { "F3 A3 Bb3 D4", "E3 G3 Bb3 D4", "E3 G3 A3 C4", "F3 A3 C4 E4" };

    /// <summary>
    /// Sixteen steps: the root on steps 1 and 7, its fifth on step 9, then two notes leading on.
    /// </summary>
    private const string BassG = "G1 - - . . . G1 . D2 - - . F2 . G2 .";
    private const string BassC = "C2 - - . . . C2 . G1 - - . Bb1 . C2 .";
    private const string BassF = "F1 - - . . . F1 . C2 - - . E2 . F2 .";
    private const string BassD = "D2 - - . . . D2 . A1 - - . C2 . A1 .";

    private const string Melody =
        ". . Bb4 . D5 - - . F5 - - - A5 - - - " +
        "G5 - - . F5 . E5 - - - D5 . E5 - - - " +
        "C5 - - - - - - - . . A4 . C5 . E5 . " +
        "D5 - - - - - . . . . . . . . . . " +
        ". . Bb4 . D5 - - . F5 - - - A5 - G5 - " +
        "Bb5 - - . A5 . G5 - - - E5 . G5 - - - " +
        "A5 - - - G5 - - - E5 - - - C5 - - - " +
        "D5 - - - - - - - . . . . . . . .";

    public static SongScore Score()
    {
        const string comp = "n - - - - - . n - - - . . . . .";
        var chords = Cycle(4, Chords);
        var score = new SongScore(Name, 90f, 16) { DelaySteps = 3, DelayFeedback = 0.4f, DuckDepth = 0f };
        // Each track must add up to 16 bars: the snare is 2 of rest, 13 repeats and 1 fill. The
        // hat has 12 steps to a bar, three per beat, and hits the first and third of each three,
        // which gives the swing. The bass enters in bar 3 with F and D because the chord cycle has
        // reached them there.
        score
            .Drum("kick", Join(HitRest(2), Repeat("X......x..X.....", 14)), Kit.DeepKick(), 0.49f, isKick: true)
            .Drum("snare", Join(HitRest(2), Repeat("....X.......X..o", 13), "....X.......X.xx"), Drums.Snare(), 0.7f, 0.05f)
            .Drum("rim", Join(HitRest(4), Repeat("..........x.....", 12)), Kit.Rim(), 0.39f, -0.3f)
            .Drum("hat", Repeat("x.ox.ox.ox.o", 16), Drums.HiHat(), 0.7f, 0.3f, stepsPerBeat: 3)
            .Drum("shaker", Join(HitRest(8), Repeat("..x...x...x...x.", 8)), Kit.Shaker(), 0.54f, -0.35f)
            .Notes("bass", Join(NoteRest(2), BassF, BassD, Repeat(Join(BassG, BassC, BassF, BassD), 3)), Voices.SubBass, 0.3f)
            .Notes("keys 1", Comp(0, comp, chords), Voices.EPiano, 0.14f, -0.3f)
            .Notes("keys 2", Comp(1, comp, chords), Voices.EPiano, 0.14f, -0.1f)
            .Notes("keys 3", Comp(2, comp, chords), Voices.EPiano, 0.14f, 0.1f)
            .Notes("keys 4", Comp(3, comp, chords), Voices.EPiano, 0.14f, 0.3f)
            .Notes("bell", Join(NoteRest(4), Melody, NoteRest(4)), Voices.Bell, 0.22f, 0.1f, delaySend: 0.45f);
        return score;
    }
}
