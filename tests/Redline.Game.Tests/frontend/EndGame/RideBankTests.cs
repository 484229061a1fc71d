/*
 * Checks how a finished ride's coins and score enter the purse and PlayerPrefs. RideWorth fills
 * the level, and the ride is then banked through the view's SaveCoins, RideBank itself or the
 * doubling command. The cases cover the single write to disk, the limits of the purse and banking
 * the same ride twice.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Tests.Ride.Scoring;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>Banking a ride into the purse and the total score.</summary>
public sealed class RideBankTests : ScoringFixture
{
    /// <summary>
    /// Works back from coins to score, at 5 points a distance coin and 10 a close-pass coin.
    /// RideWorth(24, 22) is thus 46 coins and 120 + 220 = 340 points.
    /// </summary>
    private void RideWorth(int distanceCoins, int closeCoins)
    {
        Main.Level.TotalDistanceScore = distanceCoins * 5;
        Main.Level.TotalDistanceCoins = distanceCoins;
        Main.Level.CloseOvertakesScore = closeCoins * 10;
        Main.Level.CloseOvertakesCoins = closeCoins;
    }

    [Fact]
    public void Purse_and_score_reach_the_disk_together_in_one_write()
    {
        Main.TotalCoins = 500;
        Main.TotalScore = 1000;
        PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_COINS, 500);
        PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_SCORE, 1000);
        RideWorth(24, 22);

        // A directory where the temporary file goes makes every write fail, so each attempt shows as one error line,
        // and the file keeps what it held before: what a kill during the banking would leave.
        string temp = PlayerPrefs.FilePath + ".tmp";
        Directory.CreateDirectory(temp);
        GameOverScreenView.SaveCoins(Main);
        // Saving coins and score separately would try two writes and log two errors. One line
        // shows they travel together, so a kill cannot leave one updated without the other.
        Assert.Equal(1, Log.Lines.Count(l => l.Contains("PlayerPrefs: cannot write", StringComparison.Ordinal)));
        string onDisk = File.ReadAllText(PlayerPrefs.FilePath);
        Assert.Contains("500", onDisk);
        Assert.Contains("1000", onDisk);

        Directory.Delete(temp);
        PlayerPrefs.Save();
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir }); // a new run reads the file again
        Assert.Equal(546, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Equal(1000 + 340, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE));
    }

    /// <summary>
    /// Plain int addition would wrap: the largest int less 10, plus 46, turns negative, and twice
    /// the largest int gives -2. The sum is held at the top instead, and 10 - 46 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(500, 46, 546)]
    [InlineData(int.MaxValue - 10, 46, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -46, 0)]
    public void The_purse_stays_within_zero_and_the_largest_int(int purse, int add, int expected)
    {
        Main.TotalCoins = purse;
        RideBank.Bank(Main, add, 0);
        Assert.Equal(expected, Main.TotalCoins);
        Assert.Equal(expected, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
    }

    [Fact]
    public void The_doubling_command_banks_the_ride_once_more()
    {
        // Room for 30 coins and a ride worth 46: the purse stops at the largest int, while the
        // score still takes its full 340 on top of 10.
        Main.TotalCoins = int.MaxValue - 30;
        Main.TotalScore = 10;
        RideWorth(24, 22);

        Run(new SaveScoreCommand());

        Assert.Equal(int.MaxValue, Main.TotalCoins);
        Assert.Equal(350, Main.TotalScore);
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Equal(350, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE));
    }
}
