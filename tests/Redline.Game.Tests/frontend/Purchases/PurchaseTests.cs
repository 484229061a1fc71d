/*
 * Checks the rules of buying bikes and maps and of granting coins, by raising the event and then
 * reading the player, the stored preferences, the log and the menu's label. Setting the player's
 * coins does not store them, so a purse key found afterwards was written by the command under
 * test. The order of stored keys is checked as well as their values, because it shows which write
 * came first. Bikes are picked from the shipped list, while one map test puts its own list in the
 * holder.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Tests.Frontend.Purchases;

public sealed class PurchaseTests : MenusFixture
{
    private GarageBike LockedBike(out int index)
    {
        GarageBike[] bikes = Bikes.GarageBikes;
        index = Array.FindIndex(bikes, b => b.isLocked && b.cost > 0);
        // Above 0 rejects both -1 for "not found" and the first bike, which another test relies on
        // being owned.
        Assert.True(index > 0, "the shipped list has a locked bike");
        return bikes[index];
    }

    [Fact]
    public void Coins_equal_to_the_price_buy_the_bike_and_store_purse_score_then_the_whole_list()
    {
        // Taken before the purchase, so the unlocking cannot show up in the list used for
        // comparison.
        GarageBikesDataModel shipped = GarageDefaultBikesCopy();
        GarageBike bike = LockedBike(out int index);
        // Exactly the price is the boundary: it must suffice and leave 0.
        Player.TotalCoins = bike.cost;
        Player.TotalScore = 4321;

        Raise(EventGlobal.E_BuyBike, index);

        Assert.Equal(0, Player.TotalCoins);
        Assert.False(bike.isLocked);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS, -1));
        Assert.Equal(4321, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE, -1));

        string[] order = StoredKeyOrder();
        int coins = Array.IndexOf(order, SettingsKeysConst.MAIN_PLAYER_COINS);
        int score = Array.IndexOf(order, SettingsKeysConst.MAIN_PLAYER_SCORE);
        int list = Array.IndexOf(order, SettingsKeysConst.GARAGE_BIKES);
        // IndexOf gives -1 for a missing key, so coins >= 0 together with the rising chain also
        // proves that all three keys are stored.
        Assert.True(coins >= 0 && coins < score && score < list, string.Join(",", order));

        var stored = JsonUtility.FromJson<GarageBikesDataModel>(PlayerPrefs.GetString(SettingsKeysConst.GARAGE_BIKES))!;
        Assert.Equal(shipped.garageBikes.Length, stored.garageBikes.Length);
        for (int i = 0; i < stored.garageBikes.Length; i++)
        {
            Assert.Equal(shipped.garageBikes[i].id, stored.garageBikes[i].id);
            // The bought bike is expected unlocked and every other one as shipped, so a purchase
            // that touched a neighbour or stored a partial list fails here.
            Assert.Equal(i != index && shipped.garageBikes[i].isLocked, stored.garageBikes[i].isLocked);
        }
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_store_nothing()
    {
        GarageBike bike = LockedBike(out int index);
        // One coin short is the other side of the boundary.
        Player.TotalCoins = bike.cost - 1;

        Raise(EventGlobal.E_BuyBike, index);

        Assert.True(bike.isLocked);
        Assert.Equal(bike.cost - 1, Player.TotalCoins);
        // A refused purchase must not write even the unchanged purse, hence the check for the key
        // and not for its value.
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.GARAGE_BIKES));
    }

    [Fact]
    public void An_owned_bike_is_a_lock_error_and_changes_nothing()
    {
        Player.TotalCoins = 100000;
        // The first bike is already owned; with 100000 coins in the purse it is the lock that
        // refuses, not the price.
        Raise(EventGlobal.E_BuyBike, 0);

        Assert.Equal(100000, Player.TotalCoins);
        Assert.Contains(Log.Lines, l => l.Contains("BuyBikeCommand: Bike lock error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_map_named_twice_charges_the_later_price_and_stores_coins_before_its_key()
    {
        RaceMapHolder holder = Binder.GetInstance<GameSettingsModel>().RaceMapHolder!;
        holder.endlessRaceMaps = new RaceMapDataModel
        {
            raceMaps = new[]
            {
                new RaceMapModel { road_id = "snow", coins_to_unblock = 100 },
                new RaceMapModel { road_id = "snow", coins_to_unblock = 300 },
            },
        };
        // 300 coins separate the two prices: charging the first entry would leave 200, charging
        // the later one leaves 0.
        Player.TotalCoins = 300;

        Raise(EventGlobal.E_BuyRaceMap, "snow");

        Assert.Equal(0, Player.TotalCoins);
        Assert.Equal(1, PlayerPrefs.GetInt("snow"));
        string[] order = StoredKeyOrder();
        // The coins must be stored before the map's key.
        Assert.True(Array.IndexOf(order, SettingsKeysConst.MAIN_PLAYER_COINS) < Array.IndexOf(order, "snow"));
    }

    /// <summary>
    /// A map without a price and a map missing from the list end in the same error, and neither
    /// charges the purse nor stores a key.
    /// </summary>
    [Theory]
    [InlineData("desert")]
    [InlineData("moon")]
    public void A_free_or_unknown_map_is_a_lock_error(string roadId)
    {
        Player.TotalCoins = 100000;
        Raise(EventGlobal.E_BuyRaceMap, roadId);

        Assert.Equal(100000, Player.TotalCoins);
        Assert.False(PlayerPrefs.HasKey(roadId));
        Assert.Contains(Log.Lines, l => l.Contains("BuyRaceMapCommand: Bike lock error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_of_0_coins_still_stores_the_purse_and_refreshes_the_menu()
    {
        Player.TotalCoins = 1500;
        MainMenuView menu = Shown<MainMenuView>();
        // A marker text, so the label can match at the end only if the reward rewrote it, although
        // the amount did not change.
        menu.CoinsTxt!.Text = "stale";

        Raise(EventGlobal.E_GiveCoinsReward, 0);

        Assert.Equal(1500, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS, -1));
        Assert.True(PlayerPrefs.HasKey(SettingsKeysConst.MAIN_PLAYER_SCORE));
        Assert.Equal(CoinsText.Grouped(1500), menu.CoinsTxt.Text);
    }

    [Fact]
    public void A_reward_adds_to_the_purse_even_while_the_menu_is_hidden()
    {
        Player.TotalCoins = 10;
        MainMenuView menu = Shown<MainMenuView>();
        // Opening the settings hides the menu, and the reward must still update the label behind
        // it.
        Press(menu.SettingsBtn);

        Raise(EventGlobal.E_GiveCoinsReward, 250);

        Assert.Equal(260, Player.TotalCoins);
        Assert.Equal(CoinsText.Grouped(260), menu.CoinsTxt!.Text);
    }

    /// <summary>
    /// The trip through JSON builds new objects, so later changes to the live bikes do not reach
    /// the copy.
    /// </summary>
    private GarageBikesDataModel GarageDefaultBikesCopy() =>
        JsonUtility.FromJson<GarageBikesDataModel>(JsonUtility.ToJson(Bikes.DefaultGarageBikesDataModel))!;
}
