namespace Redline.Engine.Audio.Synthesis;

/// <summary>
/// Renders a looped pattern of drum hits and notes into one mono signal.
/// Drum patterns are one character per step ("X" accent, "x" hit, "o" soft, "." or "-" rest; spaces are ignored):
/// <c>Hits("x... x... x... x...", Drums.Kick())</c>. Note patterns are tokens separated by spaces: a note name
/// starts a note, "-" holds the previous one, "." rests: <c>Notes("C2 - . C2 G1 - . .", Instruments.Bass)</c>.
/// The loop is as long as the longest pattern; every step has a whole number of frames, so loops stay in time.
/// </summary>
public sealed class StepSequencer
{
    private readonly List<(SequencerStep[] Steps, float[]? Sample, Instrument? Instrument, float Gain)> tracks = new();

    /// <param name="bpm">Tempo in beats per minute.</param>
    /// <param name="stepsPerBeat">Steps per beat; 4 makes each step a sixteenth note.</param>
    /// <param name="sampleRate">Sample rate in Hz.</param>
    public StepSequencer(float bpm, int stepsPerBeat = 4, int sampleRate = Oscillator.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        SampleRate = sampleRate;
        StepFrames = Math.Max(1, (int)Math.Round(sampleRate * 60.0 / (bpm * stepsPerBeat)));
    }

    public float Bpm { get; }

    public int StepsPerBeat { get; }

    public int SampleRate { get; }

    /// <summary>Frames per step (rounded from the tempo).</summary>
    public int StepFrames { get; }

    /// <summary>Steps in one loop: the length of the longest pattern.</summary>
    public int StepCount
    {
        get
        {
            int count = 0;
            foreach (var track in tracks)
            {
                count = Math.Max(count, track.Steps.Length);
            }

            return count;
        }
    }

    /// <summary>Adds a drum track that plays <paramref name="sample"/> on each hit of <paramref name="pattern"/>.</summary>
    public StepSequencer Hits(string pattern, float[] sample, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(sample);
        tracks.Add((ParseHits(pattern), sample, null, gain));
        return this;
    }

    /// <summary>Adds a melodic track that renders each note of <paramref name="pattern"/> with <paramref name="instrument"/>.</summary>
    public StepSequencer Notes(string pattern, Instrument instrument, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        tracks.Add((ParseNotes(pattern), null, instrument, gain));
        return this;
    }

    /// <summary>
    /// Renders <paramref name="repeats"/> loops. With <paramref name="wrapTails"/> the sound that rings past the end
    /// is folded back onto the start, so the result loops seamlessly; otherwise the result is longer by the tails.
    /// </summary>
    public float[] Render(int repeats = 1, bool wrapTails = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(repeats);
        int loopSteps = StepCount;
        int length = loopSteps * StepFrames * repeats;
        var hits = new List<(int Offset, float[] Samples, float Gain)>();
        int end = length;
        foreach (var (steps, sample, instrument, gain) in tracks)
        {
            for (int r = 0; r < repeats; r++)
            {
                for (int i = 0; i < steps.Length; i++)
                {
                    var step = steps[i];
                    if (!step.Starts)
                    {
                        continue;
                    }

                    int offset = (r * loopSteps + i) * StepFrames;
                    float[] samples = sample ?? instrument!(step.Frequency, step.Length * StepFrames / (float)SampleRate, SampleRate);
                    hits.Add((offset, samples, gain * step.Velocity));
                    end = Math.Max(end, offset + samples.Length);
                }
            }
        }

        var result = new float[wrapTails ? length : end];
        foreach (var (offset, samples, gain) in hits)
        {
            if (wrapTails)
            {
                Signal.MixWrapped(result, samples, offset, gain);
            }
            else
            {
                Signal.MixInto(result, samples, offset, gain);
            }
        }

        return result;
    }

    private static SequencerStep[] ParseHits(string pattern)
    {
        var steps = new List<SequencerStep>();
        foreach (char c in pattern)
        {
            switch (c)
            {
                case ' ':
                case '|':
                    break;
                case 'X':
                    steps.Add(new SequencerStep(true, 1f, 0f, 1));
                    break;
                case 'x':
                    steps.Add(new SequencerStep(true, 0.75f, 0f, 1));
                    break;
                case 'o':
                    steps.Add(new SequencerStep(true, 0.4f, 0f, 1));
                    break;
                case '.':
                case '-':
                    steps.Add(default);
                    break;
                default:
                    throw new FormatException($"Unknown step '{c}' in drum pattern \"{pattern}\" (use X, x, o, . or -).");
            }
        }

        return steps.ToArray();
    }

    private static SequencerStep[] ParseNotes(string pattern)
    {
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var steps = new SequencerStep[tokens.Length];
        int last = -1;
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token == "-")
            {
                if (last >= 0)
                {
                    steps[last] = steps[last] with { Length = steps[last].Length + 1 };
                }

                continue;
            }

            if (token == ".")
            {
                last = -1;
                continue;
            }

            steps[i] = new SequencerStep(true, 1f, Note.Frequency(token), 1);
            last = i;
        }

        return steps;
    }
}
