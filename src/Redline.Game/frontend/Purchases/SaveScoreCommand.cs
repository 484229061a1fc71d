using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.Purchases;

/// <summary>The doubling reward of the game-over screen: banks the ride's coins and score once more.</summary>
public class SaveScoreCommand : BaseCommand
{
    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (player is null)
        {
            LogError("No main player to bank the ride for");
            return;
        }

        RideBank.Bank(player, player.Level.TotalCoins, player.Level.TotalScore);
    }
}
