using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.SettingsScreen;

/// <summary>
/// The settings: every switch is stored at once; back and OK return to the page that opened the screen. The screen
/// is set from the stored values before its handlers are attached, so opening it stores nothing.
/// </summary>
public partial class SettingsScreenMediator : BaseMediator
{
    [Inject]
    public SettingsScreenView ViewLoader { get; set; } = null!;

    [Inject]
    public SettingsModel SettingsModel { get; set; } = null!;

    [Inject]
    public UIController UIController { get; set; } = null!;

    /// <summary>The sound controller's single instance, or none.</summary>
    public SoundController? SoundController => SoundController.Instance;

    public override void OnRegister()
    {
        base.OnRegister();
        InitializeWidgets();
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

    public void ControlComplexityHandler(float value) => SettingsModel.SaveControlComplexity(value);

    private void InitializeWidgets()
    {
        SettingsScreenView view = ViewLoader;
        bool tilt = SettingsModel.ControlType != ControlType.Buttons;
        SwitchPair(view.ControlTypeTiltToggle, view.ControlTypeButtonsToggle, tilt);

        view.ControlComplexityHolder?.SetActive(tilt);
        view.ControlComplexitySlider?.SetValueWithoutNotify(SettingsModel.ControlComplexity);
        SwitchPair(view.SoundOnToggle, view.SoundOffToggle, SettingsModel.IsSoundOn);
        SwitchPair(view.MusicOnToggle, view.MusicOffToggle, SettingsModel.IsMusicOn);
        SwitchPair(view.RaceControlRightToggle, view.RaceControlLeftToggle, SettingsModel.IsAccelerationRight);
    }

    private static void SwitchPair(Toggle? first, Toggle? second, bool firstOn)
    {
        SwitchOn(firstOn ? first : second);
        SwitchOff(firstOn ? second : first);
    }

    // Handlers are not attached yet, so this runs none of them.
    private static void SwitchOn(Toggle? toggle)
    {
        if (toggle is not null)
        {
            toggle.IsOn = true;
        }
    }

    private static void SwitchOff(Toggle? toggle)
    {
        if (toggle is not null)
        {
            toggle.IsOn = false;
        }
    }
}
