using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound.Songs;
using Redline.Game.Content.Sound.Synth;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The garage playlist: three songs of different tempo, key and mood, made once and shared. Each clip exists at
/// once and gets its samples when first played, from the audio cache (the sound controller asks for the next song
/// in the background shortly before it is due). A song missing from the cache is rendered on a worker thread at
/// start and stored there without being kept in memory, so the garage holds only the songs it has played.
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

    private static AudioClip[] Create() => Make(Scores(), out _);

    /// <summary>
    /// Makes a deferred clip per score and, when the cache is in use, renders the songs it lacks into it on a worker
    /// thread, one at a time, without keeping their samples (<paramref name="cacheFilled"/> ends when that is done).
    /// A clip played meanwhile waits for its song's render and then reads the file.
    /// </summary>
    internal static AudioClip[] Make(SongScore[] scores, out Task cacheFilled)
    {
        var clips = new AudioClip[scores.Length];
        var gates = new object[scores.Length];
        for (int i = 0; i < scores.Length; i++)
        {
            SongScore score = scores[i];
            object gate = gates[i] = new object();
            int frames = score.Bars * SongRenderer.BarFrames(score.Bpm);
            clips[i] = AudioClip.CreateDeferred(score.Name, frames, 2, SongRenderer.SampleRate, clip => Fill(clip, score, gate));
        }

        cacheFilled = ClipCache.Enabled ? Task.Run(() => FillCache(clips, scores, gates)) : Task.CompletedTask;
        return clips;
    }

    private static void FillCache(AudioClip[] clips, SongScore[] scores, object[] gates)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            lock (gates[i])
            {
                try
                {
                    if (!clips[i].IsLoaded && !ClipCache.Contains(scores[i].Name))
                    {
                        ClipCache.Store(scores[i].Name, SongRenderer.Render(scores[i]));
                    }
                }
                catch (Exception)
                {
                    // Left to the play, which meets the same error on the main thread and logs it.
                }
            }
        }
    }

    private static void Fill(AudioClip clip, SongScore score, object gate)
    {
        // Waits while the background renders this song into the cache, then reads it from there.
        lock (gate)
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
}
