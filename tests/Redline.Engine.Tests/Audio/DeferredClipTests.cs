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
            Thread.Sleep(50);
        });
        Parallel.For(0, 8, _ => clip.LoadAudioData());
        Assert.Equal(1, fills);

        AudioClip broken = AudioClip.CreateDeferred("broken", 1000, 1, 44100, _ => throw new InvalidOperationException("no notes"));
        NewSource(broken).Play();
        Assert.True(broken.IsLoaded);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken", StringComparison.Ordinal));
    }
}
