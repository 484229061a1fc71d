using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Core.Settings;

/// <summary>
/// The player's options, loaded once from the stored settings (writing a default for every missing key) and written
/// back the moment one changes. All five keys hold ints; a bool is 1 or 0 and reads as true for anything but 0.
/// </summary>
public class SettingsModel
{
    /// <summary>Tilt steering smoothing, stored truncated to an int.</summary>
    public float ControlComplexity { get; set; }

    public ControlType ControlType { get; set; }

    public bool IsSoundOn { get; set; }

    public bool IsMusicOn { get; set; }

    /// <summary>True when the accelerate button is on the right.</summary>
    public bool IsAccelerationRight { get; set; }

    /// <summary>Loads every option; the sound and music states are applied to the sound controller.</summary>
    public void GetSettings()
    {
        if (PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY))
        {
            ControlComplexity = PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY);
        }
        else
        {
            SaveControlComplexity(500);
        }

        if (PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_CONTROL_TYPE))
        {
            ControlType = ReadControlType(PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE));
        }
        else
        {
            SaveControlType(ControlType.Buttons);
        }

        if (PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_SOUND))
        {
            IsSoundOn = PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_SOUND) != 0;
            SetMuteUnmute();
        }
        else
        {
            SaveSoundSetting(true);
        }

        if (PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_MUSIC))
        {
            IsMusicOn = PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_MUSIC) != 0;
            SetMuteUnmuteMusic();
        }
        else
        {
            SaveMusicSetting(true);
        }

        if (PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_ACCELERATION_SIDE))
        {
            IsAccelerationRight = PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_ACCELERATION_SIDE) != 0;
        }
        else
        {
            SaveAccelerationSetting(true);
        }
    }

    public void SaveControlComplexity(float value)
    {
        ControlComplexity = value;
        PlayerPrefs.SetInt(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY, (int)value);
    }

    public void SaveControlType(ControlType controlType)
    {
        ControlType = controlType;
        PlayerPrefs.SetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE, (int)controlType);
    }

    public void SaveSoundSetting(bool isTrue)
    {
        IsSoundOn = isTrue;
        PlayerPrefs.SetInt(SettingsKeysConst.SETTINGS_SOUND, isTrue ? 1 : 0);
        SetMuteUnmute();
    }

    public void SaveMusicSetting(bool isTrue)
    {
        IsMusicOn = isTrue;
        PlayerPrefs.SetInt(SettingsKeysConst.SETTINGS_MUSIC, isTrue ? 1 : 0);
        SoundController.Instance?.MuteUnmuteMusic(IsMusicOn);
    }

    public void SaveAccelerationSetting(bool isTrue)
    {
        IsAccelerationRight = isTrue;
        PlayerPrefs.SetInt(SettingsKeysConst.SETTINGS_ACCELERATION_SIDE, isTrue ? 1 : 0);
    }

    /// <summary>Applies the sound switch to the sound controller.</summary>
    public void SetMuteUnmute()
    {
        var sound = SoundController.Instance;
        if (sound == null)
        {
            return;
        }

        if (IsSoundOn)
        {
            sound.UnmuteSound();
        }
        else
        {
            sound.MuteSound();
        }
    }

    /// <summary>Applies the music switch to the sound controller.</summary>
    public void SetMuteUnmuteMusic() => SoundController.Instance?.MuteUnmuteMusic(IsMusicOn);

    // A damaged settings file may hold any int here; anything unknown falls back to the default scheme.
    private static ControlType ReadControlType(int stored)
    {
        if (Enum.IsDefined((ControlType)stored))
        {
            return (ControlType)stored;
        }

        Debug.LogWarning("SettingsModel: stored control type " + stored + " is unknown; using Buttons");
        return ControlType.Buttons;
    }
}
