/*
 * Covers the game-over screen from its opening after a crash to leaving it by restart or home.
 * EndRide gives a ride of 600, 150 and 35 points, worth 120, 15 and 7 coins. These are banked when
 * the screen opens, while the labels count up afterwards one step at a time, so the tests check
 * the purse and the labels at different moments. Two theories call the view's coin-sound choice
 * and duration text directly, without a ride.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>The game-over screen after a crash: banking, the count-up, restart and home.</summary>
public sealed class GameOverScreenTests : EndOfRideFixture
{
    [Fact]
    public void The_ride_is_banked_at_once_and_its_coins_count_up_one_amount_after_another()
    {
        // Nothing is waited for between EndRide and the purse checks: the 142 coins must be in the
        // model and in PlayerPrefs while the labels still count. The score label does not count up
        // and reads 600 + 150 + 35 = 785 from the start.
        GameOverScreenView screen = EndRide();

        Assert.Equal(PurseBefore + RideCoins, Main.TotalCoins);
        Assert.Equal(Main.TotalCoins, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Assert.Equal(Main.TotalScore, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE));
        Assert.Equal(CoinsText.Grouped(Main.TotalCoins), Text(screen.coinsTxt));
        Assert.True(screen.getTwiceCoinsBtn!.GameObject.ActiveSelf);
        Assert.Equal("785", Text(screen.totalScoreTxt));

        // Drawn over the ride's HUD, which stays up after the crash, so the HUD's buttons neither show nor take clicks.
        Redline.Engine.UI.Canvas canvas = screen.GetComponent<Redline.Engine.UI.Canvas>()!;
        Assert.Equal(Redline.Engine.UI.RenderMode.ScreenSpaceOverlay, canvas.RenderMode);
        Assert.True(canvas.SortingOrder > Redline.Game.Content.UI.InGame.InGameHudScreen.SortingOrder);

        // The distance step runs first; the others still show 0.
        Assert.Equal("0", Text(screen.closeOverTakesCoinsTxt));
        Assert.Equal("0", Text(screen.totalCoinsTxt));
        Frames(20); // about 0.4 s: the distance step is over, the close-pass step runs
        // 600 points at 5 a coin give 120.
        Assert.Equal("120", Text(screen.totalDistanceCoinsTxt));
        Assert.Equal("0", Text(screen.heightSpeedCoinsTxt));
        Frames(50);

        Assert.Equal(("120", "15", "7", "142"), (Text(screen.totalDistanceCoinsTxt), Text(screen.closeOverTakesCoinsTxt), Text(screen.heightSpeedCoinsTxt), Text(screen.totalCoinsTxt)));
        Assert.Equal(("600", "150", "35"), (Text(screen.totalDistanceScoreTxt), Text(screen.closeOverTakesScoreTxt), Text(screen.heightSpeedScoreTxt)));
        // Both numbers are cut, not rounded: 131.7 km/h shows as 131, and the timer of 35 / 5 +
        // 0.9 = 7.9 s shows as 7.
        Assert.Equal("131 km/h  (7s)", Text(screen.hightSpeedCountTxt));
        Assert.Equal("3", Text(screen.closeOverTakesCountTxt));
        // The ride's 6000 distance units show as 6 km, with the number formatted in the current
        // culture.
        Assert.Equal(6f.ToString(System.Globalization.CultureInfo.CurrentCulture) + " km", Text(screen.totalDistanceCountTxt));

        // The coin-label refresh reaches the open game-over screen too.
        Main.TotalCoins = 1234567;
        Dispatcher.Dispatch(Redline.Game.Core.Events.EventGlobal.E_UpdateUICoins);
        Assert.Equal(CoinsText.Grouped(1234567), Text(screen.coinsTxt));
    }

    [Fact]
    public void A_ride_without_coins_hides_x2_plays_no_coin_sound_and_still_banks_its_score()
    {
        // Four points are less than the 5 that make a coin, so integer division gives 0 coins
        // although there is a score to bank.
        GameOverScreenView screen = EndRide(distanceScore: 4, closeScore: 0, highSpeedScore: 0);
        // Taken after EndRide, so the ride's 4 points are already in it; the stored score must
        // equal it once the count-up time has passed.
        int scoreBefore = Main.TotalScore;
        Frames(80);

        Assert.False(screen.getTwiceCoinsBtn!.GameObject.ActiveSelf);
        Assert.Equal("0", Text(screen.totalCoinsTxt));
        Assert.Equal(PurseBefore, Main.TotalCoins);
        Assert.Equal(scoreBefore, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_SCORE));
        Assert.True(scoreBefore >= 4);
        Assert.DoesNotContain(SoundController.Instance!.coins, s => s.IsPlaying);
    }

    /// <summary>
    /// The rows sit on the tier borders: 1 to 5 is small, 6 to 20 medium, 21 and above large, and 0
    /// stays silent.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "CoinsSmall")]
    [InlineData(5, "CoinsSmall")]
    [InlineData(6, "CoinsMedium")]
    [InlineData(20, "CoinsMedium")]
    [InlineData(21, "CoinsLarge")]
    public void Each_amount_plays_the_coin_sound_of_its_tier(int coins, string? sound)
    {
        SoundController sounds = SoundController.Instance!;
        var view = new GameObject("GameOver").AddComponent<GameOverScreenView>();

        view.SoundCoinsSelector(coins);

        AudioSource[] playing = sounds.coins.Where(s => s.IsPlaying).ToArray();
        // Assert.Single also rejects two sources playing at once, so an amount may not trigger a
        // lower tier's sound along with its own.
        Assert.Equal(sound, playing.Length == 0 ? null : Assert.Single(playing).Clip!.Name);
    }

    /// <summary>
    /// Minutes are not carried into hours, so 3600 s reads 60m 0s, and 125 s splits into 2 x 60 +
    /// 5. The leading space is part of the result.
    /// </summary>
    [Theory]
    [InlineData(0, " (0s)")]
    [InlineData(59, " (59s)")]
    [InlineData(60, " (1m 0s)")]
    [InlineData(125, " (2m 5s)")]
    [InlineData(3600, " (60m 0s)")]
    public void The_time_near_top_revs_reads_in_seconds_below_a_minute_then_in_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, GameOverScreenView.DurationText(seconds));

    [Fact]
    public void Restart_during_the_count_up_finishes_the_running_step_runs_no_later_one_and_counts_down_again()
    {
        // With the GameOver placement capped there is no interstitial, so restart takes effect
        // within the click and the checks can follow without waiting.
        AdSwitches("\"cappedPlacements\": [\"GameOver\"]");
        GameOverScreenView screen = EndRide();
        Frames(5);

        screen.newGameBtn!.OnClick.Invoke();

        Assert.False(screen.GameObject.ActiveSelf);
        // The interrupted distance step jumps to its final 120 instead of staying at a partial
        // number.
        Assert.Equal("120", Text(screen.totalDistanceCoinsTxt));
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.True(Timer.GameObject.ActiveSelf);
        Assert.Equal(0, Main.Level.TotalCoins);
        // Two seconds would be enough for the remaining steps, so labels still at 0 show the
        // count-up was stopped and not just hidden. The purse keeps the banked coins although the
        // level's own were reset.
        Frames(100);
        Assert.Equal("0", Text(screen.closeOverTakesCoinsTxt));
        Assert.Equal("0", Text(screen.totalCoinsTxt));
        Assert.Equal(PurseBefore + RideCoins, Main.TotalCoins);
    }

    [Fact]
    public void Home_during_the_count_up_shows_the_interstitial_then_the_garage_with_the_new_purse_and_no_second_end()
    {
        AdSwitches("\"countdownSeconds\": 1");
        GameOverScreenView screen = EndRide();
        Frames(5);

        screen.routeSectionBtn!.OnClick.Invoke();
        Assert.NotNull(Overlay!.Current);
        // The scene change waits for the interstitial: the ride's scene is still active while the
        // ad is up.
        Assert.Equal("desert", SceneManager.GetActiveScene().Name);
        // 55 frames are 1.1 s, just past the 1 s countdown; the later 60 give the garage time to
        // load.
        Frames(55);
        Overlay.Close();
        Frames(60);

        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        MainMenuView menu = EngineObject.FindObjectOfType<MainMenuView>()!;
        Assert.Equal(CoinsText.Grouped(PurseBefore + RideCoins), menu.CoinsTxt!.Text);
        // The crashed bike kept touching the road until its scene went: none of that may end a ride again.
        Assert.Equal(GameStatus.None, Game.GameStatus);
    }
}
