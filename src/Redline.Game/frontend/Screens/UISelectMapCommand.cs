/*
 * Reports the map selection as opened, then shows it through the inherited overlay path, with a
 * fixed layer replacing the counter-based default.
 */
using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the map selection "CanvasSelectMap".</summary>
public class UISelectMapCommand : UIScreenShowCommand
{
    public override int CanvasOrderLayer => SortingOrderConst.SELECT_MAP;

    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrEndLessMode);
        ShowScreenOverlay(DialogNamesConst.SELECT_MAP);
    }
}
