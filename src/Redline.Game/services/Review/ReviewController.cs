using System.Globalization;
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Game.Core.Singletons;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Platform;
using Redline.Sdk.Review;

namespace Redline.Game.Services.Review;

/// <summary>
/// Asks the store's in-app review to show its rating prompt, at most once per six days; the game-over screen calls
/// <see cref="ShowRateUs"/> from the second game over of a run on. Every step is reported to analytics.
/// </summary>
public sealed partial class ReviewController : SceneSingleton<ReviewController>
{
    /// <summary>Days that must pass after a prompt before the next one.</summary>
    public const double DaysBetweenPrompts = 6;

    private IReviewPrompt? reviewManager;
    private ReviewInfo? reviewInfo;

    /// <summary>The review information of the last successful request, until it is launched.</summary>
    public ReviewInfo? PendingReviewInfo => reviewInfo;

    /// <summary>Starts a prompt attempt when the prompt was never shown or more than six days ago.</summary>
    public void ShowRateUs()
    {
        double days = GetDaysLastCheck();
        if (days == 0 || days > DaysBetweenPrompts)
        {
            MonitoringActions.EventAchieved(MonitoringActions.ActionRateUsNativeRequest);
            StartCoroutine(CheckRateUsRoutine());
        }
    }

    /// <summary>
    /// Days (with fraction) from the last prompt to now in local time; 0 when the prompt was never shown. A stored
    /// time that cannot be read is logged and counts as never shown.
    /// </summary>
    public double GetDaysLastCheck()
    {
        string stored = UserDataStorage.LastRateUsShowed;
        if (stored.Length == 0)
        {
            return 0;
        }

        if (!long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out long fileTime))
        {
            Debug.LogWarning("ReviewController: the stored time of the last prompt is not a file time; it counts as never shown.");
            return 0;
        }

        DateTime last;
        try
        {
            last = DateTime.FromFileTimeUtc(fileTime).ToLocalTime();
        }
        catch (ArgumentOutOfRangeException)
        {
            Debug.LogWarning("ReviewController: the stored time of the last prompt is out of range; it counts as never shown.");
            return 0;
        }

        return (DateTime.Now - last).TotalDays;
    }

    protected override void Start() => reviewManager = PlatformServices.Review;
}
