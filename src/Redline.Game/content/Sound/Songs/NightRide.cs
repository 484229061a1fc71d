/*
 * Describes one song as text patterns for drums, bass, pad, arpeggio and lead, collected into a
 * score that the music library later has rendered. The harmony is a four-bar cycle, E minor, C, A
 * minor and B, and every pitched part is written against it, so a chord change has to be made in
 * all of them.
 */
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound.Synth;
using static Redline.Game.Content.Sound.Synth.Pattern;

namespace Redline.Game.Content.Sound.Songs;

/// <summary>
/// A moody night drive: 105 BPM in E minor (with the major dominant), a pulsing plucked arpeggio with echoes, a sub
/// bass and a soft lead. 20 bars (about 46 s): pad and arpeggio, then the beat, the melody and a breakdown.
/// </summary>
public static class NightRide
{
    public const string Name = "NightRide";

    /// <summary>
    /// Inversions that keep each pad voice close to its last note: the lowest goes E, E, E, D#. The
    /// same index in the arpeggio chords and the roots means the same chord.
    /// </summary>
    private static readonly string[] Chords = { "E3 G3 B3", "E3 G3 C4", "E3 A3 C4", "D#3 F#3 B3" };
    private static readonly string[] ArpChords = { "E4 G4 B4 E5", "E4 G4 C5 E5", "E4 A4 C5 E5", "D#4 F#4 B4 D#5" };
    /// <summary>
    /// Low and high octave of each chord's root, picked by L and H in the bass pattern.
    /// </summary>
    private static readonly string[] Roots = { "E1 E2", "C2 C3", "A1 A2", "B1 B2" };

    /// <summary>
    /// Eight bars of 16 steps, two rounds of the chords; D# belongs to the B major bars.
    /// </summary>
    private const string Melody =
        "B4 - - - - - G4 - A4 - B4 - - - - - " +
        "C5 - - - B4 - - - G4 - - - E4 - - - " +
        "A4 - - - - - C5 - E5 - - - D5 - C5 - " +
        "B4 - - - - - - - D#5 - - - F#5 - - - " +
        "E5 - - - - - D5 - B4 - G4 - B4 - - - " +
        "C5 - - - E5 - - - G5 - - - F#5 - E5 - " +
        "E5 - - - C5 - - - A4 - - - C5 - B4 - " +
        "B4 - - - - - - - - - - - . . . .";

    public static SongScore Score()
    {
        var chords = Cycle(5, Chords);
        var score = new SongScore(Name, 105f, 20) { DelaySteps = 3, DelayFeedback = 0.45f, DuckDepth = 0.3f };
        // Each track fills 20 bars, as with the lead's 4 + 4 of rest around... 8 + 8 + 4. Leading
        // rests are whole chord cycles of four bars, so the bass can start its roots from the
        // first one in bar 5 and still match the pad.
        score
            .Drum("kick", Join(HitRest(4), Repeat("X.......X.x.....", 16)), Drums.Kick(), 0.5f, isKick: true)
            .Drum("snare", Join(HitRest(8), Repeat("....X.......X...", 11), "....X.......X.XX"), Drums.Snare(), 0.61f)
            .Drum("clap", Join(HitRest(8), Repeat("....X.......X...", 12)), Kit.Clap(), 0.6f, -0.1f)
            .Drum("hat", Join(Repeat("..x...x...x...x.", 4), Repeat("xoxoxoxoxoxoXoxo", 16)), Drums.HiHat(), 0.7f, 0.3f)
            .Notes("bass", Join(NoteRest(4), Bass("L - . L . L L - . L . L H . L .", Cycle(4, Roots))),
                Voices.SubBass, 0.3f, ducked: true)
            .Notes("pad low", Held(0, chords), Voices.Pad, 0.15f, -0.4f, ducked: true)
            .Notes("pad mid", Held(1, chords), Voices.Pad, 0.15f, 0f, ducked: true)
            .Notes("pad high", Held(2, chords), Voices.Pad, 0.15f, 0.4f, ducked: true)
            .Notes("arp", Arp("0 2 1 2 3 2 1 2", Cycle(5, ArpChords)), Voices.Pluck, 0.18f, 0.25f, delaySend: 0.55f, ducked: true)
            .Notes("lead", Join(NoteRest(8), Melody, NoteRest(4)), Voices.SoftLead, 0.35f, -0.1f, delaySend: 0.4f);
        return score;
    }
}
