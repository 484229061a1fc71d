/*
 * Reports the home screen, then starts the garage load through LoadScene, which first records the
 * scene being left.
 */
using Redline.Game.Services.Analytics;

namespace Redline.Game.Core.Start;

public class LoadGarageSceneCommand : LoadSceneCommand
{
    public const string GarageSceneName = "Garage";

    public override void Execute()
    {
        MonitoringActions.ScreenOpened("scr_home");
        LoadScene(GarageSceneName);
    }
}
