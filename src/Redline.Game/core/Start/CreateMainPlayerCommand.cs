using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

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
        if (PlayerPrefs.HasKey(KeyCoins))
        {
            player.TotalCoins = PlayerPrefs.GetInt(KeyCoins);
        }

        if (PlayerPrefs.HasKey(KeyScore))
        {
            player.TotalScore = PlayerPrefs.GetInt(KeyScore);
        }

        player.Main = true;
        Holder.Players.Add(player);
    }
}
