using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Banks a ride's coins and score into the player's purse and total score. The two totals change and reach the disk
/// together, in one write, so a kill at any moment leaves both as they were or both banked.
/// </summary>
public static class RideBank
{
    /// <summary><paramref name="total"/> + <paramref name="amount"/>, kept within 0 and <see cref="int.MaxValue"/>.</summary>
    public static int AddSaturated(int total, int amount) => (int)Math.Clamp((long)total + amount, 0L, int.MaxValue);

    /// <summary>Adds <paramref name="coins"/> to the purse and <paramref name="score"/> to the total score, stores both and counts the coins for analytics.</summary>
    public static void Bank(PlayerModel player, int coins, int score)
    {
        ArgumentNullException.ThrowIfNull(player);
        using (PlayerPrefs.Batch())
        {
            player.TotalCoins = AddSaturated(player.TotalCoins, coins);
            player.TotalScore = AddSaturated(player.TotalScore, score);
            PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_COINS, player.TotalCoins);
            PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_SCORE, player.TotalScore);
            AnalyticsConst.SaveAnalyticsCoins(coins);
        }
    }
}
