/*
 * Plays whole rides from the garage through the game's own event bindings and checks the
 * countdown, the handover of the bike, driving, crashing and pausing. StartRide brings the game to
 * the start of the countdown; from there tests advance by frame counts at 0.02 s each, so 50
 * frames are one second and 160 are past "go". Ends are raised either by dispatching the loss
 * event, with the crash flag set by hand, or by a physical jolt.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Localization;
using Redline.Game.Ride.Flow;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>A ride started from the garage with the game's bindings: countdown, the ride, its end.</summary>
public sealed class RideFlowTests : RideFlowFixture
{
    [Fact]
    public void Play_counts_down_three_two_one_go_then_hands_the_bike_over_and_a_crash_ends_the_ride_once()
    {
        StartRide();
        Frames(5);
        Assert.True(Timer.GameObject.ActiveSelf);
        Assert.Equal("3", TimerText);
        Assert.NotNull(Game.StartGameBikeAutoMove);
        Assert.Equal(1f, Timer.GetComponent<Canvas>()!.PlaneDistance);

        Frames(50);
        Assert.Equal("2", TimerText);
        Frames(50);
        Assert.Equal("1", TimerText);
        Assert.NotNull(Game.StartGameBikeAutoMove);
        Frames(50);
        // The expected text falls back to the key itself when no localization manager exists.
        string go = LocalizedManager.Instance ? LocalizedManager.Instance!.GetLocalizedString(StartGameTimerView.GoKey) : StartGameTimerView.GoKey;
        Assert.Equal(go, TimerText);
        Assert.Null(Game.StartGameBikeAutoMove);
        Assert.False(Input.BlockInput);
        Assert.True(ticks >= 2, $"{ticks} ticks in 3 s");

        Frames(55);
        Assert.False(Timer.GameObject.ActiveSelf);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);

        // The flag must be set before the event, because the end guard rejects an end without a
        // crash.
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        Assert.True(Input.BlockInput);
        // A bike without a CarSFX passes this check, as there is nothing to mute.
        Assert.True(Binder.GetInstance<PlayersHolderModel>().MainPlayer!.ControllerView!.GetComponentInChildren<CarSFX>()?.IsMute ?? true);

        // The tick ended with the executor's routines; a second end event changes nothing.
        int ticksAtEnd = ticks;
        // The block is lifted by hand so that a second run of the end sequence would show by
        // setting it again.
        Input.BlockInput = false;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.False(Input.BlockInput);
        Frames(150);
        Assert.Equal(ticksAtEnd, ticks);
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.Contains("VehicleDamageController", StringComparison.Ordinal))
            .Select(e => e.Message));
    }

    [Fact]
    public void After_go_the_throttle_key_drives_the_bike()
    {
        StartRide();
        Frames(160);
        Vector3 from = Bike.Transform.Position;

        // The full name is needed because the fixture's Input property hides the engine's Input
        // class.
        Redline.Engine.Input.State.PressKey(KeyCode.W);
        Frames(100);
        Assert.True(Input.Acceleration > 0.9f, $"throttle {Input.Acceleration}");
        Redline.Engine.Input.State.ReleaseKey(KeyCode.W);
        Frames(30);
        Assert.True(Input.Acceleration < 0.1f, $"throttle {Input.Acceleration} after the key went up");
        Assert.True(Vector3.Distance(from, Bike.Transform.Position) > 5f, $"moved {Vector3.Distance(from, Bike.Transform.Position)} m");
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
    }

    [Fact]
    public void A_physics_crash_of_the_bike_ends_the_ride_through_its_view()
    {
        StartRide();
        Frames(160);
        Assert.False(Bike.IsCrash());

        // A violent jolt in one step: the bike's own crash rule trips and its ride view raises the end.
        Bike.RB.Velocity = Bike.Transform.Forward * -60f + Vector3.Up * 40f;
        Frames(3);

        Assert.True(Bike.IsCrash());
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        Assert.True(Input.BlockInput);
    }

    [Fact]
    public void A_collision_without_a_crash_leaves_the_ride_running()
    {
        StartRide();
        Frames(160);
        // The event alone does not end a ride: with the flag false the guard stops the sequence,
        // so the status, steering and one-second tick carry on.
        Bike.InCrash = false;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.False(Input.BlockInput);
        int before = ticks;
        Frames(60);
        Assert.True(ticks > before);
    }

    [Fact]
    public void Showing_the_countdown_again_while_it_runs_does_not_restart_it()
    {
        StartRide();
        Frames(60);
        Assert.Equal("2", TimerText);
        Run(new UIStartGameTimeShowCommand());
        Assert.Equal("2", TimerText);
        // This makes 160 frames, or 3.2 s, since the start. A countdown restarted at frame 60
        // would need to reach about frame 210, and the auto move would still be set here.
        Frames(100);
        Assert.Null(Game.StartGameBikeAutoMove);
    }

    [Fact]
    public void The_countdown_holds_while_the_game_is_paused()
    {
        StartRide();
        Time.TimeScale = 0f;
        // 200 frames would be 4 s, enough to finish the countdown if it did not follow the time
        // scale.
        Frames(200);
        Assert.Equal("3", TimerText);
        Assert.NotNull(Game.StartGameBikeAutoMove);
        Time.TimeScale = 1f;
        Frames(160);
        Assert.Null(Game.StartGameBikeAutoMove);
    }
}
