using System.Runtime.CompilerServices;
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>
/// Renders a <see cref="SongScore"/> into a stereo clip that loops without a seam: every track's ringing tail and the
/// echoes fold back onto the start. Tracks render in parallel; the mix is panned, ducked under the kick, gently
/// saturated and brought to a peak of 0.9.
/// </summary>
public static class SongRenderer
{
    public const int SampleRate = Oscillator.DefaultSampleRate;

    /// <summary>Peak level of a rendered song.</summary>
    public const float PeakLevel = 0.9f;

    /// <summary>Frames in one bar of <paramref name="bpm"/>.</summary>
    public static int BarFrames(float bpm) => 4 * (int)Math.Round(SampleRate * 60.0 / bpm);

    public static AudioClip Render(SongScore score)
    {
        int frames = score.Bars * BarFrames(score.Bpm);
        foreach (var track in score.Tracks)
        {
            CheckLength(score, track);
        }

        var rendered = new float[score.Tracks.Count][];
        Parallel.For(0, rendered.Length, i => rendered[i] = RenderTrack(score, score.Tracks[i], frames));

        var left = new float[frames];
        var right = new float[frames];
        var send = new float[frames];
        float[] duck = DuckCurve(score, frames);
        for (int t = 0; t < rendered.Length; t++)
        {
            MixTrack(score.Tracks[t], rendered[t], duck, left, right, send);
        }

        AddPingPong(left, right, send, score.DelaySteps * BarFrames(score.Bpm) / 16, Math.Clamp(score.DelayFeedback, 0f, 0.9f));
        return AudioClip.Create(score.Name, Master(left, right), 2, SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixTrack(in ScoreTrack track, float[] mono, float[] duck, float[] left, float[] right, float[] send)
    {
        double angle = (Math.Clamp(track.Pan, -1f, 1f) + 1.0) * Math.PI / 4.0;
        float gl = (float)(Math.Cos(angle) * Math.Sqrt(2.0)) * track.Gain;
        float gr = (float)(Math.Sin(angle) * Math.Sqrt(2.0)) * track.Gain;
        float gs = track.Gain * track.DelaySend;
        bool ducked = track.Ducked;
        for (int i = 0; i < mono.Length; i++)
        {
            float x = ducked ? mono[i] * duck[i] : mono[i];
            left[i] += x * gl;
            right[i] += x * gr;
            send[i] += x * gs;
        }
    }

    private static float[] RenderTrack(SongScore score, ScoreTrack track, int frames)
    {
        bool hits = track.Sample is not null;
        string[] steps = Steps(track.Pattern, hits);
        int stepsPerBar = 4 * track.StepsPerBeat;

        // A track that repeats every few bars is rendered once round its own loop and laid end to end: with the
        // tails wrapped, that is exactly the sound of rendering the whole song.
        int period = PeriodInBars(steps, score.Bars, stepsPerBar, hits);
        string[] cycle = steps[..(period * stepsPerBar)];
        var sequencer = new StepSequencer(score.Bpm, track.StepsPerBeat, SampleRate);
        if (hits)
        {
            sequencer.Hits(string.Concat(cycle), track.Sample!);
        }
        else
        {
            sequencer.Notes(string.Join(' ', cycle), Remembered(track.Instrument!));
        }

        if (sequencer.StepFrames * stepsPerBar * score.Bars != frames)
        {
            throw new InvalidOperationException(string.Format(
                "Song \"{0}\": {1} BPM does not give whole-sample steps for track \"{2}\".", score.Name, score.Bpm, track.Name));
        }

        float[] loop = sequencer.Render(1, wrapTails: true);
        if (loop.Length == frames)
        {
            return loop;
        }

        var whole = new float[frames];
        for (int at = 0; at < frames; at += loop.Length)
        {
            loop.CopyTo(whole, at);
        }

        return whole;
    }

    /// <summary>A track must fill the song exactly: a short or long pattern is a mistake in the score.</summary>
    private static void CheckLength(SongScore score, ScoreTrack track)
    {
        int length = Steps(track.Pattern, track.Sample is not null).Length;
        int needed = score.Bars * 4 * track.StepsPerBeat;
        if (length != needed)
        {
            throw new InvalidOperationException(string.Format(
                "Song \"{0}\", track \"{1}\": {2} steps where {3} bars need {4}.",
                score.Name, track.Name, length, score.Bars, needed));
        }
    }

    private static string[] Steps(string pattern, bool hits)
    {
        if (!hits)
        {
            return pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }

        var steps = new List<string>(pattern.Length);
        foreach (char c in pattern)
        {
            if (c is not (' ' or '|'))
            {
                steps.Add(c.ToString());
            }
        }

        return steps.ToArray();
    }

    /// <summary>The fewest bars after which the steps repeat (the whole song when they never do).</summary>
    private static int PeriodInBars(string[] steps, int bars, int stepsPerBar, bool hits)
    {
        for (int period = 1; period < bars; period++)
        {
            int length = period * stepsPerBar;
            // A note held over the loop's start could not be told from the cycle alone.
            if (bars % period != 0 || (!hits && steps[0] == "-"))
            {
                continue;
            }

            bool repeats = true;
            for (int i = length; i < steps.Length && repeats; i++)
            {
                repeats = steps[i] == steps[i - length];
            }

            if (repeats)
            {
                return period;
            }
        }

        return bars;
    }

    /// <summary>
    /// The instrument, rendering each distinct note (pitch and length) once: songs repeat their chords and riffs, and
    /// the sequencer only reads the samples it is given.
    /// </summary>
    private static Instrument Remembered(Instrument instrument)
    {
        var notes = new Dictionary<(float Frequency, float Gate, int Rate), float[]>();
        return (frequency, gate, rate) =>
        {
            if (!notes.TryGetValue((frequency, gate, rate), out var samples))
            {
                samples = instrument(frequency, gate, rate);
                notes.Add((frequency, gate, rate), samples);
            }

            return samples;
        };
    }

    /// <summary>A gain curve that dips after each kick and recovers within about a tenth of a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] DuckCurve(SongScore score, int frames)
    {
        var curve = new float[frames];
        Array.Fill(curve, 1f);
        float depth = Math.Clamp(score.DuckDepth, 0f, 1f);
        if (depth <= 0f)
        {
            return curve;
        }

        int release = SampleRate / 6;
        foreach (var track in score.Tracks)
        {
            if (!track.IsKick)
            {
                continue;
            }

            int stepFrames = frames / (score.Bars * 4 * track.StepsPerBeat);
            int step = 0;
            foreach (char c in track.Pattern)
            {
                if (c is ' ' or '|')
                {
                    continue;
                }

                if (c is 'X' or 'x' or 'o')
                {
                    int at = step * stepFrames;
                    for (int i = 0; i < release; i++)
                    {
                        float t = (float)i / release;
                        float g = 1f - depth * (1f - t) * (1f - t);
                        int j = (at + i) % frames;
                        curve[j] = MathF.Min(curve[j], g);
                    }
                }

                step++;
            }
        }

        return curve;
    }

    /// <summary>Echoes bounce left, right, left…; run twice round the loop so the end's echoes reach the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPingPong(float[] left, float[] right, float[] send, int delay, float feedback)
    {
        int n = left.Length;
        if (delay <= 0 || delay >= n)
        {
            return;
        }

        // Darker echoes sit behind the dry tracks.
        var tone = new Svf(3500f, 0.7f, SampleRate);
        for (int i = 0; i < n; i++)
        {
            send[i] = tone.LowPass(send[i]);
        }

        var wetL = new float[n];
        var wetR = new float[n];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                int from = i - delay;
                if (from < 0)
                {
                    from += n;
                }

                wetL[i] = send[from] + feedback * wetR[from];
                wetR[i] = feedback * wetL[from];
            }
        }

        for (int i = 0; i < n; i++)
        {
            left[i] += wetL[i] * 0.6f;
            right[i] += (wetR[i] + wetL[i] * 0.25f) * 0.6f;
        }
    }

    /// <summary>
    /// Levels the mix: to full scale, a soft cubic knee that rounds the loudest peaks, then to the peak level.
    /// Returns the interleaved stereo samples.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Master(float[] left, float[] right)
    {
        var stereo = new float[left.Length * 2];
        float peak = MathF.Max(Signal.Peak(left), Signal.Peak(right));
        if (peak <= 0f)
        {
            return stereo;
        }

        float pre = 1f / peak;
        float after = 0f;
        for (int i = 0; i < left.Length; i++)
        {
            float l = Knee(left[i] * pre);
            float r = Knee(right[i] * pre);
            stereo[2 * i] = l;
            stereo[2 * i + 1] = r;
            after = MathF.Max(after, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
        }

        Signal.Scale(stereo, PeakLevel / after);
        return stereo;
    }

    private static float Knee(float x) => 1.5f * x - 0.5f * x * x * x;
}
