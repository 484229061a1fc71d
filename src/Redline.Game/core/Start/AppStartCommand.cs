/*
 * Reports the splash screen as opened, then the splash start event, through MonitoringActions.
 */
using Redline.Game.Core.Bases;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Core.Start;

public class AppStartCommand : BaseCommand
{
    public override void Execute()
    {
        MonitoringActions.ScreenOpened("scr_splash");
        MonitoringActions.EventAchieved("action_splash_start");
    }
}
