using Kavo;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Traffic;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer scene "gameover-demo": boots the game, rides the desert from the garage with a scripted rider (throttle
/// held, lanes changed round the traffic), ends the ride with a crash after a few seconds if no car did, and leaves the
/// game-over screen counting up (<c>--scene gameover-demo --frames 900 --screenshot shot.png</c>).
/// </summary>
public sealed class GameOverDemoScene : IDesktopService, IDeviceInput
{
    public const string SceneName = "gameover-demo";

    private const float RideSeconds = 12f;
    private static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    private Stage stage = Stage.Off;
    private int frames;
    private float lane;

    private enum Stage
    {
        Off,
        Boot,
        Garage,
        Countdown,
        Riding,
        Ended,
    }

    int IDesktopPart.Order => 10; // after the keyboard, so the script's keys hold

    public void Start(DesktopHost host) => SceneManager.Register(SceneName, -1, scene =>
    {
        _ = new GameObject("Camera", typeof(Camera));
        stage = Stage.Boot;
    });

    public void Stop(DesktopHost host)
    {
    }

    public void Poll(DesktopHost host) => HoldKeys();

    public void Update(DesktopHost host, float deltaTime)
    {
        frames++;
        switch (stage)
        {
            case Stage.Boot:
                SceneManager.LoadScene(0);
                Next(Stage.Garage);
                break;
            case Stage.Garage when SceneManager.GetActiveScene().Name == "Garage" && frames > 60 && Models() is not null:
                MainContextView.DispatchContextEvent(EventGlobal.E_LoadGameScene, "desert");
                Next(Stage.Countdown);
                break;
            case Stage.Countdown when Models()?.Game.GameStatus == GameStatus.InGame:
                if (frames > 160 && Bike() is { } bike)
                {
                    lane = Nearest(bike.Transform.Position.Z);
                    Next(Stage.Riding);
                }

                break;
            case Stage.Riding:
                Ride(deltaTime);
                break;
        }

        HoldKeys();
    }

    private void Ride(float deltaTime)
    {
        BikeController? bike = Bike();
        if (bike is null || Models()?.Game.GameStatus != GameStatus.InGame)
        {
            Next(Stage.Ended);
            return;
        }

        if (frames * deltaTime > RideSeconds)
        {
            // A knock that trips the crash check (a sudden change above 10 m/s) and keeps the bike over the road: a
            // throw backwards sends it off the start of the road, where it falls for ever and the HUD's speed with it.
            bike.RB.Velocity = (bike.RB.Velocity * 0.3f) + (Vector3.Up * 9f);
            Next(Stage.Ended);
            return;
        }

        Vector3 at = bike.Transform.Position;
        if (Blocked(at, lane))
        {
            int index = Array.IndexOf(Lanes, lane);
            foreach (int next in new[] { index + 1, index - 1 })
            {
                if (next >= 0 && next < Lanes.Length && !Blocked(at, Lanes[next]))
                {
                    lane = Lanes[next];
                    break;
                }
            }
        }
    }

    private void HoldKeys()
    {
        InputState keys = Input.State;
        if (stage != Stage.Riding)
        {
            return;
        }

        float off = (Bike()?.Transform.Position.Z ?? lane) - lane;
        keys.SetKey(KeyCode.W, true);
        keys.SetKey(KeyCode.A, off < -0.4f);
        keys.SetKey(KeyCode.D, off > 0.4f);
    }

    private void Next(Stage next)
    {
        if (stage == Stage.Riding && next == Stage.Ended)
        {
            Input.State.ReleaseAll();
        }

        stage = next;
        frames = 0;
    }

    private static (GameModel Game, InGameSceneModel Scene)? Models()
    {
        if (MainContextView.instance?.context is not MainContextInput input)
        {
            return null;
        }

        return (input.injectionBinder.GetInstance<GameModel>(), input.injectionBinder.GetInstance<InGameSceneModel>());
    }

    private static BikeController? Bike()
    {
        BikeController? bike = Models()?.Scene.Player?.BikeController;
        return bike is not null && bike ? bike : null;
    }

    private static float Nearest(float z)
    {
        float best = Lanes[0];
        foreach (float l in Lanes)
        {
            best = MathF.Abs(l - z) < MathF.Abs(best - z) ? l : best;
        }

        return best;
    }

    private static bool Blocked(Vector3 bike, float laneZ)
    {
        foreach (TrafficAIView car in EngineObject.FindObjectsOfType<TrafficAIView>())
        {
            Vector3 p = car.Transform.Position;
            if (p.X - bike.X > -6f && p.X - bike.X < 40f && MathF.Abs(p.Z - laneZ) < 1.6f)
            {
                return true;
            }
        }

        return false;
    }
}
