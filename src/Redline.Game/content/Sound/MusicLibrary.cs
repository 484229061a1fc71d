using Redline.Engine.Audio;
using Redline.Game.Content.Sound.Songs;
using Redline.Game.Content.Sound.Synth;

namespace Redline.Game.Content.Sound;

/// <summary>The garage playlist: three songs of different tempo, key and mood, rendered once and shared.</summary>
public static class MusicLibrary
{
    private static readonly Lazy<AudioClip[]> songs = new(RenderAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The songs, in playlist order (the controller shuffles them).</summary>
    public static AudioClip[] Songs => songs.Value;

    /// <summary>The main theme, played for the "Music" key.</summary>
    public static AudioClip Theme => Songs[0];

    /// <summary>The scores behind <see cref="Songs"/>.</summary>
    public static SongScore[] Scores() => new[] { RedlineDrive.Score(), GarageLounge.Score(), NightRide.Score() };

    private static AudioClip[] RenderAll()
    {
        var scores = Scores();
        var clips = new AudioClip[scores.Length];
        Parallel.For(0, scores.Length, i => clips[i] = SongRenderer.Render(scores[i]));
        return clips;
    }
}
