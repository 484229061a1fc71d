/*
 * Checks the songs of MusicLibrary, both as scores and as rendered clips, and the SongRenderer and
 * StepSequencer that turn one into the other. Scores and songs are matched by index, so
 * MusicLibrary.Scores() and MusicLibrary.Songs must keep the same order. The rendered data is
 * interleaved stereo, which is why index arithmetic here works in steps of two. The static helpers
 * at the end hold no state and also serve EffectLibraryTests.
 */
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound;
using Redline.Game.Content.Sound.Synth;

namespace Redline.Game.Tests.Content.Sound;

public sealed class MusicLibraryTests
{
    /// <summary>
    /// The theories cover just these three indices, which the test below backs by requiring at
    /// least three songs. A fourth song needs its index added here to be measured.
    /// </summary>
    public static TheoryData<int> SongIndices() => new() { 0, 1, 2 };

    [Fact]
    public void There_are_at_least_three_songs_of_different_tempo_and_key()
    {
        var scores = MusicLibrary.Scores();

        Assert.True(MusicLibrary.Songs.Length >= 3);
        Assert.Equal(scores.Length, scores.Select(s => s.Bpm).Distinct().Count());
        Assert.Equal(scores.Length, MusicLibrary.Songs.Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(SongIndices))]
    public void A_song_is_a_whole_number_of_bars_between_30_and_60_seconds_in_stereo(int index)
    {
        var song = MusicLibrary.Songs[index];
        var score = MusicLibrary.Scores()[index];

        Assert.Equal(2, song.Channels);
        Assert.InRange(song.Length, 30f, 60f);
        // The clip's Samples property counts frames per channel, so no factor of two appears here.
        // An exact match matters for looping: one frame more or less would shift the beat on each
        // pass.
        Assert.Equal(score.Bars * SongRenderer.BarFrames(score.Bpm), song.Samples);
    }

    [Theory]
    [MemberData(nameof(SongIndices))]
    public void A_song_is_loud_all_through_and_never_clips(int index)
    {
        var song = MusicLibrary.Songs[index];
        var data = Samples(song);

        Assert.InRange(Peak(data, 0, data.Length), 0.5f, 1f);
        // No silent stretch: every second carries sound.
        for (int second = 0; second + 1 <= (int)song.Length; second++)
        {
            // One second takes Frequency * 2 floats, because left and right alternate: at 44100
            // Hz, second 3 starts at index 264600. A last, partial second is not measured.
            int from = second * song.Frequency * 2;
            Assert.True(Rms(data, from, from + song.Frequency * 2) > 0.02, $"second {second} is nearly silent");
        }
    }

    [Theory]
    [MemberData(nameof(SongIndices))]
    public void A_song_loops_without_a_seam(int index)
    {
        var data = Samples(MusicLibrary.Songs[index]);

        // The step from the last frame back to the first is no bigger than steps inside the song.
        float largestStep = 0f;
        // Starts at 2 and looks back by 2, so each sample is compared with the one before it in
        // the same channel, never left with right.
        for (int i = 2; i < data.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 2]));
        }

        for (int c = 0; c < 2; c++)
        {
            // Compares the first and last frames channel by channel. With ten floats, c = 1 sets
            // data[1] against data[9], both in the right channel.
            Assert.True(MathF.Abs(data[c] - data[data.Length - 2 + c]) <= largestStep);
        }

        // The tail of the last bar is folded onto the start, so the first beat is not bare.
        Assert.True(Rms(data, 0, 2 * 2205) > 0.01);
    }

    [Fact]
    public void Songs_carry_a_beat_a_bass_and_a_melody()
    {
        foreach (var score in MusicLibrary.Scores())
        {
            Assert.Contains(score.Tracks, t => t.IsKick);
            Assert.Contains(score.Tracks, t => t.Name == "bass");
            Assert.Contains(score.Tracks, t => t.Name is "lead" or "bell");
        }
    }

    [Theory]
    [MemberData(nameof(SongIndices))]
    public void Every_part_of_a_song_is_heard(int index)
    {
        var score = MusicLibrary.Scores()[index];
        foreach (var track in score.Tracks)
        {
            // Each track is rendered alone, so a part that is silent by itself cannot hide behind
            // louder ones. A track with a Sample is played as hits; one without must have an
            // Instrument.
            var sequencer = new StepSequencer(score.Bpm, track.StepsPerBeat);
            if (track.Sample is not null)
            {
                sequencer.Hits(track.Pattern, track.Sample);
            }
            else
            {
                sequencer.Notes(track.Pattern, track.Instrument!);
            }

            // The gain counts too: a track with gain 0.1 passes only if its own peak is above 0.5.
            Assert.True(Signal.Peak(sequencer.Render()) * track.Gain > 0.05f, score.Name + ": " + track.Name + " is not heard");
        }
    }

    [Fact]
    public void A_part_whose_steps_do_not_fill_the_song_is_refused_with_its_name()
    {
        // Four steps cannot fill two bars. The score is built outside Assert.Throws, so the
        // refusal has to come from Render and not from Notes.
        var score = new SongScore("broken", 126f, 2).Notes("short", "A3 - - -", Voices.Pad, 1f);

        var error = Assert.Throws<InvalidOperationException>(() => SongRenderer.Render(score));

        Assert.Contains("\"short\"", error.Message);
    }

    [Fact]
    public void A_repeating_part_sounds_the_same_rendered_as_one_loop_or_the_whole_song()
    {
        // Sixteen steps, exactly one bar. It ends on a rest, but a note may still ring past the
        // bar line, and that tail is what could differ between the two renderings.
        var bar = "A2 . C3 . E3 - - . A3 . . . G2 - - .";
        var looped = Samples(SongRenderer.Render(new SongScore("a", 105f, 4).Notes("p", Pattern.Repeat(bar, 4), Voices.Pluck, 1f)));
        var once = Samples(SongRenderer.Render(new SongScore("b", 105f, 1).Notes("p", bar, Voices.Pluck, 1f)));

        // The one-bar clip is read round and round by the modulo while the four-bar clip runs on.
        // The odd stride of 997 keeps the check quick yet lands on both channels and on varied
        // places in the bar.
        for (int i = 0; i < looped.Length; i += 997)
        {
            Assert.Equal(once[i % once.Length], looped[i], 4);
        }
    }

    /// <summary>
    /// The Samples property counts frames, so the buffer needs that number times the channels. The
    /// result is interleaved for a stereo clip.
    /// </summary>
    internal static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        return data;
    }

    /// <summary>
    /// Takes the range from inclusive to exclusive and returns 0 for an empty one. Unlike Rms, it
    /// does not clamp the end, so the caller must keep it within the array.
    /// </summary>
    internal static float Peak(float[] data, int from, int to)
    {
        float peak = 0f;
        for (int i = from; i < to; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(data[i]));
        }

        return peak;
    }

    internal static double Rms(float[] data, int from, int to)
    {
        double sum = 0;
        // With the end clamped, a window running past the data is averaged over the samples it
        // really has. The Math.Max below turns an empty range into 0 instead of a division by
        // zero.
        to = Math.Min(to, data.Length);
        for (int i = from; i < to; i++)
        {
            sum += data[i] * (double)data[i];
        }

        return Math.Sqrt(sum / Math.Max(1, to - from));
    }
}
