using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Buys the locked bike whose index is the event's data: takes its price from the purse, unlocks it, stores the
/// purse, the score and the whole bike list in one write, refreshes the garage carousel and reports the purchase.
/// </summary>
public class BuyBikeCommand : BaseCommand
{
    public const string LockError = "Bike lock error";
    public const string BoughtEvent = "action_moto_bike_bought";

    private GarageScreenMediator? _garageScreenMediator;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        GarageBikesHolder? holder = BikesGarageModel.GarageBikesHolderView?.GarageBikesHolder;
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (holder is null || player is null || eventData.Data is not int index)
        {
            LogError("A bike purchase needs the garage's bike list, the main player and a bike index");
            return;
        }

        GarageBike[] bikes = holder.GarageBikes;
        if ((uint)index >= (uint)bikes.Length)
        {
            LogError("No bike " + index + " in the garage list");
            return;
        }

        GarageBike bike = bikes[index];
        if (!bike.isLocked)
        {
            LogError(LockError);
            return;
        }

        if (player.TotalCoins < bike.cost)
        {
            return;
        }

        if (_garageScreenMediator is null || !_garageScreenMediator)
        {
            _garageScreenMediator = EngineObject.FindObjectOfType<GarageScreenMediator>();
        }

        // Purse, score and bike list reach the disk in one write: a kill never keeps the coins paid and the bike locked.
        using (PlayerPrefs.Batch())
        {
            player.TotalCoins = CoinMath.Add(player.TotalCoins, -bike.cost);
            bike.isLocked = false;
            PurseStorage.Store(player);
            GarageBikesStorage.Save(holder.GarageBikesDataModel);
        }

        _garageScreenMediator?.ShowBikes(isInit: false, isClick: false);
        MonitoringActions.EventAchieved(BoughtEvent, bike.name);
    }
}
