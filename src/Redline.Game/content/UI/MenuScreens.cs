/*
 * Gathers the menus' Register calls, to run before a menu template is loaded; pause and preloader
 * are not among them.
 */
namespace Redline.Game.Content.UI;

/// <summary>Registers the garage menus' screen templates.</summary>
public static class MenuScreens
{
    public static void Register()
    {
        MainMenuScreen.Register();
        GarageScreen.Register();
        RaceTypeScreen.Register();
        SelectMapScreen.Register();
        SettingsScreen.Register();
        AdsRewardScreen.Register();
    }
}
