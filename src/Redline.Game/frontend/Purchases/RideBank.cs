using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Banks a ride's coins and score into the player's purse and total score. The two totals reach the disk together,
/// with the analytics' lifetime coins, in one write: a kill at any moment leaves both as they were or both banked.
/// </summary>
public static class RideBank
{
    /// <summary>Adds <paramref name="coins"/> to the purse and <paramref name="score"/> to the total score, stores both and counts the coins for analytics.</summary>
    public static void Bank(PlayerModel player, int coins, int score)
    {
        ArgumentNullException.ThrowIfNull(player);
        using (PlayerPrefs.Batch())
        {
            player.TotalCoins = CoinMath.Add(player.TotalCoins, coins);
            player.TotalScore = CoinMath.Add(player.TotalScore, score);
            PurseStorage.Store(player);
            AnalyticsConst.SaveAnalyticsCoins(coins);
        }
    }
}
