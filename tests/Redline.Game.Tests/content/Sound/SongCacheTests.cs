/*
 * Checks how MusicLibrary.Make fills the audio cache and how a song then gets its samples from it.
 * Make returns the clips together with a task for the background fill, and the tests wait for that
 * task before they inspect the files. A write time set back to 2020 serves as a marker: a file
 * that still carries it was not written again. The expected sound is rendered directly with
 * SongRenderer.
 */
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Content.Sound.Songs;
using Redline.Game.Content.Sound.Synth;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Sound;

/// <summary>Songs read from the audio cache when first played; the ones it lacks rendered into it in the background.</summary>
public sealed class SongCacheTests : GameFixture
{
    /// <summary>
    /// A cache file is looked up by song name, so the two names must differ. One bar each keeps the
    /// rendering short.
    /// </summary>
    private static SongScore[] Scores() =>
    [
        new SongScore("Cache song A", 105f, 1).Notes("lead", "A2 . C3 . E3 - - . A3 . . . G2 - - .", Voices.Pluck, 1f),
        new SongScore("Cache song B", 100f, 1).Notes("lead", "D3 . F3 . A3 - - . D4 . . . C3 - - .", Voices.Pluck, 1f),
    ];

    private static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        return data;
    }

    // The engine's runtime belongs to the test's thread, so the test waits on it rather than awaiting.
    private static void Finished(Task task)
    {
        // IsCompleted is also true for a failed or cancelled task, so the next assertion separates
        // those from success and reports the exception. The time limit turns a stuck fill into a
        // failure instead of a hang.
        Assert.True(SpinWait.SpinUntil(() => task.IsCompleted, TimeSpan.FromSeconds(60)));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
    }

    [Fact]
    public void A_cold_cache_is_filled_in_the_background_without_holding_any_song_and_a_play_reads_the_file()
    {
        SongScore[] scores = Scores();

        AudioClip[] songs = MusicLibrary.Make(scores, out Task filled);
        Finished(filled);

        Assert.All(scores, s => Assert.True(ClipCache.Contains(s.Name)));
        // The fill leaves its results on disk only; a clip gets its samples when LoadAudioData is
        // called on it.
        Assert.All(songs, s => Assert.False(s.IsLoaded));
        // Has to happen after the fill and before the load, or the year checked at the end would
        // prove nothing.
        File.SetLastWriteTimeUtc(ClipCache.PathFor(scores[1].Name), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        songs[1].LoadAudioData();
        Assert.False(songs[0].IsLoaded);
        Assert.Equal(Samples(SongRenderer.Render(scores[1])), Samples(songs[1]));
        // Read, not rendered and stored again.
        Assert.Equal(2020, File.GetLastWriteTimeUtc(ClipCache.PathFor(scores[1].Name)).Year);
    }

    [Fact]
    public void A_warm_cache_is_left_as_it_is_and_a_missing_song_played_during_the_fill_ends_up_stored_once_and_right()
    {
        SongScore[] scores = Scores();
        MusicLibrary.Make(scores, out Task first);
        Finished(first);
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(ClipCache.PathFor(scores[0].Name), stamp);
        File.Delete(ClipCache.PathFor(scores[1].Name));

        AudioClip[] songs = MusicLibrary.Make(scores, out Task second);
        // This load runs while the fill may still be working on the same missing song, so either
        // side may get there first. The checks below must hold in both orders.
        songs[1].LoadAudioData();
        Finished(second);

        Assert.Equal(stamp, File.GetLastWriteTimeUtc(ClipCache.PathFor(scores[0].Name)));
        // The pattern leaves the end of the file name open, so a second copy or a leftover under
        // the same song name would be found as well.
        Assert.Single(Directory.GetFiles(ClipCache.Folder, "Cache_song_B-*"));
        Assert.Equal(Samples(SongRenderer.Render(scores[1])), Samples(songs[1]));
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("Audio cache", StringComparison.Ordinal));
    }
}
