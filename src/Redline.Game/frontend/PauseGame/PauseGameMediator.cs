using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Sound;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.PauseGame;

/// <summary>
/// The pause screen over a frozen ride (time scale 0, vehicles muted by the HUD). Its options are stored at once
/// and every control change reaches the ride through <see cref="EventGlobal.E_UpdateControlType"/>. Each way out
/// sets the time scale back to 1 and unmutes the vehicles first; restart and home act once per showing. The widgets
/// are set from the stored values before the handlers are attached, so opening the screen stores and raises nothing.
/// </summary>
public partial class PauseGameMediator : BaseMediator
{
    private static readonly object UpdateControlTypeKey = EventGlobal.E_UpdateControlType;
    private static readonly object UnmuteVehiclesKey = EventGlobal.E_UnmuteVehicles;
    private static readonly object RestartKey = EventGlobal.E_RestartGame;
    private static readonly object LoadGarageKey = EventGlobal.E_LoadGarageScene;

    [Inject]
    public PauseGameView ViewLoader { get; set; } = null!;

    [Inject]
    public SettingsModel SettingsModel { get; set; } = null!;

    /// <summary>The sound controller's single instance, or none.</summary>
    public SoundController? SoundController => SoundController.Instance;

    /// <summary>True while restart or home may still act in this showing.</summary>
    private bool _canPress;

    /// <summary>Whether restart or home may still act in this showing.</summary>
    public bool CanPress => _canPress;

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        _canPress = true;
        InitSettings();
        AddListeners();
        ViewLoader.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader?.RemoveView();
    }

    /// <summary>The back key resumes the ride.</summary>
    public override void onAppBackButton() => ResumeHandler();

    /// <summary>Back to the ride: time runs again, the vehicles sound again, the screen goes.</summary>
    public virtual void ResumeHandler()
    {
        Time.TimeScale = 1f;
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedResume);
        dispatcher?.Dispatch(UnmuteVehiclesKey);
        GameObject.SetActive(false);
    }

    /// <summary>Restarts the ride in the same scene; once per showing.</summary>
    public virtual void RestartGameHandler()
    {
        if (!_canPress)
        {
            return;
        }

        _canPress = false;
        Time.TimeScale = 1f;
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedRestart);
        dispatcher?.Dispatch(UnmuteVehiclesKey);
        GameObject.SetActive(false);
        dispatcher?.Dispatch(RestartKey);
    }

    /// <summary>Leaves the ride for the garage; once per showing. The scene load clears the screen.</summary>
    public void HomeHandler()
    {
        if (!_canPress)
        {
            return;
        }

        _canPress = false;
        Time.TimeScale = 1f;
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedHome);
        dispatcher?.Dispatch(UnmuteVehiclesKey);
        dispatcher?.Dispatch(LoadGarageKey);
    }

    /// <summary>Stores the tilt smoothing and applies it to the ride.</summary>
    public void ControlComplexityHandler(float value)
    {
        SettingsModel.SaveControlComplexity(value);
        RaiseUpdateControlType();
    }

    private void RaiseUpdateControlType() => dispatcher?.Dispatch(UpdateControlTypeKey);

    private void InitSettings()
    {
        PauseGameView view = ViewLoader;
        bool tilt = SettingsModel.ControlType switch
        {
            ControlType.Buttons => false,
            ControlType.Accelerometer => true,
            _ => throw new ArgumentOutOfRangeException(nameof(SettingsModel.ControlType), SettingsModel.ControlType, "Unknown control type."),
        };

        SwitchPair(view.ControlTypeTiltToggle, view.ControlTypeButtonsToggle, tilt);
        view.ControlComplexityHolder?.SetActive(tilt);
        view.ControlComplexitySlider?.SetValueWithoutNotify(SettingsModel.ControlComplexity);
        SwitchPair(view.SoundOnToggle, view.SoundOffToggle, SettingsModel.IsSoundOn);
        SwitchPair(view.MusicOnToggle, view.MusicOffToggle, SettingsModel.IsMusicOn);
        SwitchPair(view.RaceControlRightToggle, view.RaceControlLeftToggle, SettingsModel.IsAccelerationRight);
    }

    private static void SwitchPair(Toggle? first, Toggle? second, bool firstOn)
    {
        (firstOn ? first : second)?.SetIsOnWithoutNotify(true);
        (firstOn ? second : first)?.SetIsOnWithoutNotify(false);
    }

    // The partner of a toggle that went off comes on without its own handler, so one change runs one handler.
    private static void SwitchOn(Toggle? toggle) => toggle?.SetIsOnWithoutNotify(true);
}
