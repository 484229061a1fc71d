/*
 * Checks the scoring arithmetic by writing ride figures straight into the main player's level
 * model, running scoring commands on it and reading back scores, coins and raised events. The
 * fixture's Run injects and executes a command at once, so no scene or frame loop takes part.
 * Record only sees events raised after it is called, so tests that look at events call it before
 * the commands. Other tests use the level model directly, for its kilometre rounding, its clearing
 * and its time stamp.
 */
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Tests.Ride.Scoring;

/// <summary>How distance, time near top revs and close passes turn into scores and coins.</summary>
public sealed class ScoreRulesTests : ScoringFixture
{
    /// <summary>
    /// Coins come last because they are worked out from the scores the first two commands leave in
    /// the level; run earlier, they would be based on stale scores.
    /// </summary>
    private void Tick()
    {
        Run(new CalculateTotalDistanceScoreCurrentLevelCommand());
        Run(new CalculateHightSpeedScoreCurrentLevelCommand());
        Run(new CalculateCoinsCurrentLevelCommand());
    }

    [Fact]
    public void A_ride_of_1234_units_7_9_seconds_near_top_revs_and_three_close_passes_is_worth_46_coins()
    {
        List<object?> coinEvents = Record(EventGlobal.E_UpdateCurrentLevelCoins);
        PlayerCurrentLevelModel level = Main.Level;
        level.TotalUnitDistance = 1234f;
        level.HightSpeedTimerSecondCount = 7.9f;
        foreach (string car in new[] { "Truck_1_0", "S34_Stock_1_1", "GMS_4x4_2_0" })
        {
            Run(new OneCarScoreCommand(), new TryAddScoreModel(Car(car)));
        }

        Tick();

        // 1234 / 10 gives 123 points, 7.9 counts as 7 whole seconds at 5 points each, and three
        // passes give 50 each: 308 together. In coins, 123 / 5 = 24, 35 / 5 = 7 and 150 / 10 = 15,
        // together 46.
        Assert.Equal((123, 35, 150, 0), (level.TotalDistanceScore, level.HightSpeedScore, level.CloseOvertakesScore, level.OppositeDirectionsScore));
        Assert.Equal((24, 7, 15, 0), (level.TotalDistanceCoins, level.HightSpeedCoins, level.CloseOvertakesCoins, level.OppositeDirectionsCoins));
        Assert.Equal(46, level.TotalCoins);
        Assert.Equal(308, level.TotalScore);
        Assert.Equal(3, level.OvertakingCount);
        // The event carries the level model itself, not a coin count.
        Assert.Same(level, coinEvents[^1]);
    }

    /// <summary>
    /// 49 units give 4 points, one short of a coin; 50 units give 5 points and the first coin.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 0, 0)]
    [InlineData(49f, 4, 0)]
    [InlineData(50f, 5, 1)]
    [InlineData(1234f, 123, 24)]
    public void Distance_scores_a_point_per_10_units_and_a_coin_per_5_points_both_truncated(float units, int score, int coins)
    {
        Main.Level.TotalUnitDistance = units;
        Tick();
        Assert.Equal(score, Main.Level.TotalDistanceScore);
        Assert.Equal(coins, Main.Level.TotalDistanceCoins);
    }

    [Fact]
    public void Each_coin_part_is_truncated_on_its_own()
    {
        // 9 close-pass points and 4 high-speed points: 0.9 + 0.8 coins, but neither part reaches a whole coin.
        Main.Level.CloseOvertakesScore = 9;
        Main.Level.HightSpeedScore = 4;
        // Only the coin command runs, so the scores set by hand stay its input.
        Run(new CalculateCoinsCurrentLevelCommand());
        Assert.Equal(0, Main.Level.TotalCoins);
    }

