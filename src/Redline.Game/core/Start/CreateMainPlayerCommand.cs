using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Core.Start;

/// <summary>Creates the main player from the stored name, coins and score.</summary>
public class CreateMainPlayerCommand : CreatePlayerCommand
{
    public const string KeyName = "MainPlayer.Name";
    public const string KeyCoins = "MainPlayer.Coins";
    public const string KeyScore = "MainPlayer.Score";

    [Inject]
    public PlayersHolderModel Holder { get; set; } = null!;

    public override void Execute()
    {
        string name = PlayerPrefs.HasKey(KeyName) ? PlayerPrefs.GetString(KeyName) : "Player";
        PlayerModel player = CreatePlayer(name);

        // Purse and score stay within 0..int.MaxValue; an old or hand-edited value of another type reads with a log line.
        player.TotalCoins = CoinMath.ReadStored(KeyCoins);
        player.TotalScore = CoinMath.ReadStored(KeyScore);

        player.Main = true;
        Holder.Players.Add(player);
    }
}
