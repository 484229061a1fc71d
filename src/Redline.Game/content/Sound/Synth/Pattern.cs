using System.Text;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>Small helpers for writing step patterns bar by bar (sixteen steps a bar unless told otherwise).</summary>
public static class Pattern
{
    /// <summary>The tracks one after the other (note tokens or drum characters alike).</summary>
    public static string Join(params string[] tracks) => string.Join(' ', tracks);

    /// <summary><paramref name="bar"/> <paramref name="times"/> times.</summary>
    public static string Repeat(string bar, int times)
    {
        var tracks = new string[times];
        Array.Fill(tracks, bar);
        return string.Join(' ', tracks);
    }

    /// <summary>Silent bars for a note track.</summary>
    public static string NoteRest(int bars, int stepsPerBar = 16) => Repeat(".", bars * stepsPerBar);

    /// <summary>Silent bars for a drum track.</summary>
    public static string HitRest(int bars, int stepsPerBar = 16) => new('.', bars * stepsPerBar);

    /// <summary>
    /// One voice of a chord progression: for each bar, voice <paramref name="voice"/> of that bar's chord (notes
    /// separated by spaces, low to high), held the whole bar.
    /// </summary>
    public static string Held(int voice, params string[] chords)
    {
        var text = new StringBuilder();
        foreach (string chord in chords)
        {
            text.Append(chord.Split(' ', StringSplitOptions.RemoveEmptyEntries)[voice]);
            text.Append(" - - - - - - - - - - - - - - - ");
        }

        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// One voice of a chord progression in a rhythm: <paramref name="rhythm"/> is sixteen steps where "n" takes the
    /// bar's note, and "-" and "." hold and rest as usual.
    /// </summary>
    public static string Comp(int voice, string rhythm, params string[] chords)
    {
        var text = new StringBuilder();
        var steps = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (string chord in chords)
        {
            string note = chord.Split(' ', StringSplitOptions.RemoveEmptyEntries)[voice];
            foreach (string step in steps)
            {
                text.Append(step == "n" ? note : step).Append(' ');
            }
        }

        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// An arpeggio: for each bar, the bar's chord notes in the order of <paramref name="order"/> (indices separated
    /// by spaces, one step each), repeated to fill the bar.
    /// </summary>
    public static string Arp(string order, params string[] chords)
    {
        var text = new StringBuilder();
        var indices = order.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (string chord in chords)
        {
            var notes = chord.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int step = 0; step < 16; step++)
            {
                text.Append(notes[int.Parse(indices[step % indices.Length])]).Append(' ');
            }
        }

        return text.ToString().TrimEnd();
    }

    /// <summary>The chords of one cycle, <paramref name="times"/> times over.</summary>
    public static string[] Cycle(int times, params string[] chords)
    {
        var all = new string[chords.Length * times];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = chords[i % chords.Length];
        }

        return all;
    }

    /// <summary>A bass line: for each bar, <paramref name="rhythm"/> with "L" the bar's low note and "H" its high one.</summary>
    public static string Bass(string rhythm, params string[] lowHigh)
    {
        var text = new StringBuilder();
        var steps = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (string pair in lowHigh)
        {
            var notes = pair.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (string step in steps)
            {
                text.Append(step switch { "L" => notes[0], "H" => notes[^1], _ => step }).Append(' ');
            }
        }

        return text.ToString().TrimEnd();
    }
}
