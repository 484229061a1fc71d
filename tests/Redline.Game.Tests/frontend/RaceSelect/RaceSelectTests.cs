/*
 * Walks from the main menu through the race type screen to the map screen and checks how cards
 * look, sell, select and launch. A card's state follows from its map's data and from whether the
 * map was bought; pressing its buy button goes through the purchase command, which stores the road
 * id as a key, after which the card is redrawn and selected. The screen instances are reused
 * between visits, so one test checks that handlers do not pile up. Back navigation is checked
 * through the same handler the back key uses.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.RaceSelect;
using Redline.Game.Frontend.Screens;

namespace Redline.Game.Tests.Frontend.RaceSelect;

public sealed class RaceSelectTests : MenusFixture
{
    /// <summary>
    /// Needs the main menu to be showing, since it starts with a press on its play button.
    /// </summary>
    private SelectMapScreenMediator OpenMaps()
    {
        Press(Shown<MainMenuView>().PlayBtn);
        Press(Shown<RaceTypeScreenView>().PlayBtn);
        return Shown<SelectMapScreenMediator>();
    }

    /// <summary>
    /// A road id that no card carries gives null despite the "!", and the caller then fails on
    /// first use.
    /// </summary>
    private static RaceMapView Card(SelectMapScreenMediator maps, string roadId) =>
        Array.Find(maps.ViewLoader.RaceMaps, c => c.RoadId == roadId)!;

    /// <summary>
    /// Coming soon wins over price and purchase. After that a price above 0 locks the card until it
    /// is bought, and a price of 0 or below is playable without a purchase.
    /// </summary>
    public static TheoryData<bool, int, bool, string> CardStates => new()
    {
        // coming soon, price, bought -> state
        { true, 0, false, "soon" },
        { true, 15000, false, "soon" },
        { true, 15000, true, "soon" },
        { false, 15000, false, "locked" },
        { false, 15000, true, "playable" },
        { false, 0, false, "playable" },
        { false, -5, false, "playable" },
    };

    [Theory]
    [MemberData(nameof(CardStates))]
    public void A_card_is_coming_soon_locked_or_playable(bool comingSoon, int price, bool bought, string state)
    {
        SelectMapScreenMediator maps = OpenMaps();
        RaceMapView card = maps.ViewLoader.RaceMaps[1];

        // Draws the card straight from a made-up map, so the state depends on the row and not on
        // the shipped list.
        card.SetView(new RaceMapModel { road_id = card.RoadId, is_coming_soon = comingSoon, coins_to_unblock = price }, bought);

        Assert.Equal(state == "soon", card.comingSoon!.GameObject.ActiveSelf);
        Assert.Equal(state == "locked", card.locked!.GameObject.ActiveSelf);
        Assert.Equal(state == "locked", card.BuyBtn!.GameObject.ActiveSelf);
        Assert.Equal(state == "playable", card.MapToggle!.Interactable);
        if (state == "locked")
        {
            // 15000 can be fixed here because it is the price of the one locked row.
            Assert.Equal(CoinsText.Grouped(15000), card.buyCost!.Text);
            // The comparison above would also pass if Grouped left the digits ungrouped; this
            // makes sure the French separator is really in the text.
            Assert.Contains(CoinsText.French.NumberFormat.NumberGroupSeparator, card.buyCost.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_shipped_list_opens_on_the_free_desert_with_the_others_for_sale()
    {
        SelectMapScreenMediator maps = OpenMaps();

        Assert.Equal(6, maps.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal("desert", maps.SelectedMap);
        Assert.True(maps.ViewLoader.RaceMaps[0].MapToggle!.IsOn);
        Assert.True(Card(maps, "desert").MapToggle!.Interactable);
        Assert.False(Card(maps, "highway").MapToggle!.Interactable);
        // The card shows the localized name, looked up by road id, and not the id itself.
        string name = Redline.Game.Frontend.Localization.LocalizedManager.Instance!.GetLocalizedString("desert");
        Assert.Equal(name, Card(maps, "desert").MapName!.Text);
    }

    [Fact]
    public void Buying_the_third_card_stores_its_key_redraws_it_and_selects_snow()
    {
        SelectMapScreenMediator maps = OpenMaps();
        RaceMapView snow = maps.ViewLoader.RaceMaps[2];
        Assert.Equal("snow", snow.RoadId);
        // FindLast matches the purchase rule by which the later of two entries with the same id
        // sets the price.
        int price = Binder.GetInstance<GameSettingsModel>().RaceMapHolder!.FindLast("snow")!.coins_to_unblock;
        // Exactly the price, so the purse must end at 0.
        Player.TotalCoins = price;

        Press(snow.BuyBtn);

        Assert.Equal(0, Player.TotalCoins);
        Assert.Equal(1, PlayerPrefs.GetInt("snow"));
        Assert.True(snow.MapToggle!.Interactable);
        Assert.False(snow.BuyBtn!.GameObject.ActiveSelf);
        Assert.True(snow.MapToggle.IsOn);
        // Selecting the new card has to switch off the desert card that was on when the screen
        // opened.
        Assert.False(maps.ViewLoader.RaceMaps[0].MapToggle!.IsOn);
        Assert.Equal("snow", maps.SelectedMap);
    }

    [Fact]
    public void A_map_beyond_the_purse_is_not_bought()
    {
        SelectMapScreenMediator maps = OpenMaps();
        Player.TotalCoins = 10;
        // The purse holds 10 coins, less than the city costs, so neither the key nor the purse may
        // change.
        Press(Card(maps, "city").BuyBtn);
        Assert.False(PlayerPrefs.HasKey("city"));
        Assert.Equal(10, Player.TotalCoins);
    }

    [Fact]
    public void Three_shows_and_one_press_raise_one_purchase()
    {
        // Three full visits before the one under test: a screen that added its handlers on every
        // show would have four by then.
        for (int i = 0; i < 3; i++)
        {
            SelectMapScreenMediator shown = OpenMaps();
            Press(shown.ViewLoader.BackBtn);
            Press(Shown<RaceTypeScreenView>().BackBtn);
        }

        SelectMapScreenMediator maps = OpenMaps();
        RaceMapView highway = Card(maps, "highway");
        // The listener count is the sharper check, because a second purchase event would be
        // refused as already bought and would not show in the purse.
        Assert.Equal(1, highway.BuyBtn!.OnClick.ListenerCount);
        Assert.Equal(1, highway.MapToggle!.OnValueChanged.ListenerCount);

        Player.TotalCoins = 100000;
        int price = Binder.GetInstance<GameSettingsModel>().RaceMapHolder!.FindLast("highway")!.coins_to_unblock;
        Press(highway.BuyBtn);
        Assert.Equal(100000 - price, Player.TotalCoins);
    }

    [Fact]
    public void A_redraw_leaves_a_card_that_no_map_names_as_it_was()
    {
        SelectMapScreenMediator maps = OpenMaps();
        RaceMapView city = Card(maps, "city");
        // No map is called "moon", so the redraw finds no data for this card and must leave its
        // coming soon state alone.
        city.roadId = "moon";
        city.SetView(new RaceMapModel { road_id = "moon", is_coming_soon = true }, false);
        RaceMapView highway = Card(maps, "highway");
        // Drawn as bought and free, which hides the buy button. Its return after UpdateMaps proves
        // that the redraw ran and used the real price.
        highway.SetView(new RaceMapModel { road_id = "highway" }, true);

        maps.UpdateMaps();

        Assert.True(city.comingSoon!.GameObject.ActiveSelf);
        Assert.True(highway.BuyBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "desert")]
    [InlineData(1, "highway")]
    [InlineData(2, "snow")]
    [InlineData(3, "city")]
    public void A_card_toggle_switched_on_picks_the_map_of_its_place(int index, string expected)
    {
        SelectMapScreenMediator maps = OpenMaps();
        maps.RaceTypeHandler(true, index);
        Assert.Equal(expected, maps.SelectedMap);
        // Neither a toggle going off nor a place beyond the list may change the selection, so the
        // map picked above stays.
        maps.RaceTypeHandler(false, 0);
        maps.RaceTypeHandler(true, 7);
        Assert.Equal(expected, maps.SelectedMap);
    }

    [Fact]
    public void Play_loads_the_chosen_map_and_the_free_map_needs_no_purchase()
    {
        SelectMapScreenMediator maps = OpenMaps();
        string? loaded = null;
        // The chosen road id travels as the data of the load event, and this listener catches it
        // there.
        Dispatcher.AddListener(EventGlobal.E_LoadGameScene, e => loaded = e.Data as string);

        maps.PlayHandler();

        Assert.Equal("desert", loaded);
        // The free map is playable because of its price; playing it must not leave a purchase key
        // behind.
        Assert.False(PlayerPrefs.HasKey("desert"));
    }

    [Fact]
    public void Back_goes_from_maps_to_race_type_to_main_menu_and_the_back_key_does_the_same()
    {
        SelectMapScreenMediator maps = OpenMaps();
        // Calls the back key's handler directly; the two frames afterwards let the change of
        // screen take effect before it is checked.
        maps.onAppBackButton();
        Frames(2);
        Assert.False(maps.GameObject.ActiveSelf);
        RaceTypeScreenMediator raceType = Shown<RaceTypeScreenMediator>();
        Assert.Equal(5, raceType.GetComponent<Canvas>()!.SortingOrder);

        raceType.onAppBackButton();
        Frames(2);
        Assert.False(raceType.GameObject.ActiveSelf);
        // The controller's record of the active page must follow the visible screen, since back
        // navigation depends on it.
        Assert.Equal(DialogNamesConst.MAIN_MENU, UIController.Controller.ActivePanelName);
        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);
    }
}
