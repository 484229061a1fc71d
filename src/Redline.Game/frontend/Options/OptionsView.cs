using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Options;

/// <summary>
/// The options both the settings screen and the pause screen show: four on/off pairs (sound, music, tilt or buttons,
/// the accelerate button's side) and the tilt smoothing slider in its holder.
/// </summary>
public abstract class OptionsView : BaseView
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
}
