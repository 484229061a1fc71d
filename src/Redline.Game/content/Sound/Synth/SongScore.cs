using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>
/// A song written as step patterns, in 4/4: every track spans <see cref="Bars"/> bars. Tempos are chosen so a
/// sixteenth is a whole number of samples, which keeps triplet and straight grids in step.
/// </summary>
public sealed class SongScore
{
    private readonly List<ScoreTrack> tracks = new();

    public SongScore(string name, float bpm, int bars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Name = name;
        Bpm = bpm;
        Bars = bars;
    }

    public string Name { get; }

    public float Bpm { get; }

    public int Bars { get; }

    /// <summary>Echo time in sixteenths (3 is a dotted eighth).</summary>
    public int DelaySteps { get; set; } = 3;

    /// <summary>Share of each echo that comes back (0…0.9).</summary>
    public float DelayFeedback { get; set; } = 0.35f;

    /// <summary>How far ducked tracks dip on each kick (0…1).</summary>
    public float DuckDepth { get; set; } = 0.35f;

    public IReadOnlyList<ScoreTrack> Tracks => tracks;

    /// <summary>Adds a drum track; <paramref name="isKick"/> hits also drive the ducking.</summary>
    public SongScore Drum(string name, string pattern, float[] sample, float gain, float pan = 0f,
        int stepsPerBeat = 4, bool isKick = false, float delaySend = 0f)
    {
        tracks.Add(new ScoreTrack(name, pattern, sample, null, gain, pan, delaySend, false, isKick, stepsPerBeat));
        return this;
    }

    /// <summary>Adds a melodic track.</summary>
    public SongScore Notes(string name, string pattern, Instrument instrument, float gain, float pan = 0f,
        float delaySend = 0f, bool ducked = false)
    {
        tracks.Add(new ScoreTrack(name, pattern, null, instrument, gain, pan, delaySend, ducked, false, 4));
        return this;
    }
}
