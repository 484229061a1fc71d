using Redline.Game.Content.Scenes;
using Redline.Game.Content.Settings;

namespace Redline.Game.Content.Ride;

/// <summary>Registers the ride content: the four map scenes and the ride bike templates, which fill the game settings' bike list.</summary>
public static class RideContent
{
    public static void Register()
    {
        RideBikeTemplates.Register();
        RiderTemplates.Register();
        RideScene.Register();
        GameSettingsContent.Filling -= FillSettings;
        GameSettingsContent.Filling += FillSettings;
    }

    private static void FillSettings(Core.Models.GameSettingsModel model) => model.gameBikes = RideBikeTemplates.LoadAll();
}
