/*
 * Tests the garage carousel through its mediator, from opening it out of the main menu to leaving
 * it again. The bikes hang on one holder at a fixed pitch, and the holder's X position decides the
 * selection: bike i is centred when X equals i times the pitch. Dragging, coasting and the next
 * button all move that holder. Leaving writes the selection to the preferences only if the bike is
 * owned, and swaps the carousel for the showroom stand again.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.Screens;

namespace Redline.Game.Tests.Frontend.GarageScreen;

public sealed class GarageScreenTests : MenusFixture
{
    /// <summary>
    /// Needs the main menu on screen, since it goes in through the menu's garage button. A test
    /// that leaves and returns calls it again to get the mediator of the reopened screen.
    /// </summary>
    private GarageScreenMediator OpenGarage()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        return Shown<GarageScreenMediator>();
    }

    [Fact]
    public void The_garage_opens_on_the_selected_bike_with_the_carousel_instead_of_the_showroom()
    {
        GarageScreenMediator garage = OpenGarage();

        Assert.Equal(3, garage.GetComponent<Redline.Engine.UI.Canvas>()!.SortingOrder);
        Assert.Equal(Bikes.GarageBikeModels.Length, garage.Bikes.Count);
        Assert.Equal(0f, garage.BikesHolder!.Position.X, 3);
        Assert.Equal(2.5f, garage.Bikes[0].Transform.LocalScale.X, 3);
        Assert.Equal(2f, garage.Bikes[1].Transform.LocalScale.X, 3);
        // Bikes are laid out towards negative X, so the holder has to move to +5.6 to bring bike 1
        // to the centre. That is why a higher selection means a larger holder X.
        Assert.Equal(-5.6f, garage.Bikes[1].Transform.Position.X, 3);
        Assert.False(Garage.GarageBikesHolderView!.CurrentBikeHolder!.ActiveSelf);
        Assert.True(Garage.GarageBikesHolderView.BikesSelectorHolder!.ActiveSelf);
        Assert.False(garage.ViewLoader.PreviousBtn!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With centres at 0, 5.6 and 11.2, a position selects a bike only when close enough to its
    /// centre. 7.0 is 1.4 from bike 1 and selects it, and 10.0 is 1.2 from bike 2. 8.0 lies 2.4 and
    /// 3.2 from its neighbours and 3.6 lies 2.0 from bike 1, so both leave the opening selection,
    /// 0, as it was.
    /// </summary>
    [Theory]
    [InlineData(7.0f, 1)]
    [InlineData(8.0f, 0)]
    [InlineData(10.0f, 2)]
    [InlineData(3.6f, 0)]
    public void The_selection_follows_the_holder_only_inside_a_bikes_window(float holderX, int expected)
    {
        GarageScreenMediator garage = OpenGarage();
        garage.SelectBikeAt(holderX);
        Assert.Equal(expected, garage.SelectedBikeIndex);
    }

    [Fact]
    public void However_hard_the_drag_the_holder_stays_on_the_carousel()
    {
        GarageScreenMediator garage = OpenGarage();
        // The first bike sits at 0, so the last one is Count - 1 pitches away, not Count.
        float max = (garage.Bikes.Count - 1) * GarageScreenMediator.BikePitch;

        // Negative drags push the holder towards the last bike. The range is checked after each
        // frame, because an overshoot that is corrected later would not show in the final
        // position.
        for (int i = 0; i < 40; i++)
        {
            garage.BikeDragHandle(Drag(-5000f));
            Frames(1);
            Assert.InRange(garage.BikesHolder!.Position.X, 0f, max + 0.001f);
        }

        Assert.Equal(garage.Bikes.Count - 1, garage.SelectedBikeIndex);
        for (int i = 0; i < 40; i++)
        {
            garage.BikeDragHandle(Drag(5000f));
            Frames(1);
            Assert.InRange(garage.BikesHolder!.Position.X, 0f, max + 0.001f);
        }

        // Coasting from 5000 decays below 1 in about 4.3 s, then the holder snaps to the selected bike.
        garage.BikeEndDragHandle(Drag(0f));
        // At 50 frames a second this is 6 s, enough for the coasting and the snap that follows it.
        Frames(300);
        Assert.Equal(0f, garage.Velocity);
        Assert.Equal(garage.SelectedBikeIndex * GarageScreenMediator.BikePitch, garage.BikesHolder!.Position.X, 2);
    }

    [Fact]
    public void Leaving_while_the_carousel_coasts_reopens_it_still_on_the_selected_bike()
    {
        GarageScreenMediator garage = OpenGarage();
        garage.BikeDragHandle(Drag(-3000f));
        garage.BikeEndDragHandle(Drag(0f));
        // One frame is far too short for the coasting to end, so the screen is left with speed
        // still on the holder. Reopening must drop that speed and put the holder back at bike 0.
        Frames(1);
        Press(garage.ViewLoader.BackBtn);

        garage = OpenGarage();
        Frames(20);
        Assert.Equal(0f, garage.Velocity);
        Assert.Equal(0f, garage.BikesHolder!.Position.X, 3);
    }

    [Fact]
    public void Next_moves_one_bike_and_does_nothing_on_the_last()
    {
        GarageScreenMediator garage = OpenGarage();
        Press(garage.ViewLoader.NextBtn);
        Frames(20);
        Assert.Equal(1, garage.SelectedBikeIndex);
        Assert.Equal(5.6f, garage.BikesHolder!.Position.X, 2);
        Assert.Equal(2.5f, garage.Bikes[1].Transform.LocalScale.X, 2);
        Assert.Equal(2f, garage.Bikes[0].Transform.LocalScale.X, 2);

        // Starting from bike 1, only Count - 2 steps remain, so the last two of these Count calls
        // already run against the end of the list.
        for (int i = 0; i < garage.Bikes.Count; i++)
        {
            garage.NextHandler();
            Frames(10);
        }

        Assert.Equal(garage.Bikes.Count - 1, garage.SelectedBikeIndex);
        Assert.False(garage.ViewLoader.NextBtn!.GameObject.ActiveSelf);
        // Calls the handler directly because the button is hidden on the last bike; the handler
        // has to hold the limit by itself.
        garage.NextHandler();
        Assert.Equal(garage.Bikes.Count - 1, garage.SelectedBikeIndex);
    }

    [Fact]
    public void A_locked_bike_shows_its_plain_price_while_the_purse_is_grouped()
    {
        Player.TotalCoins = 1234567;
        GarageScreenMediator garage = OpenGarage();
        // The first locked bike is also the number of steps to it from bike 0. FindIndex gives -1
        // when no bike is locked, and the next line would then throw.
        int locked = Array.FindIndex(Bikes.GarageBikes, b => b.isLocked);
        // The cost is set before the carousel moves there, so the card is filled from the new
        // value. A five-digit price is long enough for a group separator to show up.
        Bikes.GarageBikes[locked].cost = 12000;
        for (int i = 0; i < locked; i++)
        {
            garage.NextHandler();
            Frames(10);
        }

        Assert.Equal("12000", garage.ViewLoader.BikeCostTxt!.Text);
        Assert.Equal(CoinsText.Grouped(1234567), garage.ViewLoader.CoinsTxt!.Text);
        Assert.True(garage.ViewLoader.BuyBtn!.GameObject.ActiveSelf);
        Assert.True(garage.ViewLoader.Locked!.GameObject.ActiveSelf);
        Assert.False(garage.ViewLoader.PlayBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_the_shown_bike_with_the_buy_button_unlocks_it_on_the_card()
    {
        GarageScreenMediator garage = OpenGarage();
        garage.NextHandler();
        Frames(10);
        int index = garage.SelectedBikeIndex;
        int cost = Bikes.GarageBikes[index].cost;

        // One coin short must be refused and the exact cost accepted, which pins the limit as
        // inclusive.
        Player.TotalCoins = cost - 1;
        Press(garage.ViewLoader.BuyBtn);
        Assert.True(Bikes.GarageBikes[index].isLocked);

        Player.TotalCoins = cost;
        Press(garage.ViewLoader.BuyBtn);
        Assert.False(Bikes.GarageBikes[index].isLocked);
        Assert.False(garage.ViewLoader.BuyBtn!.GameObject.ActiveSelf);
        Assert.True(garage.ViewLoader.PlayBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_on_a_locked_bike_keeps_the_stored_selection_on_the_showroom()
    {
        GarageScreenMediator garage = OpenGarage();
        garage.NextHandler();
        Frames(10);
        // Checks the precondition: if the second bike came unlocked, leaving would store it and
        // the test would prove nothing.
        Assert.True(Bikes.GarageBikes[garage.SelectedBikeIndex].isLocked);

        Press(garage.ViewLoader.BackBtn);

        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.GARAGE_SELECTED_BIKE, -1));
        Assert.Equal(0, Garage.SelectedBikeIndex);
        Assert.False(garage.GameObject.ActiveSelf);
        Assert.True(Garage.GarageBikesHolderView!.CurrentBikeHolder!.ActiveSelf);
        Assert.False(Garage.GarageBikesHolderView.BikesSelectorHolder!.ActiveSelf);
        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);
        Assert.StartsWith(Bikes.GarageBikeModels[0].Name, Garage.SelectedBikeModel!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Leaving_on_an_owned_bike_stores_it_and_puts_it_on_the_showroom()
    {
        GarageScreenMediator garage = OpenGarage();
        // Only bike 2 is unlocked here. The two steps pass over bike 1, and the selection that
        // counts is the one on screen when the garage is left.
        Bikes.GarageBikes[2].isLocked = false;
        garage.NextHandler();
        Frames(10);
        garage.NextHandler();
        Frames(10);

        Press(garage.ViewLoader.PlayBtn);

        Assert.Equal(2, PlayerPrefs.GetInt(SettingsKeysConst.GARAGE_SELECTED_BIKE, -1));
        Assert.StartsWith(Bikes.GarageBikeModels[2].Name, Garage.SelectedBikeModel!.Name, StringComparison.Ordinal);
        Assert.True(GameObject.Find(DialogNamesConst.RACE_TYPE)!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_leaves_like_the_back_button()
    {
        GarageScreenMediator garage = OpenGarage();
        garage.onAppBackButton();
        Frames(2);
        Assert.False(garage.GameObject.ActiveSelf);
        Assert.Equal(DialogNamesConst.MAIN_MENU, UIController.Controller.ActivePanelName);
    }
}
