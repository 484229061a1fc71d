/*
 * Applies the pause screen's option toggles to the stored settings as soon as they change. The two
 * toggles of a pair mirror each other: sound-off with true and sound-on with false both store
 * false. A handler whose toggle went off passes the partner to SwitchOn, then stores the value
 * itself, so the result does not rest on the partner's handler. Control type and accelerate-side
 * changes end in RaiseUpdateControlType, after the save.
 */
using Redline.Game.Core.Settings;

namespace Redline.Game.Frontend.PauseGame;

public partial class PauseGameMediator
{
    public void SoundOffHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveSoundSetting(false);
            SoundController?.MuteSound();
            return;
        }

        SwitchOn(ViewLoader.SoundOnToggle);
        SettingsModel.SaveSoundSetting(true);
        SoundController?.UnmuteSound();
    }

    public void SoundOnHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveSoundSetting(true);
            SoundController?.UnmuteSound();
            return;
        }

        SwitchOn(ViewLoader.SoundOffToggle);
        SettingsModel.SaveSoundSetting(false);
        SoundController?.MuteSound();
    }

    public void MusicOffHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveMusicSetting(false);
            return;
        }

        // Unlike sound, music is only stored here; no controller is called.
        SwitchOn(ViewLoader.MusicOnToggle);
        SettingsModel.SaveMusicSetting(true);
    }

    public void MusicOnHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveMusicSetting(true);
            return;
        }

        SwitchOn(ViewLoader.MusicOffToggle);
        SettingsModel.SaveMusicSetting(false);
    }

    public void ControlTypeTiltHandle(bool isOn)
    {
        if (!isOn)
        {
            SwitchOn(ViewLoader.ControlTypeButtonsToggle);
        }

        SetControlType(isOn ? ControlType.Accelerometer : ControlType.Buttons);
    }

    public void ControlTypeButtonsHandle(bool isOn)
    {
        if (!isOn)
        {
            SwitchOn(ViewLoader.ControlTypeTiltToggle);
        }

        SetControlType(isOn ? ControlType.Buttons : ControlType.Accelerometer);
    }

    public void RaceControlLeftHandle(bool isOn)
    {
        if (!isOn)
        {
            SwitchOn(ViewLoader.RaceControlRightToggle);
        }

        // The setting is true for the right side, so left switched off saves true, just as
        // RaceControlRightHandle does with isOn true.
        SettingsModel.SaveAccelerationSetting(!isOn);
        RaiseUpdateControlType();
    }

    public void RaceControlRightHandle(bool isOn)
    {
        if (!isOn)
        {
            SwitchOn(ViewLoader.RaceControlLeftToggle);
        }

        SettingsModel.SaveAccelerationSetting(isOn);
        RaiseUpdateControlType();
    }

    /// <summary>
    /// Shared end of both control-type handlers. The holder of the smoothing slider is active only
    /// for Accelerometer, and the save comes before the raise so that listeners reading the setting
    /// get the new type.
    /// </summary>
    private void SetControlType(ControlType type)
    {
        SettingsModel.SaveControlType(type);
        ViewLoader.ControlComplexityHolder?.SetActive(type == ControlType.Accelerometer);
        RaiseUpdateControlType();
    }
}
