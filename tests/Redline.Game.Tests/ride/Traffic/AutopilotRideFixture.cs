using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>What one autopilot ride gave.</summary>
internal sealed record AutopilotRide(string Map, float Seconds, bool Ended, string Reason, int ClosePasses, int Releases,
    int Passes, int LaneChanges, int MaxCarsBehind, int CarsAtGo, IReadOnlyList<string> Errors)
{
    public override string ToString() =>
        $"{Map}: {Seconds:F1} s{(Ended ? " ended (" + Reason + ")" : "")}, {CarsAtGo} cars at GO, {ClosePasses} close passes, " +
        $"{Passes} passes, {Releases} releases, {LaneChanges} lane changes, at most {MaxCarsBehind} cars listed far behind, {Errors.Count} errors";
}

/// <summary>
/// A booted game whose rides start from the garage as the map screen starts them and are ridden by
/// <see cref="RideAutopilot"/> with the keys, until the ride ends or its time is up; then back to the garage.
/// </summary>
public abstract class AutopilotRideFixture : BootedFixture
{
    private int closePasses;
    private int passes;
    private bool go;
    private bool started;
    private string reason = string.Empty;
    private BikeController? bike;
    private string hit = string.Empty;
    private float ridden;

    protected AutopilotRideFixture(bool presented = true)
        : base(presented)
    {
        Dispatcher.AddListener(EventGlobal.E_TryAddScore, () => closePasses++);
        Dispatcher.AddListener(EventGlobal.E_PlayerTriggerEnterTrafficAI, () => passes++);
        Dispatcher.AddListener(EventGlobal.E_StartGameTimerComplete, () => go = true);
        Dispatcher.AddListener(EventGlobal.E_YouLossEndGame, OnLoss);
        Dispatcher.AddListener(EventGlobal.E_GameSceneStart, () => started = true);
    }

    protected GameModel Game => Binder.GetInstance<GameModel>();

    /// <summary>Loads <paramref name="map"/> from the garage and rides it for <paramref name="seconds"/> of game time after GO;
    /// <paramref name="plan"/>, when given, sees the autopilot, the bike and the time ridden before every step.</summary>
    internal AutopilotRide Ride(string map, float seconds, Action<RideAutopilot, BikeController, float>? plan = null)
    {
        closePasses = 0;
        passes = 0;
        go = false;
        reason = string.Empty;
        hit = string.Empty;
        int logStart = Log.Entries.Count;
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, map);
        started = false;
        for (int i = 0; i < 600 && !(started && Game.GameStatus == GameStatus.InGame); i++)
        {
            CloseAd();
            Frames(1);
        }

        if (!started)
        {
            var overlay = EngineObject.FindObjectOfType<Redline.Game.Content.UI.Ads.AdOverlayView>();
            Assert.Fail($"{map} did not start: scene {SceneManager.GetActiveScene().Name}, status {Game.GameStatus}, ad {(overlay?.Current is null ? "none" : overlay.CanClose ? "closable" : "showing")}, " +
                $"start view {(EngineObject.FindObjectOfType<Redline.Game.Ride.Flow.InGameSceneStartView>() is null ? "missing" : "there")}");
        }

        var scene = Binder.GetInstance<InGameSceneModel>();
        BikeController bike = scene.Player!.BikeController!;
        this.bike = bike;
        Action<VehicleController, Collision> onHit = (_, c) =>
        {
            if (hit.Length == 0)
            {
                Transform? root = c.Collider?.AttachedRigidbody?.Transform ?? c.Collider?.Transform;
                hit = "hit " + (root?.GameObject.Name ?? "?") + " at " + c.RelativeVelocity.Magnitude.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " m/s";
            }
        };
        bike.CollisionAction += onHit;
        var pilot = new RideAutopilot(scene);
        ridden = 0f;
        int maxBehind = 0;
        bool noted = false;
        int carsAtGo = 0;
        while (ridden < seconds && Game.GameStatus == GameStatus.InGame)
        {
            if (go && !noted)
            {
                noted = true;
                carsAtGo = pilot.Cars().Count();
            }

            if (go)
            {
                plan?.Invoke(pilot, bike, ridden);
                pilot.Step(0.02f);
                ridden += 0.02f;
                int behind = 0;
                foreach (var car in pilot.Cars())
                {
                    behind += car.Position.X < bike.Transform.Position.X - 60f ? 1 : 0;
                }

                maxBehind = Math.Max(maxBehind, behind);
            }

            Frames(1);
        }

