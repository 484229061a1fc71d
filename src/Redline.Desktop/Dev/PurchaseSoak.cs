using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer soak for the stored purse (<c>--purchase-soak</c>): once the garage is up, every frame raises a coin
/// reward or buys the next bike or map through the game's own events, and when everything is owned sells it all back
/// (refunding the prices, counted in "Soak.Refunded"). Each finished step prints one "Soak:" line on standard output,
/// so a kill loop outside can stop the game at random moments and check the stored state afterwards:
/// coins = start + "Analytics.AllCoins" − prices of everything owned now.
/// </summary>
public sealed class PurchaseSoak : IDesktopService
{
    /// <summary>Coins of one soak reward.</summary>
    public const int Reward = 250;

    /// <summary>Stored key of the coins handed back by sell-backs.</summary>
    public const string RefundedKey = "Soak.Refunded";

    private int step;
    private bool started;

    public int Order => 100;

    public void Start(DesktopHost host)
    {
    }

    public void Update(DesktopHost host, float deltaTime)
    {
        if (!host.Options.PurchaseSoak || MainContextView.instance?.context is not MainContextInput input)
        {
            return;
        }

        var garage = input.injectionBinder.GetInstance<BikesGarageModel>();
        var players = input.injectionBinder.GetInstance<PlayersHolderModel>();
        var settings = input.injectionBinder.GetInstance<GameSettingsModel>();
        GarageBikesHolder? holder = garage.GarageBikesHolderView?.GarageBikesHolder;
        PlayerModel? player = players.MainPlayer;
        RaceMapModel[]? maps = settings.RaceMapHolder?.EndlessRaceMaps?.raceMaps;
        if (holder is null || player is null || maps is null)
        {
            return; // the garage is not up yet
        }

        if (!started)
        {
            started = true;
            Say("started with " + player.TotalCoins + " coins");
        }

        var bus = input.injectionBinder.GetInstance<IEventDispatcher>();
        step++;
        if (step % 2 == 1)
        {
            bus.Dispatch(EventGlobal.E_GiveCoinsReward, Reward);
            Say("reward " + Reward);
            return;
        }

        GarageBike[] bikes = holder.GarageBikes;
        for (int i = 0; i < bikes.Length; i++)
        {
            if (bikes[i].isLocked)
            {
                if (player.TotalCoins >= bikes[i].cost)
                {
                    bus.Dispatch(EventGlobal.E_BuyBike, i);
                    Say("bought bike " + bikes[i].id);
                }

                return;
            }
        }

        foreach (RaceMapModel map in maps)
        {
            if (map.coins_to_unblock > 0 && !PlayerPrefs.HasKey(map.road_id))
            {
                if (player.TotalCoins >= map.coins_to_unblock)
                {
                    bus.Dispatch(EventGlobal.E_BuyRaceMap, map.road_id);
                    Say("bought map " + map.road_id);
                }

                return;
            }
        }

        SellBack(holder, player, maps);
    }

    public void Stop(DesktopHost host)
    {
    }

    // Everything bought goes back to the shop at its price, in one write.
    private static void SellBack(GarageBikesHolder holder, PlayerModel player, RaceMapModel[] maps)
    {
        int refund = 0;
        using (PlayerPrefs.Batch())
        {
            foreach (GarageBike bike in holder.GarageBikes)
            {
                if (bike.cost > 0)
                {
                    bike.isLocked = true;
                    refund += bike.cost;
                }
            }

            foreach (RaceMapModel map in maps)
            {
                if (map.coins_to_unblock > 0 && PlayerPrefs.HasKey(map.road_id))
                {
                    PlayerPrefs.DeleteKey(map.road_id);
                    refund += map.coins_to_unblock;
                }
            }

            player.TotalCoins = CoinMath.Add(player.TotalCoins, refund);
            PlayerPrefs.SetInt(RefundedKey, CoinMath.Add(PlayerPrefs.GetInt(RefundedKey), refund));
            PurseStorage.Store(player);
            GarageBikesStorage.Save(holder.GarageBikesDataModel);
        }

        Say("sold back " + refund);
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine("Soak: " + line);
        Console.Out.Flush();
    }
}
