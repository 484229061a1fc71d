/*
 * Checks when the fill callback of a deferred clip runs, how often, and on which thread.
 * CreateDeferred fixes the name, length, channels and rate at once, and the samples come later
 * from the callback, which is started by playing the source, by LoadAudioData or by
 * LoadAudioDataInBackground. The tests count callback runs and compare IsLoaded before and after.
 * The threaded tests hold the callback open on purpose so that other requests arrive during the
 * fill.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

/// <summary>Clips whose samples are made when first needed.</summary>
public class DeferredClipTests : AudioFixture
{
    [Fact]
    public void A_deferred_clip_is_made_once_when_first_played_and_then_heard()
    {
        int fills = 0;
        AudioClip clip = AudioClip.CreateDeferred("late", 44100, 1, 44100, c =>
        {
            fills++;
            c.SetData(Enumerable.Repeat(0.5f, 44100).ToArray(), 0);
        });
        Assert.False(clip.IsLoaded);
        // The length comes from the declared sizes, 44100 frames / 44100 Hz = 1 s, and asking for
        // it must not start the fill.
        Assert.Equal(1f, clip.Length);

        AudioSource source = NewSource(clip);
        source.Play();
        Assert.True(clip.IsLoaded);
        source.Stop();
        source.Play();
        Assert.Equal(1, fills);

        Frames(1);
        float[] output = Render(512);
        Assert.Equal(0.5f, output[^1], 3);
    }

    [Fact]
    public void Threads_asking_at_once_share_one_fill_and_a_failing_fill_leaves_silence_with_a_log_line()
    {
        int fills = 0;
        AudioClip clip = AudioClip.CreateDeferred("shared", 1000, 1, 44100, _ =>
        {
            Interlocked.Increment(ref fills);
            // The sleep keeps the first fill running long enough for the other callers to overlap
            // with it.
            Thread.Sleep(50);
        });
        Parallel.For(0, 8, _ => clip.LoadAudioData());
        Assert.Equal(1, fills);

        AudioClip broken = AudioClip.CreateDeferred("broken", 1000, 1, 44100, _ => throw new InvalidOperationException("no notes"));
        NewSource(broken).Play();
        // A fill that throws still leaves the clip marked as loaded, and the exception ends up in
        // the log instead of reaching the caller of Play.
        Assert.True(broken.IsLoaded);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deferred_clip_holds_no_samples_until_filled_and_reads_as_silence_meanwhile()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        AudioClip clip = AudioClip.CreateDeferred("big", 4_000_000, 2, 44100, c => c.SetData(new[] { 0.25f, -0.25f }, 10));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The samples would take 4,000,000 × 2 × 4 bytes = 32 MB, so staying under 4 KB shows that
        // no buffer was made.
        Assert.InRange(made, 0, 4096);

        var window = new float[32];
        Array.Fill(window, 9f);
        // Offsets count frames and the result counts floats: 10 frames remain after 3,999,990,
        // which is 20 floats. The rest of the window must keep its 9s.
        Assert.Equal(20, clip.GetData(window, 3_999_990));
        Assert.All(window[..20], v => Assert.Equal(0f, v));
        Assert.Equal(9f, window[20]);
        Assert.False(clip.IsLoaded);

        clip.LoadAudioData();
        Assert.Equal(2, clip.GetData(window.AsSpan(0, 2), 10));
        Assert.Equal(new[] { 0.25f, -0.25f }, window[..2]);
        // Reading from exactly the end of the clip returns 0 and does not throw.
        Assert.Equal(0, clip.GetData(window, clip.Samples));
    }

    [Fact]
    public void A_background_load_fills_the_clip_once_on_another_thread_and_a_play_meanwhile_waits_for_it()
    {
        int fills = 0;
        int fillThread = 0;
        using var release = new ManualResetEventSlim();
        AudioClip clip = AudioClip.CreateDeferred("prefetched", 4410, 1, 44100, c =>
        {
            Interlocked.Increment(ref fills);
            fillThread = Environment.CurrentManagedThreadId;
            release.Wait(TimeSpan.FromSeconds(30));
            c.SetData(Enumerable.Repeat(0.5f, 4410).ToArray(), 0);
        });

        clip.LoadAudioDataInBackground();
        clip.LoadAudioDataInBackground();
        // Waiting for the count to reach 1 makes sure that the worker is inside the callback, so
        // the clip is in mid-fill when IsLoaded is read.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref fills) == 1, TimeSpan.FromSeconds(30)));
        Assert.False(clip.IsLoaded);

        // The play below blocks on the running fill until the worker lets it finish.
        _ = Task.Run(async () =>
        {
            await Task.Delay(50);
            release.Set();
        });
        NewSource(clip).Play();
        // A request after the fill has finished must not start another, which the count below
        // confirms.
        clip.LoadAudioDataInBackground();

        Assert.True(clip.IsLoaded);
        Assert.Equal(1, fills);
        Assert.NotEqual(Environment.CurrentManagedThreadId, fillThread);
        Frames(1);
        Assert.Equal(0.5f, Render(512)[^1], 3);
    }
}
