using Redline.Engine;
using Redline.Game.Frontend.Loading;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Core.Start;

/// <summary>Loads the ride scene named by the event's data.</summary>
public class LoadGameSceneCommand : LoadSceneCommand
{
    public override void Execute()
    {
        string? name = eventData.Data as string;
        if (string.IsNullOrEmpty(name))
        {
            LogError("Scene is null");
            return;
        }

        if (!SceneManager.IsRegistered(name))
        {
            // An unknown map would leave the loading screen up for ever: load nothing and take it down.
            LogError("Scene " + name + " is not in the build");
            EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)?.HideFade(null);
            return;
        }

        MonitoringActions.ScreenOpened("scr_gameplay", name);
        LoadScene(name);
    }
}
