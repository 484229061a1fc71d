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
            HideLoadingScreen();
            return;
        }

        if (!SceneManager.IsRegistered(name))
        {
            LogError("Scene " + name + " is not in the build");
            HideLoadingScreen();
            return;
        }

        MonitoringActions.ScreenOpened("scr_gameplay", name);
        LoadScene(name);
    }

    // The sequence showed the loading screen before this step; with nothing to load it would stay up for ever.
    private static void HideLoadingScreen()
    {
        PreloaderView? view = EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true);
        if (view is not null && view.GameObject.ActiveSelf)
        {
            view.HideFade(null);
        }
    }
}
