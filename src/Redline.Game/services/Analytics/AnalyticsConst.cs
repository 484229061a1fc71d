using Redline.Engine;

namespace Redline.Game.Services.Analytics;

/// <summary>Turns every coin income into lifetime coin milestones.</summary>
public static class AnalyticsConst
{
    public const string AllCoinsKey = "Analytics.AllCoins";
    public const string AllCoinsPointCheckedKey = "Analytics.AllCoinsPointChecked";
    public const string AllCoinsNextCheckKey = "Analytics.AllCoinsNextCheck";

    /// <summary>Step between the milestones above the last one of <see cref="_coinsPoint"/>.</summary>
    public const int StepAboveLastMilestone = 5000;

    /// <summary>The lifetime coin milestones, ascending.</summary>
    public static readonly int[] _coinsPoint = { 50, 100, 300, 500, 1000, 2000, 3000, 4000, 5000, 10000 };

    /// <summary>Adds <paramref name="amount"/> to the lifetime coins and reports each milestone passed.</summary>
    public static void SaveAnalyticsCoins(int amount)
    {
        // The three counters move together: one write.
        using (PlayerPrefs.Batch())
        {
            Count(amount);
        }
    }

    private static void Count(int amount)
    {
        // Saturating, like the purse: a lifetime count must not wrap round to a negative one.
        int total = (int)Math.Clamp((long)PlayerPrefs.GetInt(AllCoinsKey, 0) + amount, 0, int.MaxValue);
        PlayerPrefs.SetInt(AllCoinsKey, total);
        int checkedTotal = PlayerPrefs.GetInt(AllCoinsPointCheckedKey, 0);
        int next = PlayerPrefs.GetInt(AllCoinsNextCheckKey, 0);
        int last = _coinsPoint[^1];

        foreach (int milestone in _coinsPoint)
        {
            if (total < milestone || checkedTotal >= milestone)
            {
                continue;
            }

            MonitoringActions.EventAchieved(MonitoringActions.ActionEarnGold, milestone);
            if (milestone == last && next == 0)
            {
                next = milestone + StepAboveLastMilestone;
                PlayerPrefs.SetInt(AllCoinsNextCheckKey, next);
            }
        }

        // At most one milestone above the table per income; later incomes catch up one each.
        if (total >= next && next > last)
        {
            MonitoringActions.EventAchieved(MonitoringActions.ActionEarnGold, next);
            next += StepAboveLastMilestone;
            Debug.Log(" Next check: " + next);
            PlayerPrefs.SetInt(AllCoinsNextCheckKey, next);
        }

        PlayerPrefs.SetInt(AllCoinsPointCheckedKey, total);
    }
}
