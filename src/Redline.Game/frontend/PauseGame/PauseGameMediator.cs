using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Events;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Options;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.PauseGame;

/// <summary>
/// The pause screen over a frozen ride (time scale 0, vehicles muted by the HUD). Its options are stored at once
/// and every control change reaches the ride through <see cref="EventGlobal.E_UpdateControlType"/>. Each way out
/// sets the time scale back to 1 and unmutes the vehicles first; restart and home act once per showing. The widgets
/// are set from the stored values before the handlers are attached, so opening the screen stores and raises nothing.
/// </summary>
public partial class PauseGameMediator : OptionsMediator
{
    private static readonly object UpdateControlTypeKey = EventGlobal.E_UpdateControlType;
    private static readonly object UnmuteVehiclesKey = EventGlobal.E_UnmuteVehicles;
    private static readonly object RestartKey = EventGlobal.E_RestartGame;
    private static readonly object LoadGarageKey = EventGlobal.E_LoadGarageScene;

    [Inject]
    public PauseGameView ViewLoader { get; set; } = null!;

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

    /// <inheritdoc/>
    protected override OptionsView? Options => ViewLoader;

    /// <summary>Every control change reaches the running ride at once.</summary>
    protected override void OnControlsChanged() => dispatcher?.Dispatch(UpdateControlTypeKey);

    private void InitSettings()
    {
        bool tilt = SettingsModel.ControlType switch
        {
            ControlType.Buttons => false,
            ControlType.Accelerometer => true,
            _ => throw new ArgumentOutOfRangeException(nameof(SettingsModel.ControlType), SettingsModel.ControlType, "Unknown control type."),
        };

        ShowOptions(tilt);
    }
}
