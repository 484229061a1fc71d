using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.SettingsScreen;

/// <summary>The settings screen "CanvasSettings": four on/off pairs, the tilt smoothing slider and three buttons.</summary>
public class SettingsScreenView : BaseView
{
    public GameObject? controlComplexityHolder;
    public Slider? controlComplexitySlider;
    public Toggle? soundOffToggle;
    public Toggle? soundOnToggle;
    public Toggle? musicOffToggle;
    public Toggle? musicOnToggle;
    public Toggle? controlTypeTiltToggle;
    public Toggle? controlTypeButtonsToggle;
    public Toggle? raceControlLeftToggle;
    public Toggle? raceControlRightToggle;
    public Button? privacyPolicyBtn;
    public Button? backBtn;
    public Button? okBtn;

    public GameObject? ControlComplexityHolder => controlComplexityHolder;

    public Slider? ControlComplexitySlider => controlComplexitySlider;

    public Toggle? SoundOffToggle => soundOffToggle;

    public Toggle? SoundOnToggle => soundOnToggle;

    public Toggle? MusicOffToggle => musicOffToggle;

    public Toggle? MusicOnToggle => musicOnToggle;

    public Toggle? ControlTypeTiltToggle => controlTypeTiltToggle;

    public Toggle? ControlTypeButtonsToggle => controlTypeButtonsToggle;

    public Toggle? RaceControlLeftToggle => raceControlLeftToggle;

    public Toggle? RaceControlRightToggle => raceControlRightToggle;

    public Button? PrivacyPolicyBtn => privacyPolicyBtn;

    public Button? BackBtn => backBtn;

    public Button? OkBtn => okBtn;
}
