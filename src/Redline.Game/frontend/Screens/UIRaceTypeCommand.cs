/*
 * Reports the race-type screen as opened, then shows it through the inherited overlay path, with a
 * fixed layer replacing the counter-based default.
 */
using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the race-type screen "CanvasRaceType".</summary>
public class UIRaceTypeCommand : UIScreenShowCommand
{
    public override int CanvasOrderLayer => SortingOrderConst.RACE_TYPE;

    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrMode);
        ShowScreenOverlay(DialogNamesConst.RACE_TYPE);
    }
}
