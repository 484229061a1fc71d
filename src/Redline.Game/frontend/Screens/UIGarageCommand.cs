/*
 * Reports the garage as opened, then shows it through the inherited overlay path, at its own
 * sorting order instead of the counter-based default.
 */
using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the garage screen "CanvasGarage".</summary>
public class UIGarageCommand : UIScreenShowCommand
{
    public override int CanvasOrderLayer => SortingOrderConst.GARAGE;

    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrGarage);
        ShowScreenOverlay(DialogNamesConst.GARAGE);
    }
}
