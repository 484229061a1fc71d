using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Writes the main player's purse and total score to stored settings, always as the pair coins then score, in one
/// write (inside a caller's batch, with the rest of its changes).
/// </summary>
public static class PurseStorage
{
    public static void Store(PlayerModel player)
    {
        ArgumentNullException.ThrowIfNull(player);
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_COINS, player.TotalCoins);
            PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_SCORE, player.TotalScore);
        }
    }
}
