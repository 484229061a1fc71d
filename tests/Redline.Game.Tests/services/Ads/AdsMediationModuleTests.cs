/*
 * Drives AdsMediationModule directly against the scripted mediation, without an AdsShower. The
 * Sdk's flags and capped placements set its answers, its Raise methods play the callbacks, and its
 * counters and lists show what the module asked for. Creating the module already starts the
 * mediation, but callbacks reach it only after Initialize, so the tests that raise callbacks call
 * it first and those that only query, load or show do without it.
 */
using Redline.Game.Services.Ads;
using Redline.Sdk;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

public sealed class AdsMediationModuleTests : AdsTestBase
{
    [Fact]
    public void Creation_starts_the_mediation_with_the_key_and_three_units_and_initialize_subscribes_all_callbacks()
    {
        SecretKey key = SdkKeys.FromValues("0a1b2c3d4", null).AdsAppKey!;
        var module = new AdsMediationModule(Sdk, key);

        Assert.Same(key, Sdk.StartedWith);
        Assert.Equal([AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner], Sdk.StartedUnits);
        Assert.True(Sdk.NetworkStateTracking);
        // The constructor starts the mediation but subscribes nothing; the 21 listeners come with
        // Initialize, and Dispose has to take each of them off again, or a disposed module would
        // still receive callbacks.
        Assert.Equal(0, Sdk.ListenerCount);

        module.Initialize();
        Assert.Equal(1, Sdk.BannerHides);
        Assert.Equal(21, Sdk.ListenerCount);

        module.Dispose();
        Assert.Equal(0, Sdk.ListenerCount);
    }

    /// <summary>
    /// The mediation's names are not the enum's names: GameOver2XRewarded is "GameOver2X", for
    /// example. The last row shows that a value without a mapping gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(AdsPlacement.GameOverInterstitial, "GameOver")]
    [InlineData(AdsPlacement.HomeGetCoins, "HomeGetCoins")]
    [InlineData(AdsPlacement.GameOver2XRewarded, "GameOver2X")]
    [InlineData(AdsPlacement.GamePlayInterstitial, "GamePlay")]
    [InlineData((AdsPlacement)9, null)]
    public void Each_placement_has_its_mediation_name(AdsPlacement placement, string? name) =>
        Assert.Equal(name, AdsMediationModule.GetPlacementId(placement));

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Rewarded_availability_is_loaded_and_not_capped_asked_under_the_shown_name(bool loaded, bool capped, bool available)
    {
        var module = new AdsMediationModule(Sdk, null);
        Sdk.RewardedAvailableNow = loaded;
        if (capped)
            Sdk.CappedPlacements.Add("GameOver2X");

        Assert.Equal(available, module.IsRewardedVideoAvailable(AdsPlacement.GameOver2XRewarded));
        module.ShowRewardVideo(_ => { }, AdsPlacement.GameOver2XRewarded);

        // The cap is asked about only once a video is loaded, so the third row leaves the list
        // empty. A single entry in the other rows shows that ShowRewardVideo makes no query of its
        // own.
        Assert.Equal(loaded ? ["GameOver2X"] : Array.Empty<string>(), Sdk.CappingQueries);
        // The show is passed on in all three rows, capped or not loaded as well, so checking
        // availability first is up to the caller.
        Assert.Equal(["GameOver2X"], Sdk.ShownRewarded);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Interstitial_availability_is_ready_and_not_capped(bool ready, bool capped, bool available)
    {
        var module = new AdsMediationModule(Sdk, null);
        Sdk.InterstitialReadyNow = ready;
        if (capped)
            Sdk.CappedPlacements.Add("GamePlay");

        Assert.Equal(available, module.IsInterstitialAvailable(AdsPlacement.GamePlayInterstitial));
        module.LoadInterstitial();
        // A load is requested only when no interstitial is ready. The cap plays no part: the
        // second row is ready but capped and still asks for none.
        Assert.Equal(ready ? 0 : 1, Sdk.InterstitialLoads);
    }

    [Fact]
    public void A_reward_before_the_close_pays_true_and_a_close_without_reward_pays_false()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();
        var results = new List<bool>();

        module.ShowRewardVideo(results.Add, AdsPlacement.GameOver2XRewarded);
        Sdk.RaiseRewardedVideoRewarded(new AdPlacementInfo("GameOver2X", "Reward", 1));
        Sdk.RaiseRewardedVideoClosed();

        // The next show starts unpaid: the earlier reward does not carry over.
        module.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        // No reward was raised for this show, so the false can only come from the close.
        Sdk.RaiseRewardedVideoClosed();

        Assert.Equal([true, false], results);
        // Two shows give one event, since only the first was rewarded.
        Assert.Equal(["action_is_rewarded_show"], CloudIds);
    }

