/*
 * Holds the state that the effect and music methods share and ties it to the controller's life.
 * Initialize must run before anything can play by name: it draws the first song order, subscribes
 * to scene loads and fills the name-to-clip dictionary. Loading the garage then starts the
 * playlist, and Update moves it on whenever a song has ended. Focus and pause events both go
 * through SoundAndMusic, and destruction undoes the subscription and clears the running effects.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Tweening;
using Redline.Game.Core.Singletons;

namespace Redline.Game.Frontend.Sound;

/// <summary>
/// The game's music and interface sounds: named one-shot effects that never stack, overlapping coin sounds, a
/// shuffled playlist that starts with the garage, and the sound and music switches. It survives scene loads.
/// </summary>
public partial class SoundController : SingletonBehaviour<SoundController>
{
    public const float DURATION_FADE = 5.0f;
    /// <summary>
    /// The keys below are the names callers pass to play a clip. A new one also needs an entry in
    /// Initialize, or Validate refuses it.
    /// </summary>
    public const string KEY_MUSIC = "Music";
    public const string KEY_SOUND_WIN = "Win";
    public const string KEY_SOUND_LOSS = "Loss";
    public const string KEY_SOUND_TIE = "Tie";
    public const string KEY_SOUND_FLASH = "Flash";
    public const string KEY_SOUND_WIND = "Wind";
    public const string KEY_SOUND_FREEZE = "Freeze";
    public const string KEY_SOUND_SCOREX = "ScoreX";
    public const string KEY_SOUND_BUBBLE_1 = "Bubble1";
    public const string KEY_SOUND_BUBBLE_2 = "Bubble2";
    public const string KEY_SOUND_BUTTON = "Button";
    public const string KEY_SOUND_COUNTDOWN = "Countdown";
    public const string KEY_SOUND_COLOR_BRUSH = "ColorBrush";
    public const string KEY_SOUND_ERROR = "Error";
    public const string KEY_SOUND_CHANGE_TARGET = "ChangeTarget";
    public const string KEY_SOUND_FLY_TO_TARGET = "FlyToTarget";
    public const string KEY_SOUND_FLY_TO_BOTTOM = "FlyToBottom";
    public const string KEY_SOUND_DESTROY = "Destroy";
    public const string KEY_SOUND_COINS_SMALL = "CoinsSmall";
    public const string KEY_SOUND_COINS_MEDIUM = "CoinsMedium";
    public const string KEY_SOUND_COINS_LARGE = "CoinsLarge";

    public AudioMixer? audioMixerGroup;
    public AudioClip? soundMusic;
    public AudioClip? soundWin;
    public AudioClip? soundLoss;
    public AudioClip? soundTie;
    public AudioClip? soundFlash;
    public AudioClip? soundWind;
    public AudioClip? soundFreeze;
    public AudioClip? soundScoreX;
    public AudioClip? soundBubble1;
    public AudioClip? soundBubble2;
    public AudioClip? soundButton;
    public AudioClip? soundCountdown;
    public AudioClip? soundColorBrush;
    public AudioClip? soundError;
    public AudioClip? soundChangeTarget;
    public AudioClip? soundFlyToTarget;
    public AudioClip? soundFlyToBottom;
    public AudioClip? soundDestroy;
    public AudioClip? soundCoinsSmall;
    public AudioClip? soundCoinsMedium;
    public AudioClip? soundCoinsLarge;
    public AudioSource? sound;
    public AudioSource? music;
    public AudioSource? soundBubble;
    /// <summary>
    /// Each source carries one coin sound at a time, so the array's length limits how many can
    /// overlap.
    /// </summary>
    public AudioSource[] coins = Array.Empty<AudioSource>();
    public AudioMixerSnapshot? snapshotDialogShow;
    public AudioMixerSnapshot? snapshotDialogHide;
    /// <summary>
    /// Shuffling works on a copy, so this order is never changed. Assigning another array before
    /// the first garage load makes that load draw a new order instead of using the prepared one.
    /// </summary>
    public AudioClip[] musicClips = Array.Empty<AudioClip>();

    /// <summary>
    /// Name of the last song started from the shuffled playlist; playing a clip by name leaves it
    /// as it was. Being static, it outlives the controller.
    /// </summary>
    public static string lastMusic = string.Empty;

    private Dictionary<string, AudioClip?> playlist = new(StringComparer.Ordinal);
    private Dictionary<string, AudioClip?> playNow = new(StringComparer.Ordinal);
    /// <summary>
    /// The latest volume fade. A new fade or a focus change kills it first, so two tweens do not
    /// write the music volume at once.
    /// </summary>
    private Tween? musicTween;
    private AudioClip[] _musicClipsShuffled = Array.Empty<AudioClip>();
    /// <summary>
    /// Kept when a later garage load redraws the order, so play goes on from the same position in a
    /// new order. Advancing wraps round: with three songs, 2 is followed by 0.
    /// </summary>
    private int _currentMusicSongIndex;
    private bool _isPlaying;
    /// <summary>
    /// Stays false until the garage loads, which keeps Update from starting songs in the scenes
    /// before it.
    /// </summary>
    private bool _canPlayMusic;
    /// <summary>
    /// The music switch. It blocks the shuffled playlist and the resume after a pause, but not
    /// PlayMusic with a name.
    /// </summary>
    public bool _isMusicActive = true;
    private Action<Scene, LoadSceneMode>? sceneLoadedHandler;

    /// <summary>True while the application is paused or out of focus.</summary>
    public bool IsApplicationPause { get; private set; }

    /// <summary>True once the sound switch muted the mixer.</summary>
    public bool IsSoundMuted { get; private set; }

    /// <summary>Position in the shuffled playlist (tests).</summary>
    public int CurrentMusicSongIndex => _currentMusicSongIndex;

    /// <summary>Set once music started from the garage load or the playlist.</summary>
    public bool IsMusicStarted => _isPlaying;

    /// <summary>Whether the playlist runs (tests).</summary>
    public bool CanPlayMusic => _canPlayMusic;

    public override void Initialize()
    {
        // Comes before the subscription so that the first garage load finds an order already drawn
        // and its first song being read.
        ShuffleAhead();
        sceneLoadedHandler = OnSceneLoaded;
        SceneManager.SceneLoaded += sceneLoadedHandler;
        playNow = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        // The clip fields are read once, here; assigning one later does not change what its name
        // plays. Lookup is case-sensitive, so "win" does not find "Win".
        playlist = new Dictionary<string, AudioClip?>(StringComparer.Ordinal)
        {
            [KEY_MUSIC] = soundMusic,
            [KEY_SOUND_WIN] = soundWin,
            [KEY_SOUND_LOSS] = soundLoss,
            [KEY_SOUND_TIE] = soundTie,
            [KEY_SOUND_FLASH] = soundFlash,
            [KEY_SOUND_WIND] = soundWind,
            [KEY_SOUND_FREEZE] = soundFreeze,
            [KEY_SOUND_SCOREX] = soundScoreX,
            [KEY_SOUND_BUBBLE_1] = soundBubble1,
            [KEY_SOUND_BUBBLE_2] = soundBubble2,
            [KEY_SOUND_BUTTON] = soundButton,
            [KEY_SOUND_COUNTDOWN] = soundCountdown,
            [KEY_SOUND_COLOR_BRUSH] = soundColorBrush,
            [KEY_SOUND_ERROR] = soundError,
            [KEY_SOUND_CHANGE_TARGET] = soundChangeTarget,
            [KEY_SOUND_FLY_TO_TARGET] = soundFlyToTarget,
            [KEY_SOUND_FLY_TO_BOTTOM] = soundFlyToBottom,
            [KEY_SOUND_DESTROY] = soundDestroy,
            [KEY_SOUND_COINS_SMALL] = soundCoinsSmall,
            [KEY_SOUND_COINS_MEDIUM] = soundCoinsMedium,
            [KEY_SOUND_COINS_LARGE] = soundCoinsLarge,
        };
    }

    public override void OnDestroyHandler()
    {
        base.OnDestroyHandler();
        // The handler is null if Initialize never ran. Otherwise it has to be removed, or the
        // scene event would keep calling a destroyed controller.
        if (sceneLoadedHandler is not null)
        {
            SceneManager.SceneLoaded -= sceneLoadedHandler;
        }

        ClearStorage();
    }

    /// <summary>
    /// Gaining focus is passed on as not paused, hence the negation.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => SoundAndMusic(!hasFocus);

    protected override void OnApplicationPause(bool pauseStatus) => SoundAndMusic(pauseStatus);

    /// <summary>Silences or restores the sources when the application loses or regains focus; the mixer is left alone.</summary>
    public void SoundAndMusic(bool isPaused)
    {
        // A fade left running would overwrite the volume set next, and a fade-out would still
        // pause the music when it completed. Its target is lost, so the volume goes straight to
        // 0.3, the level MusicUnPauseFade also ends at.
        musicTween?.Kill();
        musicTween = null;
        MusickVolume(0.3f);
        float volume;
        if (isPaused)
        {
            music?.Pause();
            volume = 0f;
        }
        else
        {
            // Without this check, regaining focus would resume music the player has switched off.
            if (_isMusicActive)
            {
                music?.UnPause();
            }

            volume = 1f;
        }

        // Effects are turned down to 0 rather than paused, so they run on unheard and their names
        // are still released on time.
        SetVolume(sound, volume);
        SetVolume(soundBubble, volume);
        IsApplicationPause = isPaused;
    }
}
