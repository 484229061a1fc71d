using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the pause screen "CanvasPauseGame" over the frozen ride.</summary>
public class UIPauseGameCommand : UIScreenShowCommand
{
    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrGamePaused);
        ShowScreenOverlay(DialogNamesConst.PAUSE_GAME);
    }
}
