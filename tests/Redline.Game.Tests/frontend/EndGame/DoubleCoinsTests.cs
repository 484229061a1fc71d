/*
 * Follows the x2 button of the game-over screen from the click, through the local rewarded video,
 * to the purse, the stored values and the counted total. Each test sets the ad switches first,
 * ends a ride with EndRide, which banks 142 coins, and then clicks x2. WatchVideo plays the video
 * to its end or closes it early. The cases differ in when the reward arrives and whether there is
 * one.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>x2 on the game-over screen through the local rewarded video.</summary>
public sealed class DoubleCoinsTests : EndOfRideFixture
{
    /// <summary>
    /// Expects ad switches that let the video show, with a countdown of 1 s for a full watch. At
    /// 0.02 s a frame, 60 frames are 1.2 s and pass it, while 10 frames are 0.2 s. The button must
    /// hide on the click itself, before the outcome is known.
    /// </summary>
    private void WatchVideo(GameOverScreenView screen, bool toTheEnd)
    {
        screen.getTwiceCoinsBtn!.OnClick.Invoke();
        Assert.True(screen.IsGetX2Clicked);
        Assert.False(screen.getTwiceCoinsBtn.GameObject.ActiveSelf);
        Assert.NotNull(Overlay!.Current);
        Frames(toTheEnd ? 60 : 10); // the video's countdown is 1 s
        Overlay.Close();
        Frames(2); // the result reaches the game on the main thread's next turn
    }

    [Fact]
    public void A_video_watched_during_the_count_up_doubles_the_purse_and_the_total_ends_at_what_the_purse_got()
    {
        AdSwitches("\"countdownSeconds\": 1");
        // Must come before EndRide, because it changes the template the screen is made from.
        CountUpLasts(30f); // 2.7 s a step: the reward comes in while distance still counts
        GameOverScreenView screen = EndRide();

        WatchVideo(screen, toTheEnd: true);

        Assert.Equal(PurseBefore + (2 * RideCoins), Main.TotalCoins);
        Assert.Equal(Main.TotalCoins, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Equal(Main.TotalScore, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE));
        // At most 72 frames, 1.44 s, have passed since the screen opened, less than the first
        // step, so the total has not started.
        Assert.Equal("0", Text(screen.totalCoinsTxt));
        Frames(600);
        Assert.Equal("284", Text(screen.totalCoinsTxt));
        Assert.Equal(Redline.Game.Frontend.Purchases.CoinsText.Grouped(Main.TotalCoins), Text(screen.coinsTxt));
    }

    [Fact]
    public void A_video_watched_after_the_count_up_counts_the_total_on_to_twice_and_restart_then_skips_the_interstitial()
    {
        AdSwitches("\"countdownSeconds\": 1");
        GameOverScreenView screen = EndRide();
        // Read after EndRide, so it already includes this ride's 785 points; the reward banks the
        // same score a second time.
        int scoreBefore = Main.TotalScore;
        Frames(80);
        Assert.Equal("142", Text(screen.totalCoinsTxt));

        WatchVideo(screen, toTheEnd: true);
        // The count from 142 to 284 is already under way, so its exact value here is left open.
        Assert.InRange(int.Parse(Text(screen.totalCoinsTxt)), 142, 284);
        Frames(18);
        Assert.Equal("284", Text(screen.totalCoinsTxt));
        Assert.Equal(PurseBefore + (2 * RideCoins), Main.TotalCoins);
        Assert.Equal(scoreBefore + RideScore, Main.TotalScore);

        screen.newGameBtn!.OnClick.Invoke();
        // The GameOver placement is not capped in this test, so the missing interstitial is due to
        // the watched video.
        Assert.Null(Overlay!.Current);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_keeps_x2_hidden_and_lets_home_go_without_an_interstitial()
    {
        AdSwitches("\"countdownSeconds\": 5");
        GameOverScreenView screen = EndRide();

        WatchVideo(screen, toTheEnd: false);
        Frames(80);

        // The ride's own 142 coins stay banked; closing early loses just the second 142.
        Assert.Equal(PurseBefore + RideCoins, Main.TotalCoins);
        Assert.Equal("142", Text(screen.totalCoinsTxt));
        Assert.False(screen.getTwiceCoinsBtn!.GameObject.ActiveSelf);

        screen.routeSectionBtn!.OnClick.Invoke();
        Assert.Null(Overlay!.Current);
        Frames(60);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.Equal(PurseBefore + RideCoins, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
    }

    [Fact]
    public void Without_a_video_to_show_x2_does_nothing()
    {
        // Capping the placement leaves no video to show. The click must then neither mark x2 as
        // used nor hide the button, and the overlay may not exist at all, hence the null-tolerant
        // check.
        AdSwitches("\"cappedPlacements\": [\"GameOver2X\"]");
        GameOverScreenView screen = EndRide();

        screen.getTwiceCoinsBtn!.OnClick.Invoke();

        Assert.False(screen.IsGetX2Clicked);
        Assert.True(screen.getTwiceCoinsBtn.GameObject.ActiveSelf);
        Assert.Null(Overlay?.Current);
    }
}
