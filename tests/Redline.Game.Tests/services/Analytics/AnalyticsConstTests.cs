/*
 * Checks the coin milestones that AnalyticsConst reports as the total income grows. The total and
 * the next milestone are kept in PlayerPrefs, so the calls in one test build on each other.
 * Milestones clears the recorded events first and so returns only what its own income sent.
 */
using Redline.Engine;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Tests.Services.Analytics;

public sealed class AnalyticsConstTests : AnalyticsTestBase
{
    public AnalyticsConstTests() => Install();

    private string[] Milestones(int income)
    {
        Product.Events.Clear();
        AnalyticsConst.SaveAnalyticsCoins(income);
        return ProductIds;
    }

    [Fact]
    public void Small_incomes_cross_the_milestones_one_after_another()
    {
        Assert.Equal(["action_earn_gold_50"], Milestones(60));
        Assert.Equal(["action_earn_gold_100"], Milestones(50));
        Assert.Empty(Milestones(10));
        Assert.Equal(["action_earn_gold_300", "action_earn_gold_500", "action_earn_gold_1\u202F000"], Milestones(1000));
        Assert.Equal(1120, PlayerPrefs.GetInt(AnalyticsConst.AllCoinsKey));
        Assert.Equal(1120, PlayerPrefs.GetInt(AnalyticsConst.AllCoinsPointCheckedKey));
    }

    [Fact]
    public void A_jump_past_the_table_sends_the_last_milestone_and_one_step_above_it_then_catches_up_one_per_income()
    {
        Milestones(9000);
        // 9000 + 11500 = 20500 is already past 20000, yet this call stops at 15000; the 20000
        // milestone goes out with the next income, however small.
        Assert.Equal(["action_earn_gold_10\u202F000", "action_earn_gold_15\u202F000"], Milestones(11500));
        Assert.Equal(20000, PlayerPrefs.GetInt(AnalyticsConst.AllCoinsNextCheckKey));
        Assert.Contains(" Next check: 20000", Log.Lines);

        Assert.Equal(["action_earn_gold_20\u202F000"], Milestones(10));
        Assert.Equal(25000, PlayerPrefs.GetInt(AnalyticsConst.AllCoinsNextCheckKey));
        Assert.Empty(Milestones(10));
    }
}