    [Fact]
    public void One_show_pays_once_and_a_show_that_fails_calls_nothing()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();
        var results = new List<bool>();

        module.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        Sdk.RaiseRewardedVideoRewarded(new AdPlacementInfo("HomeGetCoins", "Reward", 1));
        Sdk.RaiseRewardedVideoClosed();
        // The mediation reports the same close again; the callback was used up by the first one,
        // so the results keep one entry.
        Sdk.RaiseRewardedVideoClosed();
        Assert.Equal([true], results);

        module.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        Sdk.RaiseRewardedVideoShowFailed(new AdError(AdError.ShowFailed, "failed"));
        // A failed show does not even report false, so a caller cannot count on its callback being
        // run.
        Assert.Equal([true], results);
    }

    [Fact]
    public void The_mediation_callbacks_reach_the_game_callbacks()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();
        var calls = new List<string>();
        var availability = new List<bool>();
        module.SetOnBeforeShowAds(() => calls.Add("before"));
        module.SetOnAfterShowAds(() => calls.Add("after"));
        module.SetOnBeforeRewardedShowAds(() => calls.Add("rewarded before"));
        // This event is static and outlives the module, so the handler is removed at the end of
        // the test. A second availability.Add makes an equal delegate, which is why the removal
        // finds it.
        AdsMediationModule.OnRewardedVideoAvailabilityChangedEvent += availability.Add;

        Sdk.RaiseInterstitialOpened();
        Sdk.RaiseInterstitialClosed();
        Sdk.RaiseInterstitialShowFailed(new AdError(AdError.ShowFailed, "failed"));
        Sdk.RaiseRewardedVideoOpened();
        Sdk.RaiseRewardedVideoStarted();
        Sdk.RaiseRewardedVideoAvailabilityChanged(true);
        Sdk.RaiseRewardedVideoAvailabilityChanged(false);

        // A close and a failed show both run the after callback. Opened and started each run the
        // rewarded before callback, so a video that reports both runs it twice.
        Assert.Equal(["before", "after", "after", "rewarded before", "rewarded before"], calls);
        Assert.Equal([true, false], availability);
        Assert.Equal(["action_is_inter_show"], CloudIds);
        AdsMediationModule.OnRewardedVideoAvailabilityChangedEvent -= availability.Add;
    }

    [Fact]
    public void The_banner_loads_adaptive_at_the_bottom_then_displays_once_loaded_and_logs_its_events()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();

        module.ShowBanner();
        Sdk.RaiseBannerLoaded();
        module.ShowBanner();
        Sdk.RaiseBannerLoadFailed(new AdError(AdError.NoFill, "none"));
        Sdk.RaiseBannerClicked();
        Sdk.RaiseBannerScreenPresented();
        Sdk.RaiseBannerScreenDismissed();
        Sdk.RaiseBannerLeftApplication();

        // Two ShowBanner calls with a loaded report between them make one load and one display.
        Assert.Equal([(BannerSize.Adaptive, BannerPosition.Bottom)], Sdk.BannerLoads);
        Assert.Equal(1, Sdk.BannerDisplays);
        string[] expected =
        [
            "BannerOnAdLoadedEvent", "BannerOnAdLoadFailedEvent", "BannerOnAdClickedEvent",
            "BannerOnAdScreenPresentedEvent", "BannerOnAdScreenDismissedEvent", "BannerOnAdLeftApplicationEvent",
        ];
        // Keeps only the banner lines, so other log output does not matter, but their order does.
        Assert.Equal(expected, Log.Lines.Where(l => l.StartsWith("Banner", StringComparison.Ordinal)));
    }
}
