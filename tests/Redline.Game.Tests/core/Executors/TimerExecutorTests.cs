/*
 * Tests TimerExecutor together with the TimerWorker that updates its timers on engine frames. Step
 * counts a frame and then ticks the runtime, and Fire records the current count in firedAtFrame,
 * so the tests can state the exact frame of each firing. The first tick is frame 1. Most step
 * sizes are binary fractions such as 0.25, which keep the sums exact where a timer lands on zero.
 */
using Redline.Engine;
using Redline.Game.Core.Executors;

namespace Redline.Game.Tests.Core.Executors;

public class TimerExecutorTests : GameFixture
{
    private readonly TimerExecutor executor;
    private readonly List<int> firedAtFrame = new();
    private int frame;

    public TimerExecutorTests()
    {
        // Made after the fixture's runtime, so its host object lives in this test's scene.
        executor = new TimerExecutor();
    }

    [Fact]
    public void The_executor_hosts_its_timers_on_an_object_kept_across_loads()
    {
        var host = GameObject.Find("TimerExecutor");

        Assert.NotNull(host);
        Assert.Same(executor.worker, host!.GetComponent<TimerWorker>());
        // The static instance refers to the executor made in this test's constructor.
        Assert.Same(executor, TimerExecutor.instance);
    }

    [Theory]
    [InlineData(1f, 0.25f, 5)] // 1 - 4 × 0.25 is exactly 0: not yet
    [InlineData(1f, 0.3f, 4)]
    [InlineData(2f, 0.125f, 17)]
    public void A_timeout_fires_once_in_the_first_frame_its_time_left_drops_below_zero(float delay, float dt, int expectedFrame)
    {
        var timer = executor.SetTimeout(Fire, delay);

        Step(expectedFrame + 10, dt);

        // With 0.3 the time left goes 0.7, 0.4, 0.1, -0.2 and fires in frame 4. The ten extra
        // frames would reveal a second firing.
        Assert.Equal([expectedFrame], firedAtFrame);
        Assert.True(timer.Complete);
        // A finished timeout is dropped from the worker's list, unlike an interval, which stays in
        // it.
        Assert.DoesNotContain(timer, executor.worker!.timers);
    }

    [Fact]
    public void An_interval_fires_every_time_it_drops_below_zero_and_restarts_from_the_full_interval()
    {
        var timer = executor.SetInterval(Fire, 2f);

        Step(20, 0.25f);

        // Eight frames of 0.25 bring 2 seconds to exactly 0, so the ninth fires. The overshoot of
        // 0.25 is discarded and the next run also takes nine frames, ending at 18; the two frames
        // after that leave 1.5.
        Assert.Equal([9, 18], firedAtFrame);
        Assert.Contains(timer, executor.worker!.timers);
        Assert.Equal(1.5f, timer.LeftTime); // two frames after the restart
    }

    [Fact]
    public void A_paused_timer_keeps_its_time_and_raises_no_updates()
    {
        var timer = executor.SetTimeout(Fire, 1f);
        var updates = 0;
        timer.OnTimerUpdate += (_, _, _) => updates++;
        Step(2, 0.25f);
        timer.OnPause = true;

        Step(10, 0.25f);

        Assert.Equal(2, updates);
        Assert.Equal(0.5f, timer.LeftTime);
        Assert.Empty(firedAtFrame);
        timer.OnPause = false;
        Step(3, 0.25f);
        // Two frames ran before the pause and ten during it. From 0.5 left, frame 13 gives 0.25,
        // frame 14 gives 0 and frame 15 drops below.
        Assert.Equal([15], firedAtFrame);
    }

    [Fact]
    public void Removed_timers_never_fire()
    {
        var timer = executor.SetInterval(Fire, 0.1f);
        executor.RemoveTimer(timer);
        // Removing a timer that is already gone must do nothing, so callers need not track whether
        // it was removed.
        executor.RemoveTimer(timer);

        Step(20, 0.02f);

        Assert.Empty(firedAtFrame);
    }

    [Fact]
    public void Timeouts_with_arguments_fire_with_them_and_refuse_wrong_ones_at_once()
    {
        var got = new List<string>();
        executor.SetTimeout<string>(a => got.Add(a), 0.01f, ["one"]);
        executor.SetTimeout<string, int>((a, b) => got.Add(a + b), 0.01f, ["two", 2]);
        executor.SetTimeout<int, int, int>((a, b, c) => got.Add((a + b + c).ToString()), 0.01f, [1, 2, 3]);

        Step(1, 0.02f);

        Assert.Equal(["one", "two2", "6"], got);
        // Both a missing argument and one of the wrong type throw from SetTimeout itself, before a
        // frame runs, so the error surfaces at the caller and not later inside the worker's pass.
        Assert.Throws<ArgumentException>(() => executor.SetTimeout<int>(_ => { }, 1f, []));
        Assert.Throws<ArgumentException>(() => executor.SetTimeout<int>(_ => { }, 1f, ["text"]));
    }

    [Fact]
    public void A_callback_may_add_a_timer_during_the_pass()
    {
        // The pass has to cope with its list growing while it is being walked. The inner timer
        // then loses the same 0.02 and fires in frame 1.
        executor.SetTimeout(() => executor.SetTimeout(Fire, 0.01f), 0.01f);

        Step(1, 0.02f);
        Assert.Equal([1], firedAtFrame); // added at the end of the list, updated in the same pass
    }

    private void Fire() => firedAtFrame.Add(frame);

    private void Step(int frames, float dt)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted before the tick, because callbacks run inside Tick and read this value.
            frame++;
            Runtime.Tick(dt);
        }
    }
}
