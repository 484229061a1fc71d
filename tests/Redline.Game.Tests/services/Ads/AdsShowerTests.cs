/*
 * Checks AdsShower, the component the game asks for ads, over the scripted mediation. StartShower
 * adds it and runs one frame, and only from then on does it have a module to work with. ShowAd
 * either passes an interstitial on and holds the continuation until the close or the failure, or
 * runs the continuation at once when nothing can be shown. The tests set the Sdk's availability,
 * raise its callbacks by hand and look at the order and number of continuations.
 */
using Redline.Engine;
using Redline.Game.Services.Ads;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

public sealed class AdsShowerTests : AdsTestBase
{
    [Fact]
    public void The_first_frame_starts_the_module_reads_the_attempts_and_asks_for_interstitials_and_the_banner()
    {
        // Has to be stored before StartShower, because the count is read in the first frame.
        PlayerPrefs.SetInt(AdsShower._gameAttemptsCountStorageKey, 4);
        AdsShower shower = StartShower();

        Assert.NotNull(shower.Module);
        Assert.Same(shower.Module, shower.RewardedVideoAdController);
        Assert.Same(shower.Module, shower.InterstitialAdController);
        Assert.Same(shower.Module, shower.BannerAdController);
        Assert.Equal(4, shower.GameAttempts);
        Assert.True(Sdk.IsInitialized);
        Assert.Equal(21, Sdk.ListenerCount);
        // Start-up alone asks for two loads, so tests that count loads compare with a number taken
        // after StartShower.
        Assert.Equal(2, Sdk.InterstitialLoads);
        Assert.Equal(1, Sdk.BannerHides);
        Assert.Equal([(BannerSize.Adaptive, BannerPosition.Bottom)], Sdk.BannerLoads);

        shower.IncreaseGameAttemptsCount();
        // The increase from 4 to 5 is written to the preferences within the call.
        Assert.Equal(5, PlayerPrefs.GetInt(AdsShower._gameAttemptsCountStorageKey, 0));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_interstitial_that_cannot_be_shown_runs_the_continuation_before_ShowAd_returns_then_asks_for_a_load(bool ready, bool capped)
    {
        AdsShower shower = StartShower();
        Sdk.InterstitialReadyNow = ready;
        if (capped)
            Sdk.CappedPlacements.Add("GameOver");
        int loadsBefore = Sdk.InterstitialLoads;
        var order = new List<string>();
        AdsShower.OnAfterShowAds += () => order.Add("static after");

        // The continuation records the load count at the moment it runs; an unchanged count proves
        // that it ran before the new load was asked for.
        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => order.Add("continuation " + Sdk.InterstitialLoads));

        Assert.Equal(["static after", "continuation " + loadsBefore], order);
        Assert.Empty(Sdk.ShownInterstitials);
        // A capped interstitial is still loaded and needs no new load; one that was not ready adds
        // exactly one.
        Assert.Equal(ready ? loadsBefore : loadsBefore + 1, Sdk.InterstitialLoads);
        Assert.Contains("[ADS] trying to show ads: Interstitial, GameOverInterstitial", Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shown_interstitial_continues_once_on_its_close_or_its_failure(bool fails)
    {
        AdsShower shower = StartShower();
        Sdk.InterstitialReadyNow = true;
        int before = 0;
        AdsShower.OnBeforeShowAds += () => before++;
        int continued = 0;

        shower.ShowAd(AdType.Interstitial, AdsPlacement.GamePlayInterstitial, () => continued++);
        Assert.Equal(["GamePlay"], Sdk.ShownInterstitials);
        // The ad is only on its way here, so the continuation must still be waiting.
        Assert.Equal(0, continued);

        if (fails)
        {
            Sdk.RaiseInterstitialShowFailed(new AdError(AdError.ShowFailed, "failed"));
        }
        else
        {
            Sdk.RaiseInterstitialOpened();
            Assert.Equal(1, before);
            Sdk.InterstitialReadyNow = false;
            Sdk.RaiseInterstitialClosed();
        }

        // A second report from the mediation does not run the ride start or the game-over button twice.
        Sdk.RaiseInterstitialClosed();
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Rewarded_through_ShowAd_does_nothing_and_a_banner_is_shown_without_continuation()
    {
        AdsShower shower = StartShower();
        int continued = 0;

        // The continuation is not run either, so a caller must not wait for it. Rewarded videos
        // are shown through RewardedVideoAdController, whose callback carries the result.
        shower.ShowAd(AdType.Rewarded, AdsPlacement.HomeGetCoins, () => continued++);
        Assert.Empty(Sdk.ShownRewarded);

        Sdk.RaiseBannerLoaded();
        shower.ShowAd(AdType.Banner, AdsPlacement.HomeGetCoins, () => continued++);
        Assert.Equal(1, Sdk.BannerDisplays);
        shower.HideAd(AdType.Banner);
        // The first hide came from start-up, the second from HideAd.
        Assert.Equal(2, Sdk.BannerHides);
        Assert.Equal(0, continued);
    }

    [Fact]
    public void Before_its_first_frame_nothing_is_available_and_an_interstitial_continues_at_once()
    {
        // No frame is run, so there is no module yet. The Sdk says that both formats are ready, so
        // the refusals below come from the shower itself.
        var shower = new GameObject("services").AddComponent<AdsShower>();
        Sdk.InterstitialReadyNow = true;
        Sdk.RewardedAvailableNow = true;
        int continued = 0;

        Assert.False(shower.IsInterstitialAvailable(AdsPlacement.GameOverInterstitial));
        Assert.False(shower.IsRewardedAvailable(AdsPlacement.HomeGetCoins));
        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => continued++);

        Assert.Equal(1, continued);
        Assert.Empty(Sdk.ShownInterstitials);
    }

    [Fact]
    public void The_pause_state_reaches_the_mediation()
    {
        StartShower();
        // The pause goes from the runtime through the shower to the mediation, and both directions
        // are checked.
        Runtime.SetPause(true);
        Assert.True(Sdk.LastPause);
        Runtime.SetPause(false);
        Assert.False(Sdk.LastPause);
    }
}
