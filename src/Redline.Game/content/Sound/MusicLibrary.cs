using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound.Songs;
using Redline.Game.Content.Sound.Synth;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The garage playlist: three songs of different tempo, key and mood, made once and shared. Each clip exists at
/// once and gets its samples when first played (from the audio cache when it has them, else rendered and stored for
/// the next start); a worker thread makes the rest one after another in the background, so the garage waits at most
/// for the song it starts with.
/// </summary>
public static class MusicLibrary
{
    private static readonly Lazy<AudioClip[]> set = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The songs in playlist order (the controller shuffles them); a song not made yet is made when played.</summary>
    public static AudioClip[] Playlist => set.Value;

    /// <summary>The songs, all made (makes any still missing on this thread).</summary>
    public static AudioClip[] Songs
    {
        get
        {
            AudioClip[] clips = set.Value;
            for (int i = 0; i < clips.Length; i++)
            {
                clips[i].LoadAudioData();
            }

            return clips;
        }
    }

    /// <summary>The main theme, played for the "Music" key.</summary>
    public static AudioClip Theme => Playlist[0];

    /// <summary>True once every song is made.</summary>
    public static bool IsReady => set.IsValueCreated && Array.TrueForAll(set.Value, static c => c.IsLoaded);

    /// <summary>The scores behind <see cref="Songs"/>.</summary>
    public static SongScore[] Scores() => new[] { RedlineDrive.Score(), GarageLounge.Score(), NightRide.Score() };

    private static AudioClip[] Create()
    {
        SongScore[] scores = Scores();
        var clips = new AudioClip[scores.Length];
        for (int i = 0; i < scores.Length; i++)
        {
            SongScore score = scores[i];
            int frames = score.Bars * SongRenderer.BarFrames(score.Bpm);
            clips[i] = AudioClip.CreateDeferred(score.Name, frames, 2, SongRenderer.SampleRate, clip => Fill(clip, score));
        }

        // The rest in the background, one at a time, so a first start's memory stays low.
        ThreadPool.QueueUserWorkItem(static state =>
        {
            foreach (AudioClip clip in (AudioClip[])state!)
            {
                clip.LoadAudioData();
            }
        }, clips);
        return clips;
    }

    private static void Fill(AudioClip clip, SongScore score)
    {
        if (ClipCache.TryLoadInto(score.Name, clip))
        {
            return;
        }

        AudioClip made = SongRenderer.Render(score);
        var samples = new float[made.Samples * made.Channels];
        made.GetData(samples, 0);
        clip.SetData(samples, 0);
        ClipCache.Store(score.Name, clip);
    }
}
