/*
 * Writes a song out as step strings and returns it as a SongScore, which SongRenderer turns into a
 * looping clip. The Pattern helpers expand chords, roots and bar rhythms into one string per
 * track, and Score passes each on with its instrument or drum sample and mix settings. Each track
 * has to fill 24 bars of 16 steps, 384 in all, or SongRenderer.CheckLength throws.
 */
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound.Synth;
using static Redline.Game.Content.Sound.Synth.Pattern;

namespace Redline.Game.Content.Sound.Songs;

/// <summary>
/// The main theme: 126 BPM in A minor, driving four-on-the-floor synth rock. 24 bars (about 46 s): intro, verse
/// hook, a higher chorus with arpeggios, a breakdown and a snare fill back into the intro.
/// </summary>
public static class RedlineDrive
{
    public const string Name = "RedlineDrive";

    private static readonly string[] Chords = { "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4" };
    /// <summary>
    /// The arpeggio order reaches index 3, so each chord here needs four notes. The bar order has
    /// to match Chords and Roots, because each array is cycled separately: bar 13, where the
    /// arpeggio enters, is the first chord again.
    /// </summary>
    private static readonly string[] ArpChords = { "A3 C4 E4 A4", "F3 A3 C4 F4", "C4 E4 G4 C5", "G3 B3 D4 G4" };
    private static readonly string[] Roots = { "A1 A2", "F1 F2", "C2 C3", "G1 G2" };

    /// <summary>
    /// Each row is one bar of 16 tokens, where "-" holds and "." rests. A dropped token would shift
    /// the rest of the lead against the chords and fail the length check.
    /// </summary>
    private const string Verse =
        "A4 . C5 . E5 - - . D5 . C5 . D5 - E5 - " +
        "C5 - - - A4 - - - . . F4 . A4 . C5 . " +
        "G4 - - . C5 . E5 - - . G5 - - . E5 . " +
        "D5 - - - - - - - B4 - - - D5 - - - " +
        "A4 . C5 . E5 - - . D5 . C5 . D5 - E5 - " +
        "F5 - - - E5 - - - C5 - - . A4 . C5 . " +
        "E5 - - . D5 . C5 . G4 - - . C5 . D5 . " +
        "B4 - - - - - - - . . . . . . . .";

    private const string Chorus =
        "A5 - - . G5 . E5 . A5 - - . B5 . C6 . " +
        "C6 - - - A5 - - - F5 - - - G5 - A5 - " +
        "G5 - - . E5 . C5 . G5 - - . A5 . G5 . " +
        "D5 - - - G5 - - - B5 - - - D6 - - - " +
        "C6 - - . B5 . A5 . E5 - - . A5 . B5 . " +
        "C6 - - - F5 - A5 - C6 - - - D6 - C6 - " +
        "E6 - - . D6 . C6 . G5 - - . E5 . G5 . " +
        "B5 - - - - - - - - - - - . . . .";

    public static SongScore Score()
    {
        const string four = "X...X...X...X...";
        const string backbeat = "....X.......X...";
        const string offbeat = "..x...x...x...x.";
        var chords = Cycle(6, Chords);
        string bassDrive = Bass("L . H . L . H . L . H . L . H .", Cycle(5, Roots));
        string bassHeld = Bass("L - - - - - - - - - - - - - - -", Cycle(1, Roots));

        // Three delay steps are 3/16 of a bar, about 0.36 s at 126 BPM. A depth of 0.4 pulls
        // ducked tracks down to 0.6 of their gain at each kick, and they are back at full a sixth
        // of a second later.
        var score = new SongScore(Name, 126f, 24) { DelaySteps = 3, DelayFeedback = 0.35f, DuckDepth = 0.4f };
        score
            .Drum("kick", Join(Repeat(four, 20), HitRest(3), "X.......X......."), Drums.Kick(), 0.49f, isKick: true)
            .Drum("clap", Join(HitRest(4), Repeat(backbeat, 16), HitRest(4)), Kit.Clap(), 0.9f, 0.05f)
            .Drum("fill", Join(HitRest(23), "....x...x.x.xxXX"), Drums.Snare(), 0.6f)
            .Drum("hat", Join(Repeat(offbeat, 12), Repeat("oxo.oxo.oxo.oxo.", 8), Repeat(offbeat, 3), "x.x.x.x.x.x.x.x."),
                Drums.HiHat(), 0.65f, 0.3f)
            .Drum("open hat", Join(HitRest(12), Repeat(offbeat, 8), HitRest(4)), Drums.HiHat(open: true), 0.42f, -0.25f)
            .Notes("bass", Join(bassDrive, bassHeld), Voices.SynthBass, 0.52f, ducked: true)
            .Notes("pad low", Held(0, chords), Voices.Pad, 0.15f, -0.4f, ducked: true)
            .Notes("pad mid", Held(1, chords), Voices.Pad, 0.15f, 0f, ducked: true)
            .Notes("pad high", Held(2, chords), Voices.Pad, 0.15f, 0.4f, ducked: true)
            .Notes("arp", Join(NoteRest(12), Arp("0 1 2 3 2 1 2 3", Cycle(3, ArpChords))),
                Voices.Pluck, 0.17f, 0.35f, delaySend: 0.5f, ducked: true)
            .Notes("lead", Join(NoteRest(4), Verse, Chorus, NoteRest(4)), Voices.SawLead, 0.42f, -0.05f, delaySend: 0.35f);
        return score;
    }
}
