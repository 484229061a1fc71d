/*
 * Tests the local ad mediation through the events it raises. Start builds one over a temporary
 * folder and a headless presenter, and the handlers it attaches write each event as a line into
 * the shared calls list, so tests can compare both content and order. Switches in a JSON file
 * script failures and caps. Time passes only when a test calls Advance on the presenter, so no
 * test waits for a real countdown.
 */
using Redline.Engine;
using Redline.Sdk.Ads;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Ads;

public sealed class LocalAdMediationTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly HeadlessAdPresenter presenter = new();
    private readonly List<string> calls = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The switch file is written before the mediation exists, and the handlers are attached before
    /// Initialize, so that events raised during start-up are recorded too. Tests that look only at
    /// later events clear calls first.
    /// </summary>
    private LocalAdMediation Start(string? switches = null, SynchronizationContext? mainThread = null)
    {
        if (switches is not null)
            folder.Write(SdkSwitches.FileName, switches);
        var ads = new LocalAdMediation(folder.Environment(mainThread: mainThread), presenter);
        ads.InterstitialReady += () => calls.Add("inter ready");
        ads.InterstitialLoadFailed += e => calls.Add("inter load failed " + e.Code);
        ads.InterstitialOpened += () => calls.Add("inter opened");
        ads.InterstitialShowFailed += e => calls.Add("inter show failed " + e.Code);
        ads.InterstitialClosed += () => calls.Add("inter closed");
        ads.RewardedVideoAvailabilityChanged += a => calls.Add("rewarded available " + a);
        ads.RewardedVideoRewarded += p => calls.Add("rewarded " + p.PlacementName);
        ads.RewardedVideoClosed += () => calls.Add("rewarded closed");
        ads.RewardedVideoShowFailed += e => calls.Add("rewarded show failed " + e.Code);
        ads.ImpressionSucceeded += d => calls.Add("impression " + d!.AdUnit + " " + d.Placement);
        ads.Initialize(null, [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner]);
        return ads;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(bool watchedToEnd)
    {
        LocalAdMediation ads = Start();
        Assert.True(ads.IsRewardedVideoAvailable());
        calls.Clear();

        ads.ShowRewardedVideo("GameOver2X");
        Assert.Equal("AD (local test ad) - watch to the end for your reward", presenter.Current!.Label);
        // Stops 0.1 s before the end, where no reward may have been paid. The next step either
        // goes 0.1 s past the end or closes the ad early.
        presenter.Advance(AdSwitches.DefaultCountdownSeconds - 0.1f);
        Assert.DoesNotContain("rewarded GameOver2X", calls);
        if (watchedToEnd)
            presenter.Advance(0.2f);
        else
            presenter.CloseEarly();

        // Both endings share the same events apart from the reward line. The impression is counted
        // although the ad was closed early, the reward comes before the close, and availability
        // returns last.
        string[] expected = watchedToEnd
            ? ["rewarded available False", "impression rewarded_video GameOver2X", "rewarded GameOver2X", "rewarded closed", "rewarded available True"]
            : ["rewarded available False", "impression rewarded_video GameOver2X", "rewarded closed", "rewarded available True"];
        Assert.Equal(expected, calls);
        Assert.Equal(watchedToEnd, folder.Lines(SdkFiles.Ads).Any(l => l.Contains("\"event\":\"reward\"")));
        Assert.Null(presenter.Current);
    }

    [Fact]
    public void A_placement_is_capped_after_its_count_and_the_switch_file_caps_named_placements()
    {
        LocalAdMediation ads = Start("""{"ads": {"maxShowsPerPlacement": 1, "cappedPlacements": ["GamePlay"]}}""");
        // A placement named in cappedPlacements is capped without a single show, while the others
        // start with their allowance of one.
        Assert.True(ads.IsInterstitialPlacementCapped("GamePlay"));
        Assert.False(ads.IsRewardedVideoPlacementCapped("HomeGetCoins"));

        ads.ShowRewardedVideo("HomeGetCoins");
        presenter.Advance(10);
        Assert.True(ads.IsRewardedVideoPlacementCapped("HomeGetCoins"));
        // Shows are counted per placement, so using up HomeGetCoins leaves GameOver2X open.
        Assert.False(ads.IsRewardedVideoPlacementCapped("GameOver2X"));

        calls.Clear();
        ads.ShowRewardedVideo("HomeGetCoins");
        // A capped request fails through the event, not an exception, and puts nothing on screen.
        Assert.Equal(["rewarded show failed " + AdError.Capped], calls);
        Assert.Null(presenter.Current);
    }

    /// <summary>
    /// With two scripted failures, the rewarded load during Start uses the first and the first
    /// interstitial load the second, so the next load succeeds. Switched-off fill never runs out,
    /// so both loads fail, and with a different code from the scripted failures.
    /// </summary>
    [Theory]
    [InlineData("""{"ads": {"interstitialFill": false}}""", new[] { "inter load failed 2", "inter load failed 2" })]
    [InlineData("""{"ads": {"loadFailures": 2}}""", new[] { "inter load failed 3", "inter ready" })]
    [InlineData(null, new[] { "inter ready", "inter ready" })]
    public void Interstitial_loads_follow_fill_and_scripted_failures(string? switches, string[] expected)
    {
        // With rewarded in the start the first scripted failure goes to the rewarded auto-load.
        LocalAdMediation ads = Start(switches);
        calls.Clear();
        ads.LoadInterstitial();
        ads.LoadInterstitial();
        // Keeps interstitial lines only, as rewarded events may fall in between, and takes the
        // last two, one for each load above.
        Assert.Equal(expected, calls.Where(c => c.StartsWith("inter")).ToArray()[^2..]);
    }

    [Fact]
    public void An_interstitial_shows_once_per_load_and_closes_after_its_countdown()
    {
        LocalAdMediation ads = Start();
        // Nothing is loaded yet, so this show fails. It is here for the count at the end: of three
        // show calls, only the one that displayed an ad is counted.
        ads.ShowInterstitial("GameOver");
        ads.LoadInterstitial();
        calls.Clear();

        ads.ShowInterstitial("GameOver");
        // The loaded ad is used up as soon as it opens, not when it closes.
        Assert.False(ads.IsInterstitialReady());
        // Advancing by exactly the countdown is enough to close the ad; the end is inclusive.
        presenter.Advance(AdSwitches.DefaultCountdownSeconds);
        ads.ShowInterstitial("GameOver");

        Assert.Equal(["inter opened", "impression interstitial GameOver", "inter closed", "inter show failed " + AdError.NotReady], calls);
        Assert.Equal(1, ads.ShowsAt("GameOver"));
    }

    [Fact]
    public void A_scripted_show_failure_keeps_the_ad_for_the_next_try()
    {
        // One scripted failure is used up by the first show. The second show succeeds without
        // another load, which proves that the ad was kept.
        LocalAdMediation ads = Start("""{"ads": {"showFailures": 1}}""");
        ads.LoadInterstitial();
        calls.Clear();
        ads.ShowInterstitial("GameOver");
        Assert.Equal(["inter show failed " + AdError.ShowFailed], calls);
        Assert.True(ads.IsInterstitialReady());
        ads.ShowInterstitial("GameOver");
        Assert.NotNull(presenter.Current);
    }

    [Fact]
    public void Callbacks_wait_for_the_main_thread_and_a_throwing_listener_goes_no_further()
    {
        // Holds posted callbacks until RunAll, which makes it visible whether an event was raised
        // directly or handed to the main thread.
        var main = new QueueContext();
        LocalAdMediation ads = Start(mainThread: main);
        // Attached after the recording handler from Start, so the event is recorded before this
        // one throws.
        ads.InterstitialReady += () => throw new InvalidOperationException("listener bug");
        // Delivers what start-up queued, so that the checks below see only the load that follows.
        main.RunAll();
        calls.Clear();

        ads.LoadInterstitial();
        Assert.Empty(calls);
        using var capture = Debug.Capture();
        // The exception must not leave RunAll; it has to turn up as a line in the debug log, which
        // is why the capture opens first.
        main.RunAll();
        Assert.Equal(["inter ready"], calls);
        Assert.Contains(capture.Lines, l => l.Contains("listener bug"));
    }

    [Fact]
    public void Before_the_start_nothing_loads()
    {
        // Built without Start because Start calls Initialize. The load is answered with an error
        // event, so a caller waiting for a result still gets one.
        var ads = new LocalAdMediation(folder.Environment(), presenter);
        AdError? error = null;
        ads.InterstitialLoadFailed += e => error = e;
        ads.LoadInterstitial();
        Assert.Equal(AdError.NotInitialized, error?.Code);
        Assert.False(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void A_loaded_banner_shows_until_hidden_and_reports_one_impression()
    {
        LocalAdMediation ads = Start();
        calls.Clear();
        ads.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        Assert.True(presenter.BannerVisible);
        ads.HideBanner();
        Assert.False(presenter.BannerVisible);
        // Showing the hidden banner again needs no new load and adds no second impression. The
        // load named no placement, so the impression is reported under DefaultBanner.
        ads.DisplayBanner();
        Assert.True(presenter.BannerVisible);
        Assert.Equal(["impression banner DefaultBanner"], calls);
    }
}
