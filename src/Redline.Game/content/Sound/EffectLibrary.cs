/*
 * Pairs the controller's clip keys with the cue recipes and hands out the finished clips through
 * one shared map. The first read runs the build, which goes through the entries in order and asks
 * the cache for each key, passing a recipe to run if the clip has to be made. Later reads return
 * the same dictionary with the same clip objects, so a change made to a clip through one reader is
 * seen by the others.
 */
using Redline.Engine.Audio;
using Redline.Game.Content.Sound.Cues;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The interface sounds by clip key (every key of the sound controller except "Music"), made once and shared, and kept
/// in the audio cache between runs.
/// </summary>
public static class EffectLibrary
{
    /// <summary>
    /// One thread runs the build while others that ask meanwhile wait for its result. An exception
    /// that escapes the build is remembered and thrown again at each later read, so the build is
    /// not retried.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> clips = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The first read pays for all the entries at once; later reads only return the stored map.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => clips.Value;

    /// <summary>
    /// Each entry gives its key both as dictionary index and as cache key, and the two must agree,
    /// or a sound would be cached under another sound's key. The index syntax overwrites on a
    /// repeated key instead of throwing, so a copied line with its old key would silently replace
    /// the earlier sound. Lookup is ordinal, so case counts.
    /// </summary>
    private static IReadOnlyDictionary<string, AudioClip> Build() => new Dictionary<string, AudioClip>(StringComparer.Ordinal)
    {
        [SoundController.KEY_SOUND_WIN] = ClipCache.GetOrMake(SoundController.KEY_SOUND_WIN, static () => ResultCues.Win()),
        [SoundController.KEY_SOUND_LOSS] = ClipCache.GetOrMake(SoundController.KEY_SOUND_LOSS, static () => ResultCues.Loss()),
        [SoundController.KEY_SOUND_TIE] = ClipCache.GetOrMake(SoundController.KEY_SOUND_TIE, static () => ResultCues.Tie()),
        [SoundController.KEY_SOUND_FLASH] = ClipCache.GetOrMake(SoundController.KEY_SOUND_FLASH, static () => MotionCues.Flash()),
        [SoundController.KEY_SOUND_WIND] = ClipCache.GetOrMake(SoundController.KEY_SOUND_WIND, static () => MotionCues.Wind()),
        [SoundController.KEY_SOUND_FREEZE] = ClipCache.GetOrMake(SoundController.KEY_SOUND_FREEZE, static () => MotionCues.Freeze()),
        [SoundController.KEY_SOUND_SCOREX] = ClipCache.GetOrMake(SoundController.KEY_SOUND_SCOREX, static () => InterfaceCues.ScoreX()),
        [SoundController.KEY_SOUND_BUBBLE_1] = ClipCache.GetOrMake(SoundController.KEY_SOUND_BUBBLE_1, static () => InterfaceCues.Bubble(SoundController.KEY_SOUND_BUBBLE_1, 380f, 1150f, 0.08f)),
        [SoundController.KEY_SOUND_BUBBLE_2] = ClipCache.GetOrMake(SoundController.KEY_SOUND_BUBBLE_2, static () => InterfaceCues.Bubble(SoundController.KEY_SOUND_BUBBLE_2, 520f, 1600f, 0.07f)),
        [SoundController.KEY_SOUND_BUTTON] = ClipCache.GetOrMake(SoundController.KEY_SOUND_BUTTON, static () => InterfaceCues.Button()),
        [SoundController.KEY_SOUND_COUNTDOWN] = ClipCache.GetOrMake(SoundController.KEY_SOUND_COUNTDOWN, static () => InterfaceCues.Countdown()),
        [SoundController.KEY_SOUND_COLOR_BRUSH] = ClipCache.GetOrMake(SoundController.KEY_SOUND_COLOR_BRUSH, static () => MotionCues.ColorBrush()),
        [SoundController.KEY_SOUND_ERROR] = ClipCache.GetOrMake(SoundController.KEY_SOUND_ERROR, static () => InterfaceCues.Error()),
        [SoundController.KEY_SOUND_CHANGE_TARGET] = ClipCache.GetOrMake(SoundController.KEY_SOUND_CHANGE_TARGET, static () => InterfaceCues.ChangeTarget()),
        [SoundController.KEY_SOUND_FLY_TO_TARGET] = ClipCache.GetOrMake(SoundController.KEY_SOUND_FLY_TO_TARGET, static () => MotionCues.FlyToTarget()),
        [SoundController.KEY_SOUND_FLY_TO_BOTTOM] = ClipCache.GetOrMake(SoundController.KEY_SOUND_FLY_TO_BOTTOM, static () => MotionCues.FlyToBottom()),
        [SoundController.KEY_SOUND_DESTROY] = ClipCache.GetOrMake(SoundController.KEY_SOUND_DESTROY, static () => MotionCues.Destroy()),
        [SoundController.KEY_SOUND_COINS_SMALL] = ClipCache.GetOrMake(SoundController.KEY_SOUND_COINS_SMALL, static () => CoinCues.Small()),
        [SoundController.KEY_SOUND_COINS_MEDIUM] = ClipCache.GetOrMake(SoundController.KEY_SOUND_COINS_MEDIUM, static () => CoinCues.Medium()),
        [SoundController.KEY_SOUND_COINS_LARGE] = ClipCache.GetOrMake(SoundController.KEY_SOUND_COINS_LARGE, static () => CoinCues.Large()),
    };
}
