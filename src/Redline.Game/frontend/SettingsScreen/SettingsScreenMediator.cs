using Redline.Framework.Injection;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Options;
using Redline.Game.Frontend.Screens;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.SettingsScreen;

/// <summary>
/// The settings: every switch is stored at once; back and OK return to the page that opened the screen. The screen
/// is set from the stored values before its handlers are attached, so opening it stores nothing.
/// </summary>
public partial class SettingsScreenMediator : OptionsMediator
{
    public const string ParamName = "param";

    [Inject]
    public SettingsScreenView ViewLoader { get; set; } = null!;

    [Inject]
    public UIController UIController { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        ShowOptions(SettingsModel.ControlType != ControlType.Buttons);
        AddListeners();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader?.RemoveView();
    }

    public override void onAppBackButton() => BackBtnHandle();

    /// <summary>Only the tilt toggle reports the switch, for both of its changes.</summary>
    public override void ControlTypeTiltHandle(bool isOn)
    {
        base.ControlTypeTiltHandle(isOn);
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedSwitchControlType, ParamName, isOn ? "sensor" : "buttons");
    }

    /// <summary>Back to the page that opened the settings (the garage, else the main menu), then hides the screen.</summary>
    public void BackBtnHandle()
    {
        string previous = UIController.Controller.PreviousPanelName;
        if (previous == DialogNamesConst.GARAGE)
        {
            dispatcher?.Dispatch(EventGlobal.E_Garage);
        }
        else
        {
            // The main menu, or a page with no way back of its own (a dialog opened over the menu, say): the
            // player would otherwise be left with no screen at all.
            dispatcher?.Dispatch(EventGlobal.E_MainMenu);
        }

        GameObject.SetActive(false);
    }

    public void PrivacyPolicyHandle() => ExternalPage.Open(ExternalPage.PrivacyPolicyUrl);

    /// <inheritdoc/>
    protected override OptionsView? Options => ViewLoader;
}
