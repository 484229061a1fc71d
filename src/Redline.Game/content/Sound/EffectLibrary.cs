using Redline.Engine.Audio;
using Redline.Game.Content.Sound.Cues;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Sound;

/// <summary>The interface sounds by clip key (every key of the sound controller except "Music"), made once and shared.</summary>
public static class EffectLibrary
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> clips = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyDictionary<string, AudioClip> Clips => clips.Value;

    private static IReadOnlyDictionary<string, AudioClip> Build() => new Dictionary<string, AudioClip>(StringComparer.Ordinal)
    {
        [SoundController.KEY_SOUND_WIN] = ResultCues.Win(),
        [SoundController.KEY_SOUND_LOSS] = ResultCues.Loss(),
        [SoundController.KEY_SOUND_TIE] = ResultCues.Tie(),
        [SoundController.KEY_SOUND_FLASH] = MotionCues.Flash(),
        [SoundController.KEY_SOUND_WIND] = MotionCues.Wind(),
        [SoundController.KEY_SOUND_FREEZE] = MotionCues.Freeze(),
        [SoundController.KEY_SOUND_SCOREX] = InterfaceCues.ScoreX(),
        [SoundController.KEY_SOUND_BUBBLE_1] = InterfaceCues.Bubble(SoundController.KEY_SOUND_BUBBLE_1, 380f, 1150f, 0.08f),
        [SoundController.KEY_SOUND_BUBBLE_2] = InterfaceCues.Bubble(SoundController.KEY_SOUND_BUBBLE_2, 520f, 1600f, 0.07f),
        [SoundController.KEY_SOUND_BUTTON] = InterfaceCues.Button(),
        [SoundController.KEY_SOUND_COUNTDOWN] = InterfaceCues.Countdown(),
        [SoundController.KEY_SOUND_COLOR_BRUSH] = MotionCues.ColorBrush(),
        [SoundController.KEY_SOUND_ERROR] = InterfaceCues.Error(),
        [SoundController.KEY_SOUND_CHANGE_TARGET] = InterfaceCues.ChangeTarget(),
        [SoundController.KEY_SOUND_FLY_TO_TARGET] = MotionCues.FlyToTarget(),
        [SoundController.KEY_SOUND_FLY_TO_BOTTOM] = MotionCues.FlyToBottom(),
        [SoundController.KEY_SOUND_DESTROY] = MotionCues.Destroy(),
        [SoundController.KEY_SOUND_COINS_SMALL] = CoinCues.Small(),
        [SoundController.KEY_SOUND_COINS_MEDIUM] = CoinCues.Medium(),
        [SoundController.KEY_SOUND_COINS_LARGE] = CoinCues.Large(),
    };
}
