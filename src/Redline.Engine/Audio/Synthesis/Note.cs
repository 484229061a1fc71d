namespace Redline.Engine.Audio.Synthesis;

/// <summary>Note names and MIDI numbers: "A4" is 69 and 440 Hz; sharps as "F#3", flats as "Bb1".</summary>
public static class Note
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>Frequency in Hz of MIDI note <paramref name="midi"/> (equal temperament, A4 = 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency in Hz of a note name.</summary>
    public static float Frequency(string name) => Frequency(Parse(name));

    /// <summary>MIDI number of a note name such as "C4", "F#3" or "Bb1" (octave -1…9).</summary>
    public static int Parse(string name)
    {
        if (!TryParse(name, out int midi))
        {
            throw new FormatException($"\"{name}\" is not a note name (like C4, F#3 or Bb1).");
        }

        return midi;
    }

    public static bool TryParse(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
        {
            return false;
        }

        int semitone = Semitones[letter - 'A'];
        int at = 1;
        if (at < name.Length && name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (at < name.Length && name[at] == 'b')
        {
            semitone--;
            at++;
        }

        if (!int.TryParse(name.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9)
        {
            return false;
        }

        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