    /// <summary>
    /// 1250 and 1750 units are 1.25 and 1.75 km, which binary floats hold exactly, so both are true
    /// halves: one goes down to 1.2, the other up to 1.8.
    /// </summary>
    [Theory]
    [InlineData(1250f, 1.2f)]
    [InlineData(1750f, 1.8f)]
    [InlineData(1749f, 1.7f)]
    [InlineData(0f, 0f)]
    public void The_shown_distance_is_rounded_to_a_tenth_of_a_km_halves_to_even(float units, float km)
    {
        Main.Level.TotalUnitDistance = units;
        Assert.Equal(km, Main.Level.TotalKmDistanceRangeOne);
    }

    [Fact]
    public void Scores_never_go_below_zero_and_the_main_players_changes_are_announced()
    {
        List<object?> rideScores = Record(EventGlobal.E_UpdateCurrentLevelScore);
        List<object?> totals = Record(EventGlobal.E_MainPlayerUpdateTotalScore);
        var command = Run(new MainPlayerAddScoreCommand());
        // Setting the total directly on the model raises no event, so the 30 does not show up in
        // the recorded totals.
        Main.TotalScore = 30;

        command.RemoveCurrentLevelCloseOvertakesScore(Main, 50);
        command.RemoveTotalScore(Main, 45);

        Assert.Equal(0, Main.Level.CloseOvertakesScore);
        Assert.Equal(0, Main.TotalScore);
        Assert.Equal(new object?[] { 0, 0 }, totals); // the run itself added 0, then the removal
        Assert.Same(Main.Level, Assert.Single(rideScores));

        // For a player who is not the main one, both adds must leave the recorded counts where
        // they were.
        var other = new PlayerModel { Main = false };
        command.AddCurrentLevelTotalDistanceScore(other, 10);
        command.AddTotalScore(other, 10);
        Assert.Single(rideScores);
        Assert.Equal(2, totals.Count);
    }

    [Fact]
    public void Clearing_the_ride_empties_every_counter_and_stamps_the_time_in_64_bits()
    {
        PlayerCurrentLevelModel level = Main.Level;
        level.TotalUnitDistance = 500f;
        level.MaxSpeedInHour = 120f;
        level.LastUnitDistance = 12f;
        level.HightSpeedTimerSecondCount = 3f;
        level.CloseOvertakesScore = 100;
        level.CloseOvertakesCoins = 10;
        level.OvertakingCount = 2;
        level.OvertakingNames.Add("Truck_1_0");
        level.LastPositionBySecond = new Vector3(1f, 2f, 3f);

        level.Clear();

        Assert.Equal((0, 0, 0), (level.TotalScore, level.TotalCoins, level.OvertakingCount));
        Assert.Equal((0f, 0f, 0f, 0f), (level.TotalUnitDistance, level.MaxSpeedInHour, level.LastUnitDistance, level.HightSpeedTimerSecondCount));
        Assert.Empty(level.OvertakingNames);
        Assert.Equal(Vector3.Zero, level.LastPositionBySecond);
        // Read after Clear, so the stamp may be slightly older; the five-second margin absorbs
        // that and the rounding.
        long now = PlayerCurrentLevelModel.SecondsSince1970(DateTime.Now);
        Assert.InRange(level.TotalTimerSecondInt, now - 5, now + 5);
    }

    /// <summary>
    /// The first two rows lie on either side of int.MaxValue, so a 32-bit count would fail from the
    /// second. The parsed times carry no zone and are counted as they stand, without an offset.
    /// </summary>
    [Theory]
    [InlineData("2038-01-19T03:14:07", 2147483647L)]
    [InlineData("2038-01-19T03:14:08", 2147483648L)]
    [InlineData("2100-01-01T00:00:00", 4102444800L)]
    [InlineData("1970-01-01T00:00:00.5", 0L)]  // half a second rounds to even
    [InlineData("1970-01-01T00:00:01.5", 2L)]
    public void The_ride_time_stamp_counts_past_2038(string localTime, long seconds)
    {
        DateTime time = DateTime.Parse(localTime, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(seconds, PlayerCurrentLevelModel.SecondsSince1970(time));
    }
}
