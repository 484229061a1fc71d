/*
 * Checks two steps of the ride's end: the guard that decides whether an end event may go on, and
 * the pause that holds back the commands after it. The guard is run directly with a hit flag,
 * after the crash flag, game status and player's view have been set by hand. The pause is bound in
 * a sequence with a marker command, whose event raises a counter that shows when the sequence got
 * past it.
 */
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Player;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>The end guard and the pause before the game-over screen, in a started ride.</summary>
public sealed class RideEndTests : RideFlowFixture
{
    private sealed class RecordingRagdoll : IRiderRagdoll
    {
        /// <summary>
        /// Null means SetRagdoll was never called, which the no-hit row expects and which a plain
        /// bool could not tell from false.
        /// </summary>
        public bool? Last { get; private set; }

        public void SetRagdoll(bool isActive, Quaternion bikeRotation) => Last = isActive;
    }

    private PlayerControllerView View => Binder.GetInstance<PlayersHolderModel>().MainPlayer!.ControllerView!;

    [Theory]
    [InlineData(true, true)]   // a hit: the rider falls off
    [InlineData(false, null)]  // lying down: no ragdoll
    public void A_crash_end_switches_to_the_crash_camera_and_the_ragdoll_only_after_a_hit(bool hit, bool? ragdoll)
    {
        StartRide();
        Frames(160);
        var recorder = new RecordingRagdoll();
        View.SetupRagdoll(recorder);
        Bike.InCrash = true;

        var guard = Run(new ValidationEndGameFloyCommand(), hit);

        Assert.False(guard.IsFailed);
        Assert.Equal(ragdoll, recorder.Last);
        if (View.CrashCamera is not null)
        {
            Assert.True(View.CrashCamera.Enabled);
        }
    }

    [Fact]
    public void The_guard_fails_after_the_end_and_passes_without_the_players_view()
    {
        StartRide();
        Frames(160);
        // Without a crash the guard fails; with the view removed it passes although the crash flag
        // is still false.
        Bike.InCrash = false;
        Assert.True(Run(new ValidationEndGameFloyCommand(), true).IsFailed);

        PlayerModel player = Binder.GetInstance<PlayersHolderModel>().MainPlayer!;
        PlayerControllerView view = player.ControllerView!;
        player.ControllerView = null;
        Assert.False(Run(new ValidationEndGameFloyCommand(), true).IsFailed);
        // The view is put back and the crash flag set, so the last failure can come only from the
        // GameEnd status.
        player.ControllerView = view;

        Bike.InCrash = true;
        Game.GameStatus = GameStatus.GameEnd;
        Assert.True(Run(new ValidationEndGameFloyCommand(), true).IsFailed);
    }

    private const string PauseKey = "test-pause";

    private int done;

    /// <summary>Binds the pause followed by a marker, as the end sequence has it, and counts the marker's runs.</summary>
    private void BindPause(float seconds)
    {
        Binder.GetInstance<GameSettingsModel>().waitForSecondBeforeGameOverScreen = seconds;
        Binder.GetInstance<ICommandBinder>().Bind(PauseKey)
            .To<WaitForSecondBeforeGameOverScreenCommand>()
            .To<PauseDoneCommand>()
            .InSequence().Pooled();
        Dispatcher.AddListener(PauseDoneCommand.DoneKey, () => done++);
    }

    /// <summary>
    /// Zero and negative delays let the marker run within the dispatch, before any frame. At 0.02 s
    /// a frame, 40 frames are 0.8 s, short of the 1 s delay, and 60 frames are 1.2 s, past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(-1f, 0, 1)]
    [InlineData(1f, 40, 0)]
    [InlineData(1f, 60, 1)]
    public void The_pause_before_game_over_holds_the_rest_of_the_end_for_its_delay(float seconds, int frames, int runs)
    {
        StartRide();
        BindPause(seconds);
        Dispatcher.Dispatch(PauseKey);
        Frames(frames);
        Assert.Equal(runs, done);
    }

    [Fact]
    public void The_pause_runs_in_real_time_and_a_scene_unload_cancels_it()
    {
        StartRide();
        BindPause(1f);

        Time.TimeScale = 0f;
        Dispatcher.Dispatch(PauseKey);
        Frames(60);
        Assert.Equal(1, done);
        Time.TimeScale = 1f;

        // Time runs normally again, so if the count stays at 1 after 150 frames (3 s), the unload
        // event cancelled this second pause and not a frozen clock.
        Dispatcher.Dispatch(PauseKey);
        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(150);
        Assert.Equal(1, done);
    }
}
