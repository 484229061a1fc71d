/*
 * Tests when ReviewController asks for the store's review prompt and what it reports and stores.
 * The constructor installs a scripted store and creates the controller; each test then sets an
 * error, a device or a stored time, calls ShowRateUs and runs frames until the delayed attempt is
 * over. Results are read from the store's counters, the analytics ids, the log and
 * UserDataStorage.LastRateUsShowed, the text that decides whether a later call may ask again.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Game.Services.Platform;
using Redline.Game.Services.Review;
using Redline.Game.Tests.Services.Analytics;
using Redline.Sdk.Review;

namespace Redline.Game.Tests.Services.Review;

public sealed class ReviewControllerTests : AnalyticsTestBase
{
    private readonly ScriptedReviewPrompt store = new();
    private readonly ReviewController controller;

    public ReviewControllerTests()
    {
        // The store goes in before the controller is created, and one frame then lets the
        // component start before a test uses it.
        PlatformServices.Install(review: store);
        Install();
        controller = new GameObject("services").AddComponent<ReviewController>();
        Frames(1);
    }

    /// <summary>
    /// Days since the last prompt and whether a new one is due; null means none was stored. The
    /// values 5.9 and 6.5 lie on either side of the six-day limit.
    /// </summary>
    public static TheoryData<double?, bool> LastPrompts => new()
    {
        { null, true },
        { 3.0, false },
        { 5.9, false },
        { 6.5, true },
        { 30.0, true },
    };

    [Theory]
    [MemberData(nameof(LastPrompts))]
    public void The_prompt_is_asked_for_when_never_shown_or_more_than_six_days_ago(double? daysAgo, bool asked)
    {
        // The time is stored as a file time in decimal digits, written with the invariant culture
        // so that the machine's settings do not affect it.
        if (daysAgo is { } days)
            UserDataStorage.LastRateUsShowed = DateTime.Now.AddDays(-days).ToFileTime().ToString(CultureInfo.InvariantCulture);

        controller.ShowRateUs();
        Frames(90);

        Assert.Equal(asked ? ["action_rate_us_native_request", "action_rate_us_native_show"] : Array.Empty<string>(), CloudIds);
        Assert.Equal(asked ? 1 : 0, store.Launches.Count);
    }

    [Fact]
    public void A_successful_attempt_waits_a_second_launches_once_and_stores_the_time_before_the_launch()
    {
        // Keeps the launch unfinished, so a stored time seen before CompleteLaunch proves that
        // storing does not wait for its result.
        store.HoldLaunch = true;
        controller.ShowRateUs();
        Frames(30);
        // After 30 frames the one-second wait is still running, so the store has not been asked
        // yet; 60 more frames take it past the end.
        Assert.Equal(0, store.Requests);

        Frames(60);
        Assert.Equal(1, store.Requests);
        Assert.Single(store.Launches);
        double days = controller.GetDaysLastCheck();
        Assert.InRange(days, 0.0, 0.01);
        // GetDaysLastCheck gives 0.0 for a stored time it cannot use, so a small value above zero
        // is needed to show that a real time was stored.
        Assert.NotEqual(0.0, days);
        Assert.Contains("Android OS Version: 34", Log.Lines);

        store.CompleteLaunch();
        Frames(3);
        Assert.Null(controller.PendingReviewInfo);
        Assert.DoesNotContain("action_rate_us_native_fail", CloudIds);

        // Within six days of that prompt the next game over asks for nothing.
        controller.ShowRateUs();
        Frames(90);
        Assert.Equal(1, store.Requests);
    }

    [Fact]
    public void A_request_error_reports_one_failure_still_reads_the_system_level_and_stores_nothing()
    {
        // The request fails before any launch. No time is stored, so the next ShowRateUs may ask
        // again instead of waiting six days.
        store.RequestError = ReviewErrorCode.RequestFailed;
        controller.ShowRateUs();
        Frames(90);

        Assert.Equal(["action_rate_us_native_request", "action_rate_us_native_fail"], CloudIds);
        Assert.Contains("RequestReviewInfo errorRequestFailed", Log.Lines);
        Assert.Contains("Android OS Version: 34", Log.Lines);
        Assert.Empty(store.Launches);
        Assert.Equal(string.Empty, UserDataStorage.LastRateUsShowed);
    }

    [Fact]
    public void A_launch_error_is_reported_and_still_counts_as_shown()
    {
        store.LaunchError = ReviewErrorCode.LaunchFailed;
        controller.ShowRateUs();
        Frames(90);

        Assert.Equal(["action_rate_us_native_request", "action_rate_us_native_show", "action_rate_us_native_fail"], CloudIds);
        Assert.Contains("LaunchReviewFlow errorLaunchFailed", Log.Lines);
        // The time is stored before the launch, so a launch error leaves it in place and the next
        // prompt still waits six days.
        Assert.NotEqual(string.Empty, UserDataStorage.LastRateUsShowed);
    }

    /// <summary>
    /// Without Android the system level is not even read; with level 20 it is read and logged but
    /// is too low to launch. Both cases have already made their request by then.
    /// </summary>
    [Theory]
    [InlineData(false, 34, false)]
    [InlineData(true, 20, true)]
    public void Other_platforms_and_old_systems_end_after_the_request_and_store_nothing(bool android, int level, bool levelRead)
    {
        AndroidNativeUtils.Device = new NativeDevice(android, level);
        controller.ShowRateUs();
        Frames(90);

        Assert.Equal(1, store.Requests);
        Assert.Empty(store.Launches);
        Assert.Equal(string.Empty, UserDataStorage.LastRateUsShowed);
        Assert.Equal(levelRead, Log.Lines.Contains("Android OS Version: " + level));
    }

    /// <summary>
    /// The cases are a word, a negative number, a number too large for a long, and the largest
    /// long, which parses but lies beyond the dates a DateTime can hold. Each must give 0.0 and a
    /// log line, not an exception.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("9999999999999999999")]
    [InlineData("9223372036854775807")]
    public void A_damaged_stored_time_is_logged_and_counts_as_never_shown(string stored)
    {
        UserDataStorage.LastRateUsShowed = stored;

        Assert.Equal(0.0, controller.GetDaysLastCheck());
        Assert.Contains(Log.Lines, l => l.Contains("the stored time of the last prompt", StringComparison.Ordinal));
    }
}
