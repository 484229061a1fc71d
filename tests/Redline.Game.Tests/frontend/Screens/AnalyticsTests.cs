/*
 * Presses through the menus and looks for the matching analytics lines in the log. Opening a
 * screen, pressing certain buttons and buying a bike each leave a line, while buying a map leaves
 * none. The log keeps growing during a test, so a line proves that the event was sent at some
 * point before the check.
 */
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.RaceSelect;
using Redline.Game.Frontend.SettingsScreen;

namespace Redline.Game.Tests.Frontend.Screens;

/// <summary>The screen and button events of the menus, as the analytics driver logs what it sends.</summary>
public sealed class AnalyticsTests : MenusFixture
{
    /// <summary>
    /// Matches the start of the line, so parameters after the given text are ignored unless the
    /// caller includes them.
    /// </summary>
    private bool Sent(string line) => Log.Lines.Any(l => l.StartsWith("sendAnalyticsEvent:" + line, StringComparison.Ordinal));

    [Fact]
    public void Screens_report_their_opening_and_buttons_their_press()
    {
        Press(Shown<MainMenuView>().PlayBtn);
        Assert.True(Sent("btn_home_play"));
        Assert.True(Sent("scr_mode"));

        Press(Shown<RaceTypeScreenView>().PlayBtn);
        Assert.True(Sent("scr_endless_mode"));
        Press(Shown<SelectMapScreenView>().BackBtn);
        Press(Shown<RaceTypeScreenView>().BackBtn);

        Press(Shown<MainMenuView>().GarageBtn);
        Assert.True(Sent("scr_garage"));
        Press(Shown<GarageScreenView>().SettingsBtn);
        Assert.True(Sent("scr_settings"));

        SettingsScreenView settings = Shown<SettingsScreenView>();
        // A pointer click takes the route of a player's tap, with the toggle's group involved.
        settings.ControlTypeTiltToggle!.OnPointerClick(new Redline.Engine.UI.PointerEventData());
        Assert.True(Sent("btn_game_paused_switch_control_type, param=sensor"));
    }

    [Fact]
    public void A_bike_purchase_reports_the_bike_by_name_and_a_map_purchase_reports_nothing()
    {
        int index = Array.FindIndex(Bikes.GarageBikes, b => b.isLocked);
        Player.TotalCoins = 1000000;
        Raise(Redline.Game.Core.Events.EventGlobal.E_BuyBike, index);
        Assert.True(Sent("action_moto_bike_bought, bike=" + Bikes.GarageBikes[index].name));

        // Counted after the bike purchase, so its own event is already included.
        int before = Log.Lines.Count(l => l.StartsWith("sendAnalyticsEvent:", StringComparison.Ordinal));
        Raise(Redline.Game.Core.Events.EventGlobal.E_BuyRaceMap, "city");
        // Proves that the map was really bought; otherwise the unchanged count could just mean a
        // refused purchase.
        Assert.True(Redline.Engine.PlayerPrefs.HasKey("city"));
        Assert.Equal(before, Log.Lines.Count(l => l.StartsWith("sendAnalyticsEvent:", StringComparison.Ordinal)));
    }
}
