using Redline.Engine;
using Redline.Game.Content.UI;
using Redline.Game.Content.UI.Ads;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Ride.Scoring;
using Redline.Game.Services.Platform;
using Redline.Game.Tests.Ride.Flow;
using Redline.Sdk;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>A ride started from the garage and ended by a crash, up to the game-over screen.</summary>
public abstract class EndOfRideFixture : RideFlowFixture
{
    /// <summary>The ride's coins of <see cref="EndRide"/>: 600 / 5 + 150 / 10 + 35 / 5.</summary>
    protected const int RideCoins = 142;

    protected const int RideScore = 785;

    protected PlayerModel Main => Binder.GetInstance<PlayersHolderModel>().MainPlayer!;

    protected int PurseBefore { get; private set; }

    protected static GameOverScreenView? Screen => EngineObject.FindObjectOfType<GameOverScreenView>(includeInactive: true);

    protected static AdOverlayView? Overlay => (PlatformServices.AdPresenter as AdOverlayPresenter)?.View;

    /// <summary>Ad switches for the rest of the test (the body of the "ads" object).</summary>
    protected void AdSwitches(string body)
    {
        File.WriteAllText(Path.Combine(DataDir, SdkSwitches.FileName), "{ \"ads\": { " + body + " } }");
        PlatformServices.Environment.ReloadSwitches();
    }

    /// <summary>Stretches the count-up of the screen's template, as a template may, so a test can act in its middle.</summary>
    protected static void CountUpLasts(float seconds) =>
        Resources.Load<GameObject>(GameOverScreen.Path)!.GetComponent<GameOverScreenView>()!._totalCountUpTime = seconds;

    /// <summary>Starts a ride (after the first one only a restart is needed), scores it and crashes, then waits for the game-over screen.</summary>
    protected GameOverScreenView EndRide(bool start = true, int distanceScore = 600, int closeScore = 150, int highSpeedScore = 35)
    {
        if (start)
        {
            StartRide();
        }

        Frames(160);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        PurseBefore = Main.TotalCoins;
        PlayerCurrentLevelModel level = Main.Level;
        level.TotalUnitDistance = distanceScore * 10f;
        level.TotalDistanceScore = distanceScore;
        level.CloseOvertakesScore = closeScore;
        level.OvertakingCount = closeScore / 50;
        level.HightSpeedTimerSecondCount = highSpeedScore / 5 + 0.9f;
        level.HightSpeedScore = highSpeedScore;
        level.MaxSpeedInHour = 131.7f;

        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Frames(95); // the 2 s wait before the screen, in real time
        Assert.False(Screen?.IsOpened ?? false);
        Frames(10);
        GameOverScreenView screen = Screen!;
        Assert.True(screen.IsOpened);
        return screen;
    }

    protected static string Text(Redline.Engine.UI.UIText? label) => label!.Text;
}
