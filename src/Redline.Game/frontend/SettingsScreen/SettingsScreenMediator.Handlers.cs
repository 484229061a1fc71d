/*
 * Stores each two-way setting from a pair of opposite toggles. A toggle switched on saves its own
 * value; one switched off passes its partner to SwitchOn and saves the partner's value. Both
 * events of one change therefore store the same result, whichever comes first: "music off" going
 * on and "music on" going off both save false.
 */
using Redline.Game.Core.Settings;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.SettingsScreen;

public partial class SettingsScreenMediator
{
    public const string ParamName = "param";

    public void MusicOffHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveMusicSetting(false);
            return;
        }

        // Switching "music off" off means music is wanted, so the partner goes on and true is
        // stored; this keeps the pair from ending with neither side chosen.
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

    /// <summary>
    /// Sound is also muted or unmuted at once, besides being stored. Without a SoundController only
    /// the live change is skipped; the setting is still saved.
    /// </summary>
    public void SoundOffHandle(bool isOn)
    {
        if (isOn)
        {
            SoundController?.MuteSound();
            SettingsModel.SaveSoundSetting(false);
            return;
        }

        SoundController?.UnmuteSound();
        SwitchOn(ViewLoader.SoundOnToggle);
        SettingsModel.SaveSoundSetting(true);
    }

    public void SoundOnHandle(bool isOn)
    {
        if (isOn)
        {
            SoundController?.UnmuteSound();
            SettingsModel.SaveSoundSetting(true);
            return;
        }

        SoundController?.MuteSound();
        SwitchOn(ViewLoader.SoundOffToggle);
        SettingsModel.SaveSoundSetting(false);
    }

    public void ControlTypeTiltHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveControlType(ControlType.Accelerometer);
            ViewLoader.ControlComplexityHolder?.SetActive(true);
            MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedSwitchControlType, ParamName, "sensor");
            return;
        }

        SwitchOn(ViewLoader.ControlTypeButtonsToggle);
        SettingsModel.SaveControlType(ControlType.Buttons);
        ViewLoader.ControlComplexityHolder?.SetActive(false);
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedSwitchControlType, ParamName, "buttons");
    }

    /// <summary>
    /// The complexity options belong to tilt steering, so their holder is hidden whenever buttons
    /// are chosen and shown again when this toggle goes off and the accelerometer takes over.
    /// </summary>
    public void ControlTypeButtonsHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveControlType(ControlType.Buttons);
            ViewLoader.ControlComplexityHolder?.SetActive(false);
            return;
        }

        SwitchOn(ViewLoader.ControlTypeTiltToggle);
        SettingsModel.SaveControlType(ControlType.Accelerometer);
        ViewLoader.ControlComplexityHolder?.SetActive(true);
    }

    /// <summary>
    /// The acceleration setting is stored as a side: false is left and true is right. Left going on
    /// saves false; left going off saves true.
    /// </summary>
    public void RaceControlLeftHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveAccelerationSetting(false);
            return;
        }

        SwitchOn(ViewLoader.RaceControlRightToggle);
        SettingsModel.SaveAccelerationSetting(true);
    }

    public void RaceControlRightHandle(bool isOn)
    {
        if (isOn)
        {
            SettingsModel.SaveAccelerationSetting(true);
            return;
        }

        SwitchOn(ViewLoader.RaceControlLeftToggle);
        SettingsModel.SaveAccelerationSetting(false);
    }
}