        RideAutopilot.Release();
        bike.CollisionAction -= onHit;
        bool ended = Game.GameStatus != GameStatus.InGame;
        if (ended)
        {
            reason = (hit.Length > 0 ? hit + "; " : "") + (reason.Length > 0 ? reason : bike.InCrash ? "crash" : "ended");
        }

        var entries = Log.Entries.Skip(logStart).ToList();
        int releases = entries.Count(e => e.Message.Contains("Release: ", StringComparison.Ordinal));
        var errors = entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        var result = new AutopilotRide(map, ridden, ended, reason, closePasses, releases, passes, pilot.LaneChanges, maxBehind, carsAtGo, errors);

        // Home: after a crash as the game-over screen's way out does it, otherwise at once (the pause screen's way).
        if (ended)
        {
            Frames(150);
        }

        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(60);
        return result;
    }

    /// <summary>
    /// Loads <paramref name="map"/> from the garage (closing a ride-start interstitial as a player does), waits for GO
    /// and answers how many traffic cars drive then; then back to the garage.
    /// </summary>
    internal int CarsAtGo(string map)
    {
        go = false;
        started = false;
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, map);
        for (int i = 0; i < 900 && !go; i++)
        {
            CloseAd();
            Frames(1);
        }

        Assert.True(go, map + " never got to GO");
        Frames(10);
        var pilot = new RideAutopilot(Binder.GetInstance<InGameSceneModel>());
        int cars = pilot.Cars().Count();
        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(60);
        return cars;
    }

    /// <summary>Loads <paramref name="map"/> and leaves for the garage while its ride-start interstitial is still up.</summary>
    internal void LeaveDuringTheStartAd(string map)
    {
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, map);
        var overlay = (Redline.Game.Content.UI.Ads.AdOverlayView?)null;
        for (int i = 0; i < 300 && (overlay is null || overlay.Current is null); i++)
        {
            Frames(1);
            overlay = EngineObject.FindObjectOfType<Redline.Game.Content.UI.Ads.AdOverlayView>();
        }

        Assert.NotNull(overlay?.Current);
        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(60);
    }

    /// <summary>Things the rides noticed, for the test output.</summary>
    internal List<string> Notes { get; } = new();

    /// <summary>Closes an interstitial as a player does, with the close button once it shows.</summary>
    private void CloseAd()
    {
        // The store's review prompt (from the second game over on) is answered "not now", as a player would.
        var review = EngineObject.FindObjectOfType<Redline.Game.Content.UI.Review.ReviewDialogView>();
        if (review is not null && review.IsOpen)
        {
            review.notNowButton.OnClick.Invoke();
            Frames(1);
            Notes.Add("closed the review prompt");
        }

        var overlay = EngineObject.FindObjectOfType<Redline.Game.Content.UI.Ads.AdOverlayView>();
        if (overlay is null || !overlay.CanClose)
        {
            return;
        }

        // Pressed as a player presses it: the overlay's own close button (other screens may hold a "Close" too).
        Frames(1);
        if (overlay.CanClose)
        {
            overlay.closeButton.OnClick.Invoke();
            Frames(1);
            Notes.Add("closed an ad");
        }
    }

    private void OnLoss(Redline.Framework.Dispatch.IEvent e)
    {
        if (reason.Length == 0 && e.Data is false)
        {
            reason = "lay down";
        }

        if (reason.Length == 0 && bike is not null && bike)
        {
            Vector3 local = bike.Transform.InverseTransformDirection(bike.RB.Velocity);
            reason = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "{0} at {1:F1} s{2}, forward {3:F1} m/s, sideways {4:F1}, roll {5:F0}, at ({6:F0}, {7:F1}, {8:F1}), engine {9}",
                bike.InCrash ? "crash" : "end", ridden, go ? "" : " (countdown)", local.Z, local.X, bike.RollAngle,
                bike.Transform.Position.X, bike.Transform.Position.Y, bike.Transform.Position.Z, bike.EngineIsOn ? "on" : "off");
        }
    }
}
