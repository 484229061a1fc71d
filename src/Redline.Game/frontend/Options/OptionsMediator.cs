using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Sound;
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.Options;

/// <summary>
/// The option handlers the settings and pause screens share. Every switch is stored at once. Each pair of toggles
/// works as one two-way switch: a toggle turned off brings its partner on without the partner's handler, so one
/// change runs one handler. The widgets are set from the stored values before the handlers are attached, so opening
/// a screen stores nothing. <see cref="OnControlsChanged"/> runs after every change to the steering, the accelerate
/// side or the smoothing.
/// </summary>
public abstract class OptionsMediator : BaseMediator
{
    private Action<bool>? soundOff, soundOn, musicOff, musicOn, tilt, buttons, left, right;
    private Action<float>? complexity;

    [Inject]
    public SettingsModel SettingsModel { get; set; } = null!;

    /// <summary>The sound controller's single instance, or none.</summary>
    public SoundController? SoundController => SoundController.Instance;

    /// <summary>The screen's view.</summary>
    protected abstract OptionsView? Options { get; }

    public void SoundOffHandle(bool isOn) => SetSound(!Turned(isOn, Options?.SoundOnToggle));

    public void SoundOnHandle(bool isOn) => SetSound(Turned(isOn, Options?.SoundOffToggle));

    public void MusicOffHandle(bool isOn) => SettingsModel.SaveMusicSetting(!Turned(isOn, Options?.MusicOnToggle));

    public void MusicOnHandle(bool isOn) => SettingsModel.SaveMusicSetting(Turned(isOn, Options?.MusicOffToggle));

    public virtual void ControlTypeTiltHandle(bool isOn) => SetTilt(Turned(isOn, Options?.ControlTypeButtonsToggle));

    public void ControlTypeButtonsHandle(bool isOn) => SetTilt(!Turned(isOn, Options?.ControlTypeTiltToggle));

    public void RaceControlLeftHandle(bool isOn) => SetAccelerationRight(!Turned(isOn, Options?.RaceControlRightToggle));

    public void RaceControlRightHandle(bool isOn) => SetAccelerationRight(Turned(isOn, Options?.RaceControlLeftToggle));

    /// <summary>Stores the tilt smoothing.</summary>
    public void ControlComplexityHandler(float value)
    {
        SettingsModel.SaveControlComplexity(value);
        OnControlsChanged();
    }

    /// <summary>After a change to the steering, the accelerate side or the smoothing.</summary>
    protected virtual void OnControlsChanged()
    {
    }

    /// <summary>Sets the widgets from the stored values; no handler is attached yet, so nothing is stored.</summary>
    protected void ShowOptions(bool tiltSteering)
    {
        OptionsView? view = Options;
        if (view is null)
        {
            return;
        }

        SwitchPair(view.ControlTypeTiltToggle, view.ControlTypeButtonsToggle, tiltSteering);
        view.ControlComplexityHolder?.SetActive(tiltSteering);
        view.ControlComplexitySlider?.SetValueWithoutNotify(SettingsModel.ControlComplexity);
        SwitchPair(view.SoundOnToggle, view.SoundOffToggle, SettingsModel.IsSoundOn);
        SwitchPair(view.MusicOnToggle, view.MusicOffToggle, SettingsModel.IsMusicOn);
        SwitchPair(view.RaceControlRightToggle, view.RaceControlLeftToggle, SettingsModel.IsAccelerationRight);
    }

    protected void AddOptionListeners()
    {
        OptionsView? view = Options;
        if (view is null)
        {
            return;
        }

        Add(view.ControlComplexitySlider, complexity ??= ControlComplexityHandler);
        Add(view.SoundOffToggle, soundOff ??= SoundOffHandle);
        Add(view.SoundOnToggle, soundOn ??= SoundOnHandle);
        Add(view.MusicOffToggle, musicOff ??= MusicOffHandle);
        Add(view.MusicOnToggle, musicOn ??= MusicOnHandle);
        Add(view.ControlTypeTiltToggle, tilt ??= ControlTypeTiltHandle);
        Add(view.ControlTypeButtonsToggle, buttons ??= ControlTypeButtonsHandle);
        Add(view.RaceControlLeftToggle, left ??= RaceControlLeftHandle);
        Add(view.RaceControlRightToggle, right ??= RaceControlRightHandle);
    }

    protected void RemoveOptionListeners()
    {
        OptionsView? view = Options;
        if (view is null)
        {
            return;
        }

        Remove(view.ControlComplexitySlider, complexity);
        Remove(view.SoundOffToggle, soundOff);
        Remove(view.SoundOnToggle, soundOn);
        Remove(view.MusicOffToggle, musicOff);
        Remove(view.MusicOnToggle, musicOn);
        Remove(view.ControlTypeTiltToggle, tilt);
        Remove(view.ControlTypeButtonsToggle, buttons);
        Remove(view.RaceControlLeftToggle, left);
        Remove(view.RaceControlRightToggle, right);
    }

    private void SetSound(bool on)
    {
        SettingsModel.SaveSoundSetting(on);
        if (on)
        {
            SoundController?.UnmuteSound();
        }
        else
        {
            SoundController?.MuteSound();
        }
    }

    private void SetTilt(bool tiltSteering)
    {
        SettingsModel.SaveControlType(tiltSteering ? ControlType.Accelerometer : ControlType.Buttons);
        Options?.ControlComplexityHolder?.SetActive(tiltSteering);
        OnControlsChanged();
    }

    private void SetAccelerationRight(bool right)
    {
        SettingsModel.SaveAccelerationSetting(right);
        OnControlsChanged();
    }

    // The toggle that changed holds the choice while on; turned off, it hands the choice to its partner. Returns
    // whether the toggle that changed is the chosen one.
    private static bool Turned(bool isOn, Toggle? partner)
    {
        if (!isOn)
        {
            partner?.SetIsOnWithoutNotify(true);
        }

        return isOn;
    }

    private static void SwitchPair(Toggle? first, Toggle? second, bool firstOn)
    {
        (firstOn ? first : second)?.SetIsOnWithoutNotify(true);
        (firstOn ? second : first)?.SetIsOnWithoutNotify(false);
    }
}
