using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Localization;
using Redline.Game.Ride.Flow;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>The first seconds of a ride started from the garage, as a new player meets them.</summary>
public sealed class RideStartTests : RideFlowFixture
{
    [Fact]
    public void The_bike_is_handed_over_running_so_it_creeps_in_the_countdown_and_holds_its_speed_after_go_without_input()
    {
        StartRide();
        float startX = Bike.Transform.Position.X;
        Frames(60);
        Assert.True(Bike.EngineIsOn, "the engine is off in the countdown");

        // Countdown over, then five seconds with no key down: the speed helper keeps the bike going forwards.
        Frames(100 + 250);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.True(Bike.Transform.Position.X > startX + 5f, $"the bike went from x {startX} to {Bike.Transform.Position.X}");
        Assert.True(Bike.CurrentSpeed > 0.5f, $"speed {Bike.CurrentSpeed}");
    }

    [Fact]
    public void Steering_waits_for_go()
    {
        StartRide();
        Redline.Engine.Input.State.PressKey(KeyCode.A);
        float steered = 0f;
        for (int i = 0; i < 140; i++)
        {
            Frames(1);
            steered = Mathf.Max(steered, Mathf.Abs(Input.Horizontal));
        }

        Assert.Equal(0f, steered);
        Frames(30);
        Assert.True(Input.Horizontal < -0.3f, $"steering {Input.Horizontal} after GO");
        Redline.Engine.Input.State.ReleaseKey(KeyCode.A);
    }

    [Fact]
    public void A_crash_in_the_countdown_keeps_the_bike_blocked_when_the_countdown_runs_out()
    {
        StartRide();
        Frames(50);
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);

        Frames(150);
        Assert.True(Input.BlockInput);
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
    }

    [Fact]
    public void Each_countdown_second_ends_on_the_second_and_go_shows_the_translated_word()
    {
        int frame = 0;
        int go = -1;
        Dispatcher.AddListener(EventGlobal.E_StartGameTimerComplete, () => go = frame);
        StartRide();
        Assert.Equal("3", TimerText);
        for (; frame < 200 && go < 0; frame++)
        {
            Frames(1);
            if (frame == 49)
            {
                Assert.Equal("2", TimerText);
            }
        }

        // The countdown started in the start sequence's frame: 150 frames of 0.02 s are its 3 seconds.
        Assert.Equal(149, go);
        Assert.NotNull(LocalizedManager.Instance);

        // The run's warm-up is over before the ride is handed over, and its contact boxes are gone.
        Assert.True(RideWarmUp.Done);
        Assert.Null(GameObject.Find("WarmUpContact0"));
        Assert.Null(GameObject.Find("WarmUpContact1"));
        string word = Redline.Engine.Localization.LocalizationSettings.GetLocalizedString("TextLocalization", StartGameTimerView.GoKey);
        Assert.NotEqual(StartGameTimerView.GoKey, TimerText);
        Assert.False(string.IsNullOrEmpty(word));
        Assert.Equal(word, TimerText);
    }
}
