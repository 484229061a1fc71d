/*
 * Runs the ads path from AdsShower through its module to the local mediation, with a headless
 * presenter as the overlay. StartLocalAds writes the given switches to the switch file before it
 * creates the mediation, so a test picks countdown, caps and failures as JSON text. A shown ad
 * appears as presenter.Current and ends when Advance has used up its countdown or CloseEarly cuts
 * it short; the outcome then returns through the reward callback or the continuation.
 */
using Redline.Game.Services.Ads;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

public sealed class LocalAdsFlowTests : LocalAdsTestBase
{
    private readonly HeadlessAdPresenter presenter = new();

    [Theory]
    [InlineData(true, new[] { true })]
    [InlineData(false, new[] { false })]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(bool watched, bool[] expected)
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 3");
        var results = new List<bool>();
        Assert.True(shower.IsRewardedAvailable(AdsPlacement.GameOver2XRewarded));

        shower.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.GameOver2XRewarded);
        Assert.Equal("GameOver2X", presenter.Current!.PlacementName);
        // 2.5 s of the 3 s countdown leaves the video unfinished. Another 0.5 s reaches exactly 3
        // and pays true, while closing early pays false.
        presenter.Advance(2.5f);
        if (watched)
            presenter.Advance(0.5f);
        else
            presenter.CloseEarly();

        Assert.Equal(expected, results);
        Assert.Equal(watched ? 1 : 0, CloudIds.Count(id => id == "action_is_rewarded_show"));
        // A new video loads by itself after each show.
        Assert.True(shower.IsRewardedAvailable(AdsPlacement.HomeGetCoins));
    }

    /// <summary>
    /// A placement named in the switches is capped from the start. With a limit of 1 a single show
    /// uses it up, with 2 one show is left, and without switches nothing is capped.
    /// </summary>
    [Theory]
    [InlineData("\"cappedPlacements\": [\"GameOver2X\"]", false, false)]
    [InlineData("\"maxShowsPerPlacement\": 1", true, false)]
    [InlineData("\"maxShowsPerPlacement\": 2", true, true)]
    [InlineData("", false, true)]
    public void Capping_is_per_placement_name(string switches, bool showOnceFirst, bool stillAvailable)
    {
        AdsShower shower = StartLocalAds(presenter, switches);
        if (showOnceFirst)
        {
            Assert.True(shower.IsRewardedAvailable(AdsPlacement.GameOver2XRewarded));
            shower.RewardedVideoAdController!.ShowRewardVideo(_ => { }, AdsPlacement.GameOver2XRewarded);
            presenter.Advance(10f);
        }

        Assert.Equal(stillAvailable, shower.IsRewardedAvailable(AdsPlacement.GameOver2XRewarded));
        // The cap on GameOver2X leaves another placement of the same format available.
        Assert.True(shower.IsRewardedAvailable(AdsPlacement.HomeGetCoins));
    }

    [Fact]
    public void A_capped_game_over_interstitial_is_skipped_and_the_button_goes_on_at_once()
    {
        AdsShower shower = StartLocalAds(presenter, "\"cappedPlacements\": [\"GameOver\"]");
        // An interstitial is ready and another placement may show it, so the skip below can only
        // come from the cap on "GameOver".
        Assert.True(Mediation.IsInterstitialReady());
        Assert.True(shower.IsInterstitialAvailable(AdsPlacement.GamePlayInterstitial));
        int continued = 0;

        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => continued++);

        Assert.Equal(1, continued);
        Assert.Null(presenter.Current);
    }

    [Fact]
    public void An_interstitial_continues_after_its_close_and_the_next_one_is_loaded()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 2");
        int continued = 0;

        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => continued++);
        Assert.NotNull(presenter.Current);
        Assert.Equal(0, continued);
        // Running out the 2 s countdown closes the interstitial without a separate close call.
        presenter.Advance(2f);

        Assert.Equal(1, continued);
        Assert.True(Mediation.IsInterstitialReady());
        Assert.Contains("action_is_inter_show", CloudIds);
    }

    [Fact]
    public void A_failed_show_from_the_switch_file_still_lets_the_game_go_on_and_pays_nothing()
    {
        // Two failures cover the two shows below, one interstitial and one rewarded, so both
        // formats draw on the same count.
        AdsShower shower = StartLocalAds(presenter, "\"showFailures\": 2");
        int continued = 0;
        var results = new List<bool>();

        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => continued++);
        shower.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);

        Assert.Equal(1, continued);
        // The results stay empty: a failed rewarded show does not report false, whereas the failed
        // interstitial does run its continuation.
        Assert.Empty(results);
        Assert.Null(presenter.Current);
    }

    [Fact]
    public void Every_impression_of_the_banner_interstitial_and_rewarded_is_sent()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 1");
        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial);
        presenter.Advance(1f);
        shower.RewardedVideoAdController!.ShowRewardVideo(_ => { }, AdsPlacement.HomeGetCoins);
        presenter.Advance(1f);

        var formats = Cloud.ScriptedAnalytics.Events
            .Where(e => e.Name == "ad_impression")
            .Select(e => (string)e.Parameters[3].Value);
        // The banner comes first because the shower asks for it in its first frame, before the
        // other two are shown.
        Assert.Equal(["banner", "interstitial", "rewarded_video"], formats);
        Assert.True(presenter.BannerVisible);
    }
}
