using Redline.Engine.Audio;
using Redline.Game.Core.Constants;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The game's mixer. Everything plays through "Master", in two groups below it: "Master/Effects" carries every
/// interface sound and its volume is exposed as "Volume" for the sound switch; "Master/Music" carries the music,
/// which has its own switch and so must not fall silent with the sound switch. "DialogShow" dips the music a little
/// under a dialog and "DialogHide" brings it back; the snapshots leave the effects alone, because a set exposed
/// volume outranks any snapshot. The mixer runs on unscaled time so a dialog over a paused ride still ducks.
/// </summary>
public static class GameMixer
{
    public const string Name = "GameMixer";
    public const string VolumeParameter = "Volume";
    public const string EffectsGroup = "Effects";
    public const string MusicGroup = "Music";
    public const string DialogShow = "DialogShow";
    public const string DialogHide = "DialogHide";

    /// <summary>How far "DialogShow" lowers the music, in dB.</summary>
    public const float DialogDuckDb = -6f;

    /// <summary>A new mixer (each runtime has its own, so a muted switch never leaks into the next).</summary>
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer(Name) { UpdateMode = AudioMixerUpdateMode.UnscaledTime };
        var master = mixer.FindMatchingGroups(AudioConst.Master)[0];
        var effects = mixer.CreateGroup(EffectsGroup, master);
        var music = mixer.CreateGroup(MusicGroup, master);
        mixer.ExposeParameter(VolumeParameter, effects);
        mixer.CreateSnapshot(DialogShow).SetVolume(music, DialogDuckDb);
        mixer.CreateSnapshot(DialogHide).SetVolume(music, 0f);
        return mixer;
    }

    /// <summary>The group of the interface sounds (under "Master").</summary>
    public static AudioMixerGroup Effects(AudioMixer mixer) => mixer.FindMatchingGroups(AudioConst.Master + "/" + EffectsGroup)[0];

    /// <summary>The group of the music (under "Master").</summary>
    public static AudioMixerGroup Music(AudioMixer mixer) => mixer.FindMatchingGroups(AudioConst.Master + "/" + MusicGroup)[0];
}
