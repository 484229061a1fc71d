/*
 * Checks the overlay that shows local test ads, from the request through AdsShower to the callback
 * that tells the game the outcome. StartLocalAds connects the presenter and takes extra settings
 * as a JSON fragment, here the countdown length. The tests step frames to run the countdown and
 * then close the ad by a simulated tap. The lists and counters filled by the callbacks show both
 * the outcome and how often it was reported.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.UI.Ads;
using Redline.Game.Services.Ads;
using Redline.Game.Tests.Services.Ads;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Content.UI.Ads;

public sealed class AdOverlayPresenterTests : LocalAdsTestBase
{
    private readonly AdOverlayPresenter presenter = new();

    private AdOverlayView View => presenter.View!;

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 3");
        var results = new List<bool>();

        shower.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        // The expected texts fit 60 frames to a second: 70 frames are about 1.17 s, which leaves
        // 1.83 s of the three, shown rounded up as 2.
        Frames(70);
        Assert.True(View.fullScreen.ActiveSelf);
        Assert.Equal("Reward in 2 s", View.countdownLabel.Text);
        Assert.Equal(AdOverlayView.RewardedEarlyCloseText, View.closeLabel.Text);
        TapClose();

        Assert.Equal([false], results);
        Assert.False(View.fullScreen.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_when_it_is_closed()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 2");
        var results = new List<bool>();

        shower.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.GameOver2XRewarded);
        Assert.StartsWith("AD (local test ad)", View.titleLabel.Text);
        Frames(130);
        Assert.Equal(AdOverlayView.RewardEarnedText, View.countdownLabel.Text);
        Assert.Equal(AdOverlayView.RewardedDoneCloseText, View.closeLabel.Text);
        // The countdown is over but nothing has been reported yet: the reward is paid on closing,
        // not when the time runs out.
        Assert.Empty(results);
        TapClose();

        Assert.Equal([true], results);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_while_the_game_is_paused()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 1");
        var results = new List<bool>();
        // With game time stopped, a countdown that followed it would still stand at one second
        // after 70 frames, and the tap would report false.
        Time.TimeScale = 0f;

        shower.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        Frames(70);
        TapClose();

        Assert.Equal([true], results);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_then_the_game_goes_on()
    {
        AdsShower shower = StartLocalAds(presenter, "\"countdownSeconds\": 2");
        int continued = 0;

        shower.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, () => continued++);
        Frames(70);
        Assert.False(View.CanClose);
        // Calls the view directly, without the button, so the refusal must sit in Close itself and
        // not just in the button's state.
        View.Close();
        Assert.Equal(0, continued);
        Assert.Equal("Close in 1 s", View.countdownLabel.Text);

        // Together with the 70 frames above this makes 130, past the 120 that two seconds take.
        Frames(60);
        Assert.True(View.CanClose);
        TapClose();

        Assert.Equal(1, continued);
        Assert.False(View.fullScreen.ActiveSelf);
    }

    [Fact]
    public void The_banner_is_a_labelled_strip_at_the_bottom_that_takes_no_touches()
    {
        StartLocalAds(presenter);

        Assert.True(View.BannerVisible);
        // Anchors run from (0, 0) at the bottom left to (1, 1) at the top right, so a minimum of
        // zero means the bottom edge, and (0, 1) below means the top.
        Assert.Equal(Vector2.Zero, View.bannerRoot.AnchorMin);
        Assert.Equal("AD (local test banner)", View.bannerLabel.Text);
        Assert.Contains(View.bannerRoot.GetComponentsInChildren<UIText>(), t => t.Text == AdOverlayView.AdvertisementText);
        // One graphic with RaycastTarget left on would catch touches meant for the game beneath
        // the strip.
        Assert.All(View.bannerRoot.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));

        presenter.SetBanner(true, BannerPosition.Top, "top");
        Assert.Equal(new Vector2(0f, 1f), View.bannerRoot.AnchorMin);
        // Hidden through the mediation and not the presenter, so this also covers the link between
        // the two.
        Mediation.HideBanner();
        Assert.False(View.BannerVisible);
    }

    [Fact]
    public void A_second_ad_replaces_the_first_which_ends_unpaid()
    {
        StartLocalAds(presenter, "\"countdownSeconds\": 1");
        var results = new List<bool>();
        AdsShower.Instance!.RewardedVideoAdController!.ShowRewardVideo(results.Add, AdsPlacement.HomeGetCoins);
        AdPresentation first = View.Current!;

        // Runs the one-second countdown to its end, so the ad is ready to pay but has not been
        // closed.
        Frames(70);
        // Showing any ad ends the current one first, here even with the same presentation passed
        // again. A countdown that has run out is not enough to be paid: the ad must be closed.
        View.Show(first);
        Assert.True(first.IsFinished);
        Assert.False(first.WatchedToEnd);
        Assert.Equal([false], results);
    }

    /// <summary>
    /// Looks up the "Close" object on screen and presses there. Press and release each get a frame
    /// of their own, since a press undone within the same frame would go unseen.
    /// </summary>
    private void TapClose()
    {
        Frames(1);
        Assert.True(EventSystem.Current.TryGetScreenPoint("Close", out Vector2 point));
        Redline.Engine.Input.State.SetPointer(point, true);
        Frames(1);
        Redline.Engine.Input.State.SetPointer(point, false);
        Frames(1);
    }
}
