using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Adds the event's coin amount to the purse (a negative amount grants 0; the purse tops out at int.MaxValue), counts
/// it for analytics, stores the purse and the counters in one write and refreshes the main menu.
/// </summary>
public class GiveCoinsRewardCommand : BaseCommand
{
    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (player is null || eventData.Data is not int amount)
        {
            LogError("A coin reward needs the main player and a coin amount");
            return;
        }

        amount = CoinMath.Income(amount, nameof(GiveCoinsRewardCommand));

        // The purse and the lifetime coin counters reach the disk in one write.
        using (PlayerPrefs.Batch())
        {
            player.TotalCoins = CoinMath.Add(player.TotalCoins, amount);
            AnalyticsConst.SaveAnalyticsCoins(amount);
            PurseStorage.Store(player);
        }

        MainMenuMediator? menu = EngineObject.FindObjectOfType<MainMenuMediator>(includeInactive: true);
        menu?.UpdateCoins();
    }
}
