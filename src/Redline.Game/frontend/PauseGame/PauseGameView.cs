using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.PauseGame;

/// <summary>
/// The pause screen "CanvasPauseGame": the settings screen's four on/off pairs and tilt smoothing, and the three ways
/// out of the pause: resume, restart and home.
/// </summary>
public class PauseGameView : BaseView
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
    public Button? restartBtn;
    public Button? resumeBtn;
    public Button? routeSectionBtn;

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

    public Button? RestartBtn => restartBtn;

    public Button? ResumeBtn => resumeBtn;

    public Button? RouteSectionBtn => routeSectionBtn;
}
