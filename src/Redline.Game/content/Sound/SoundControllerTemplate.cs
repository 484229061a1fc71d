/*
 * Assembles the object tree that SoundContent registers as a template, so Build runs when the
 * template is first loaded. Build creates one mixer, hangs the controller on the root, and has
 * Source make a child for each audio source, routed to a group of that mixer. SetClips then fills
 * the controller's clip fields from MusicLibrary and EffectLibrary. The sources get no clip here;
 * they carry only routing and volume.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Sound;

/// <summary>
/// Builds the sound controller's object tree: the controller on the root, and one child per source: "sound",
/// "music" (volume 0.3), "soundBubble" and three "coins" sources. Effects play into "Master/Effects", the music
/// into "Master/Music" of a new <see cref="GameMixer"/>.
/// </summary>
public static class SoundControllerTemplate
{
    public const string RootName = "SoundController";

    /// <summary>How many coin sounds can overlap.</summary>
    public const int CoinSources = 3;

    /// <summary>The music source's volume, as the controller restores it.</summary>
    public const float MusicVolume = 0.3f;

    public static GameObject Build()
    {
        var mixer = GameMixer.Create();
        var effects = GameMixer.Effects(mixer);
        var root = new GameObject(RootName);
        var controller = root.AddComponent<SoundController>();
        // Despite its name, the field receives the whole mixer. The snapshots below are looked up
        // in this same instance, the one whose groups the sources play into.
        controller.audioMixerGroup = mixer;
        controller.snapshotDialogShow = mixer.FindSnapshot(GameMixer.DialogShow);
        controller.snapshotDialogHide = mixer.FindSnapshot(GameMixer.DialogHide);

        controller.sound = Source(root, "sound", effects, 1f);
        controller.music = Source(root, "music", GameMixer.Music(mixer), MusicVolume);
        controller.soundBubble = Source(root, "soundBubble", effects, 1f);
        // The coin children share one name, so a lookup by name could not tell them apart; the
        // array index does. Separate sources let a new coin sound start without cutting off the
        // one before.
        controller.coins = new AudioSource[CoinSources];
        for (int i = 0; i < CoinSources; i++)
        {
            controller.coins[i] = Source(root, "coins", effects, 1f);
        }

        SetClips(controller);
        return root;
    }

    private static void SetClips(SoundController c)
    {
        var fx = EffectLibrary.Clips;
        // The clone gives the controller its own array, so reordering or replacing entries there
        // leaves the library's playlist as it was. The copy is shallow: both arrays refer to the
        // same AudioClip objects.
        c.musicClips = (AudioClip[])MusicLibrary.Playlist.Clone();
        c.soundMusic = MusicLibrary.Theme;
        c.soundWin = fx[SoundController.KEY_SOUND_WIN];
        c.soundLoss = fx[SoundController.KEY_SOUND_LOSS];
        c.soundTie = fx[SoundController.KEY_SOUND_TIE];
        c.soundFlash = fx[SoundController.KEY_SOUND_FLASH];
        c.soundWind = fx[SoundController.KEY_SOUND_WIND];
        c.soundFreeze = fx[SoundController.KEY_SOUND_FREEZE];
        c.soundScoreX = fx[SoundController.KEY_SOUND_SCOREX];
        c.soundBubble1 = fx[SoundController.KEY_SOUND_BUBBLE_1];
        c.soundBubble2 = fx[SoundController.KEY_SOUND_BUBBLE_2];
        c.soundButton = fx[SoundController.KEY_SOUND_BUTTON];
        c.soundCountdown = fx[SoundController.KEY_SOUND_COUNTDOWN];
        c.soundColorBrush = fx[SoundController.KEY_SOUND_COLOR_BRUSH];
        c.soundError = fx[SoundController.KEY_SOUND_ERROR];
        c.soundChangeTarget = fx[SoundController.KEY_SOUND_CHANGE_TARGET];
        c.soundFlyToTarget = fx[SoundController.KEY_SOUND_FLY_TO_TARGET];
        c.soundFlyToBottom = fx[SoundController.KEY_SOUND_FLY_TO_BOTTOM];
        c.soundDestroy = fx[SoundController.KEY_SOUND_DESTROY];
        c.soundCoinsSmall = fx[SoundController.KEY_SOUND_COINS_SMALL];
        c.soundCoinsMedium = fx[SoundController.KEY_SOUND_COINS_MEDIUM];
        c.soundCoinsLarge = fx[SoundController.KEY_SOUND_COINS_LARGE];
    }

    private static AudioSource Source(GameObject root, string name, AudioMixerGroup group, float volume)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, false);
        var source = child.AddComponent<AudioSource>();
        // Keeps a source from starting by itself when the object wakes, which leaves playback to
        // explicit calls.
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = group;
        source.Volume = volume;
        return source;
    }
}
