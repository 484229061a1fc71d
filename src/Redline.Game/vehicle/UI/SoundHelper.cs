using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

/// <summary>What the package's panels ask of the sound: the game's own sound switch ("Settings.Sound", on unless
/// stored 0) and whether sound can be split between two players (never: one listener).</summary>
public static class SoundHelper
{
    /// <summary>The game's stored sound setting.</summary>
    public const string SoundKey = "Settings.Sound";

    public static bool SoundSupportSplitScreen => false;

    public static bool IsSoundOn => PlayerPrefs.GetInt(SoundKey, 1) != 0;

    /// <summary>Silences the scene's listener when the game's sound setting is off.</summary>
    public static void ApplySoundSetting() => AudioListener.Volume = IsSoundOn ? 1f : 0f;
}
