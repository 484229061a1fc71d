using Redline.Engine.UI;
using Redline.Game.Frontend.Options;

namespace Redline.Game.Frontend.PauseGame;

/// <summary>
/// The pause screen "CanvasPauseGame": the settings screen's four on/off pairs and tilt smoothing, and the three ways
/// out of the pause: resume, restart and home.
/// </summary>
public class PauseGameView : OptionsView
{
    public Button? restartBtn;
    public Button? resumeBtn;
    public Button? routeSectionBtn;

    public Button? RestartBtn => restartBtn;

    public Button? ResumeBtn => resumeBtn;

    public Button? RouteSectionBtn => routeSectionBtn;
}
