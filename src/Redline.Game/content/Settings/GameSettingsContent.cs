using Redline.Engine;
using Redline.Game.Core.Data;
using Redline.Game.Content.Sound;
using Redline.Game.Core.Models;

namespace Redline.Game.Content.Settings;

/// <summary>The shipped game settings asset "Settings/GameSettings".</summary>
public static class GameSettingsContent
{
    /// <summary>Hooks that fill in templates other content registers (sound controller, bikes, traffic).</summary>
    public static event Action<GameSettingsModel>? Filling;

    public static void Register() => Resources.RegisterFactory(PathHelper.GameSettings, static () => Build());

    private static GameSettingsAsset Build()
    {
        var asset = new GameSettingsAsset { Name = "GameSettings" };
        GameSettingsModel model = asset.model;
        model.disableEngineLog = false;
        model.waitForSecondBeforeGameOverScreen = 2f;
        model.minDistanceBetweenCar = 25;
        model.precacheCountForOneTrafficType = 6;

        // Loaded before the settings step, whose sound switches reach the controller through its singleton lookup.
        model.soundControllerTemplate = SoundContent.LoadTemplate();
        Filling?.Invoke(model);
        return asset;
    }
}
