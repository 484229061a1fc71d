/*
 * Raises purchase and reward events and checks the purse both in memory and in the preferences
 * file on disk. The kill test runs an action once without a stop to learn its write count and end
 * state, then replays it from the same starting file with a stop after every smaller count; the
 * file must then hold the old state or the finished one. Other tests cover a repeated map
 * purchase, rewards at the int limits and stored purses of odd type or range. The storage faults
 * are static state, so they are cleared when a test ends.
 */
using System.Text.Json;
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Tests.Frontend.Purchases;

/// <summary>Purchases and rewards against a storage that stops after any of its writes, and purses at their limits.</summary>
public sealed class PurchaseStorageTests : MenusFixture
{
    private string PrefsFile => Path.Combine(DataDir, PlayerPrefs.FileName);

    public override void Dispose()
    {
        // Cleared before the base teardown, so a stop armed by the last replay reaches neither
        // that teardown nor the next test.
        PlayerPrefs.Faults.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData("bike", false)]
    [InlineData("bike", true)]
    [InlineData("map", false)]
    [InlineData("map", true)]
    [InlineData("reward", false)]
    [InlineData("reward", true)]
    public void A_kill_after_any_write_of_a_purchase_or_reward_leaves_the_old_state_or_the_new_one(string what, bool tear)
    {
        GarageBike bike = Array.Find(Bikes.GarageBikes, b => b.isLocked && b.cost > 0)!;
        int bikeIndex = Array.IndexOf(Bikes.GarageBikes, bike);
        PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_COINS, 90000);
        PlayerPrefs.SetInt(SettingsKeysConst.MAIN_PLAYER_SCORE, 1234);
        PlayerPrefs.SetInt(AnalyticsConst.AllCoinsKey, 40);
        // This text is the baseline for every replay, so the three values set above must have
        // reached the disk by now.
        string before = File.ReadAllText(PrefsFile);

        // Puts back all that an earlier run may have changed, then raises the event. Restoring the
        // file is not enough: the preferences must be reloaded from it, and the purse and the
        // bike's lock live in memory and are reset by hand. The stop is armed after the reload, so
        // it applies to the action.
        void Act(int stopAfter)
        {
            File.WriteAllText(PrefsFile, before);
            PlayerPrefs.Reload();
            PlayerPrefs.Faults.StopAfterWrites(stopAfter, tear);
            Player.TotalCoins = 90000;
            bike.isLocked = true;
            switch (what)
            {
                case "bike": Raise(EventGlobal.E_BuyBike, bikeIndex); break;
                case "map": Raise(EventGlobal.E_BuyRaceMap, "snow"); break;
                default: Raise(EventGlobal.E_GiveCoinsReward, 250); break;
            }
        }

        // With int.MaxValue the stop is never reached, so this run yields the complete write count
        // and the finished state.
        Act(int.MaxValue);
        int writes = PlayerPrefs.Faults.WritesDone;
        string after = Snapshot();
        // If the action stored nothing, old and new state would be equal and the loop below would
        // prove nothing.
        Assert.NotEqual(Snapshot(before), after);

        // For an action of three writes this tries stops after 0, 1 and 2; the full run above
        // stands for 3.
        for (int stopAfter = 0; stopAfter < writes; stopAfter++)
        {
            Act(stopAfter);
            PlayerPrefs.Reload(); // the next start reads what reached the disk
            string found = Snapshot();
            Assert.True(found == Snapshot(before) || found == after, $"stopped after write {stopAfter} of {writes}: {found}");
        }
    }

    [Fact]
    public void A_bought_map_is_not_charged_again()
    {
        Player.TotalCoins = 20000;
        Raise(EventGlobal.E_BuyRaceMap, "snow");
        int afterFirst = Player.TotalCoins;
        Assert.True(afterFirst < 20000);

        Raise(EventGlobal.E_BuyRaceMap, "snow");

        Assert.Equal(afterFirst, Player.TotalCoins);
        // The stored purse must agree with the one in memory after the refused second purchase
        // too.
        Assert.Equal(afterFirst, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Contains(Log.Lines, l => l.Contains("bought already", StringComparison.Ordinal));
    }

    /// <summary>
    /// 2147483500 + 250 is 103 above int.MaxValue, so the purse stops at the limit instead of
    /// wrapping negative. int.MinValue has its own row because negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(2147483500, 250, int.MaxValue)]
    [InlineData(1000, -100000, 1000)]
    [InlineData(0, int.MinValue, 0)]
    public void A_reward_saturates_and_a_negative_one_grants_nothing(int purse, int reward, int expected)
    {
        Player.TotalCoins = purse;
        Raise(EventGlobal.E_GiveCoinsReward, reward);

        Assert.Equal(expected, Player.TotalCoins);
        Assert.Equal(expected, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        // The lower bound is the one that counts: a sum that wrapped would read as negative here.
        Assert.InRange(PlayerPrefs.GetInt(AnalyticsConst.AllCoinsKey), 0, int.MaxValue);
        if (reward < 0)
        {
            Assert.Contains(Log.Lines, l => l.Contains("0 coins are granted", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row stores the purse under a type tag. Only an int in range reads silently; -50 becomes
    /// 0, 12.75 is cut to 12, 3e12 is capped at int.MaxValue, and text is parsed if it is a number
    /// and read as 0 if not, all with a log line.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":-50}", 0, true)]
    [InlineData("{\"int\":1200}", 1200, false)]
    [InlineData("{\"string\":\"1200\"}", 1200, true)]
    [InlineData("{\"float\":12.75}", 12, true)]
    [InlineData("{\"float\":3e12}", int.MaxValue, true)]
    [InlineData("{\"string\":\"lots\"}", 0, true)]
    public void A_stored_purse_reads_within_range_and_an_odd_one_says_so(string stored, int expected, bool logged)
    {
        File.WriteAllText(PrefsFile, "{\"MainPlayer.Coins\":" + stored + "}");
        PlayerPrefs.Reload();
        // Capturing starts after the reload, so the lines checked come from reading the purse.
        using var capture = Debug.Capture();

        Assert.Equal(expected, CoinMath.ReadStored(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Equal(logged, capture.Lines.Any(l => l.Contains("MainPlayer.Coins", StringComparison.Ordinal)));
    }

    /// <summary>The stored settings as the next start would read them, key order aside.</summary>
    private string Snapshot(string? text = null)
    {
        // Without a text the file is read as it is now, and a missing file counts as empty
        // settings.
        text ??= File.Exists(PrefsFile) ? File.ReadAllText(PrefsFile) : "{}";
        using JsonDocument doc = JsonDocument.Parse(text);
        // Sorting the name=value pairs makes {"b":1,"a":2} and {"a":2,"b":1} equal. Values are
        // compared as raw JSON text.
        return string.Join(";", doc.RootElement.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText()).Order());
    }
}
