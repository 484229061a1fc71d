/*
 * Reports the splash end event, the counterpart of AppStartCommand's start event.
 */
using Redline.Game.Core.Bases;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Core.Start;

public class AppStartEndCommand : BaseCommand
{
    public override void Execute() => MonitoringActions.EventAchieved("action_splash_end");
}
