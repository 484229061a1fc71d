/*
 * Raises global events with the menus open and checks what the commands behind them leave in the
 * scene. The tests cover the bike on the showroom stand, the stored bike list, the coin label of
 * an open screen and the sorting order of the shown screens. Each test reads scene objects or
 * models after the event, so the commands are judged by their effects and not by calls into them.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Tests.Frontend.Garage;

public sealed class GarageCommandsTests : MenusFixture
{
    [Fact]
    public void Another_garage_start_keeps_the_one_holder_view_and_reloads_the_stored_list()
    {
        GarageBikesHolderView first = Garage.GarageBikesHolderView!;
        // The JSON round trip yields a separate copy, so unlocking bike 3 touches only what is
        // saved. The last assertion can then pass only if the event reloads the list from storage.
        var stored = JsonUtility.FromJson<GarageBikesDataModel>(JsonUtility.ToJson(Bikes.DefaultGarageBikesDataModel))!;
        stored.garageBikes[3].isLocked = false;
        GarageBikesStorage.Save(stored);

        Raise(EventGlobal.E_GarageSceneStart);

        Assert.Same(first, Garage.GarageBikesHolderView);
        Assert.Single(EngineObject.FindObjectsOfType<GarageBikesHolderView>());
        Assert.False(Bikes.GarageBikes[3].isLocked);
    }

    [Fact]
    public void Changing_the_showroom_bike_replaces_the_one_on_the_stand()
    {
        Transform stand = Garage.GarageBikesHolderView!.CurrentBikeHolder!.Transform;
        // Held from before the change so that the test can ask later whether this very model is
        // gone; an engine object reads as false in a bool test once it is destroyed.
        GameObject old = Garage.SelectedBikeModel!;
        Garage.SaveSelectedBikeIndex(1);

        Raise(EventGlobal.E_ChangeMainMenuBike);

        Assert.False(old);
        Assert.Equal(1, stand.ChildCount);
        GameObject bike = Garage.SelectedBikeModel!;
        Assert.Same(stand, bike.Transform.Parent);
        Assert.StartsWith(Bikes.GarageBikeModels[1].Name, bike.Name, StringComparison.Ordinal);
        Assert.Equal(2.5f, bike.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void Updating_the_coin_labels_refreshes_the_open_screen()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        GarageScreenView garage = Shown<GarageScreenView>();
        // Set after the screen is open, so the label can show the new sum only through the event.
        Player.TotalCoins = 98765;

        Raise(EventGlobal.E_UpdateUICoins);

        Assert.Equal(CoinsText.Grouped(98765), garage.CoinsTxt!.Text);
    }

    [Fact]
    public void The_show_commands_sort_their_screens_as_the_table_says()
    {
        (EventGlobal Event, string Screen, int Order)[] rows =
        {
            (EventGlobal.E_MainMenu, DialogNamesConst.MAIN_MENU, 2),
            (EventGlobal.E_Garage, DialogNamesConst.GARAGE, 3),
            (EventGlobal.E_Settings, DialogNamesConst.SETTINGS, 4),
            (EventGlobal.E_RaceType, DialogNamesConst.RACE_TYPE, 5),
            (EventGlobal.E_SelectMap, DialogNamesConst.SELECT_MAP, 6),
            (EventGlobal.E_AdsReward, DialogNamesConst.ADS_REWARD, 7),
        };

        // All rows run in one scene, so each screen is checked while the earlier ones have already
        // been shown.
        foreach ((EventGlobal key, string screen, int order) in rows)
        {
            Raise(key);
            GameObject shown = GameObject.Find(screen)!;
            Assert.True(shown.ActiveSelf, screen);
            Assert.Equal(order, shown.GetComponent<Redline.Engine.UI.Canvas>()!.SortingOrder);
            Assert.Equal(screen, Redline.Game.Frontend.Screens.UIController.Controller.ActivePanelName);
            Assert.Equal(LayerMask.NameToLayer("UI"), shown.Layer);
        }
    }
}
