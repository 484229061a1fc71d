using Redline.Engine;
using Redline.Game.Content.UI.Ads;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Ride.Scoring;
using Redline.Game.Ride.Traffic;
using Redline.Game.Services.Platform;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride;

/// <summary>
/// One whole ride as it is played: the garage, the map, 3-2-1, a scripted rider on the throttle
/// changing lanes round the traffic until a car or a jolt ends it, the game-over screen, and home, where the purse holds the ride's coins.
/// </summary>
public sealed class GarageToGameOverTests : BootedFixture
{
    private GameModel Game => Binder.GetInstance<GameModel>();

    private PlayerModel Main => Binder.GetInstance<PlayersHolderModel>().MainPlayer!;

    private static string MenuPurse => EngineObject.FindObjectOfType<MainMenuView>()!.CoinsTxt!.Text;

    private static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    /// <summary>A car ahead within <paramref name="reach"/> metres in the lane centred at <paramref name="laneZ"/>.</summary>
    private static bool Blocked(Vector3 bike, float laneZ, float reach)
    {
        foreach (TrafficAIView car in EngineObject.FindObjectsOfType<TrafficAIView>())
        {
            Vector3 p = car.Transform.Position;
            if (p.X - bike.X > -6f && p.X - bike.X < reach && MathF.Abs(p.Z - laneZ) < 1.6f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The rider's script: throttle held; a blocked lane is left for a free neighbour; A or D steer to the lane's centre.</summary>
    private static float Ride(Vector3 bike, float lane)
    {
        if (Blocked(bike, lane, 40f))
        {
            int index = Array.IndexOf(Lanes, lane);
            foreach (int next in new[] { index + 1, index - 1 })
            {
                if (next >= 0 && next < Lanes.Length && !Blocked(bike, Lanes[next], 40f))
                {
                    lane = Lanes[next];
                    break;
                }
            }
        }

        float off = bike.Z - lane;
        Input.State.SetKey(KeyCode.A, off < -0.4f);
        Input.State.SetKey(KeyCode.D, off > 0.4f);
        return lane;
    }

    [Fact]
    public void A_ride_from_the_garage_ends_on_the_game_over_screen_and_home_shows_the_purse_with_its_coins()
    {
        int purseBefore = Main.TotalCoins;
        Assert.Equal(CoinsText.Grouped(purseBefore), MenuPurse);

        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        for (int i = 0; i < 400 && Game.GameStatus != GameStatus.InGame; i++)
        {
            Frames(1);
        }

        Frames(160); // 3-2-1-GO
        var bike = Binder.GetInstance<InGameSceneModel>().Player!.BikeController!;
        float lane = Lanes.MinBy(z => MathF.Abs(z - bike.Transform.Position.Z));
        Input.State.PressKey(KeyCode.W);
        int frames = 0;
        for (; frames < 1500 && Game.GameStatus == GameStatus.InGame; frames++)
        {
            lane = Ride(bike.Transform.Position, lane);
            Frames(1);
        }

        Input.State.ReleaseAll();
        PlayerCurrentLevelModel ride = Main.Level;
        Console.WriteLine($"rode {frames / 50f} s, {ride.TotalUnitDistance:F0} m, top {ride.MaxSpeedInHour:F0}, passes {ride.OvertakingCount}, ended {Game.GameStatus}");
        Assert.True(ride.TotalUnitDistance > 100f, $"rode {ride.TotalUnitDistance} m");
        Assert.True(ride.OvertakingCount > 0, "the rider passed no car close enough to score");
        Assert.Equal(ride.OvertakingCount * 50, ride.CloseOvertakesScore);
        if (Game.GameStatus == GameStatus.InGame)
        {
            // No car got in the way: a jolt in one step trips the bike's own crash rule.
            bike.RB.Velocity = bike.Transform.Forward * -60f + Vector3.Up * 40f;
            Frames(3);
        }

        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        int rideCoins = ride.TotalCoins;
        Assert.True(rideCoins > 0, $"{ride.TotalDistanceScore} distance points gave no coin");
        Frames(110);

        GameOverScreenView screen = EngineObject.FindObjectOfType<GameOverScreenView>()!;
        Assert.True(screen.IsOpened);
        Assert.Equal(purseBefore + rideCoins, Main.TotalCoins);
        Frames(80);
        Assert.Equal(rideCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.totalCoinsTxt!.Text);
        Assert.Equal(ride.TotalDistanceScore.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.totalDistanceScoreTxt!.Text);

        screen.routeSectionBtn!.OnClick.Invoke();
        AdOverlayView overlay = ((AdOverlayPresenter)PlatformServices.AdPresenter).View!;
        Frames(260); // the interstitial's countdown
        overlay.Close();
        Frames(60);

        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.Equal(CoinsText.Grouped(purseBefore + rideCoins), MenuPurse);
        Assert.Equal(purseBefore + rideCoins, PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS));
        Console.WriteLine($"purse before {purseBefore}, ride {ride.TotalUnitDistance:F0} m, {rideCoins} coins, purse after {Main.TotalCoins}");
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.Contains("VehicleDamageController", StringComparison.Ordinal))
            .Select(e => e.Message));
    }
}
