using Redline.Engine;
using Redline.Game.Content.Data;
using Redline.Game.Content.Garage;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Settings;
using Redline.Game.Content.Sound;
using Redline.Game.Content.Templates;
using Redline.Game.Content.UI;
using Redline.Game.Content.UI.Ads;
using Redline.Game.Content.UI.Review;
using Redline.Game.Services.Platform;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Content;

/// <summary>Everything an editor would have put in the build: scenes, templates, data assets and shipped texts.</summary>
public static class GameContent
{
    /// <summary>Registers the game's content with the current runtime (call once per runtime, before the first load).</summary>
    public static void Install()
    {
        ShippedTextResources.Install();
        // Ads and the review dialog are drawn with the game's UI instead of the headless stand-ins.
        PlatformServices.Install(adPresenter: new AdOverlayPresenter(), reviewDialog: new ReviewDialogPresenter());
        SoundContent.Register();
        ServicesTemplate.Register();
        GameSettingsContent.Register();
        ScorePopups.ScorePopupContent.Register();
        Vehicles.VehicleContent.Register();
        PreloaderScreen.Register();
        StartGameTimerScreen.Register();
        GameOverScreen.Register();
        YouWonScreen.Register();
        UI.InGame.InGameHudScreen.Register();
        UI.InGame.PauseGameScreen.Register();
        UI.InGame.BikeSetupScreen.Register();
        MenuScreens.Register();
        StartScene.Register();
        GarageScene.Register();
        GarageContent.Install();
        Ride.RideContent.Register();
        Traffic.TrafficTemplates.Register();

        Action<Scene, LoadSceneMode>? firstLoad = null;
        firstLoad = (_, _) =>
        {
            // The services object is made once the first scene has loaded.
            SceneManager.SceneLoaded -= firstLoad!;
            _ = AppInitializer.InitializeAsync();
        };
        SceneManager.SceneLoaded += firstLoad;
    }
}
