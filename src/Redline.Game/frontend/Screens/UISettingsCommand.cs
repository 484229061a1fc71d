/*
 * Reports the settings as opened, then shows them through the inherited overlay path, with a fixed
 * layer replacing the counter-based default.
 */
using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the settings screen "CanvasSettings".</summary>
public class UISettingsCommand : UIScreenShowCommand
{
    public override int CanvasOrderLayer => SortingOrderConst.SETTINGS;

    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrSettings);
        ShowScreenOverlay(DialogNamesConst.SETTINGS);
    }
}
