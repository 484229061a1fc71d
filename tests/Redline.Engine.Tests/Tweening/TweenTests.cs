using Redline.Engine.Tests.Core;
using Redline.Engine.Tweening;

namespace Redline.Engine.Tests.Tweening;

public class TweenTests : EngineFixture
{
    private const float Tolerance = 1e-4f;
    private readonly List<string> calls = new();
    private float value;

    private Tween Linear(float end, float duration) =>
        Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_float_tween_moves_linearly_reaches_its_end_then_completes_and_dies()
    {
        var tween = Linear(10f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));

        Frames(5, 0.1f);
        Assert.Equal(5f, value, Tolerance);
        Assert.True(tween.IsActive());

        Frames(5, 0.1f);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive());
        Assert.Equal(["complete", "kill"], calls);

        Frames(3, 0.1f);
        Assert.Equal(["complete", "kill"], calls);
    }

    [Fact]
    public void The_default_easing_is_out_quad()
    {
        Tween.To(() => value, v => value = v, 1f, 1f);
        Frames(5, 0.1f);
        Assert.Equal(0.75f, value, Tolerance);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_starts_after_its_delay()
    {
        value = 0f;
        Linear(10f, 1f).SetDelay(0.5f);
        Frames(3, 0.1f);
        Assert.Equal(0f, value);

        value = 6f; // changed while the tween waits
        Frames(4, 0.1f); // 0.5 s delay over, 0.2 s played
        Assert.Equal(6f + (4f * 0.2f), value, Tolerance);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_its_time_from_the_next_frame()
    {
        var host = new GameObject("host").AddComponent<StartsTween>();
        host.Owner = this;
        Frames(1, 0.25f); // Start and Update of the host make the tween; it plays no time yet
        Assert.Equal(0f, value);
        Frames(1, 0.25f);
        Assert.Equal(2.5f, value, Tolerance);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        float unscaled = 0f;
        Linear(1f, 1f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;

        Frames(5, 0.1f);

        Assert.Equal(0f, value);
        Assert.Equal(0.5f, unscaled, Tolerance);
    }

    [Fact]
    public void Restart_loops_jump_back_and_yoyo_loops_turn_round()
    {
        float yoyo = 0f;
        int steps = 0;
        Linear(1f, 1f).SetLoops(3).OnStepComplete(() => steps++);
        Tween.To(() => yoyo, v => yoyo = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        Frames(15, 0.1f);
        Assert.Equal(0.5f, value, Tolerance);
        Assert.Equal(0.5f, yoyo, Tolerance); // half way back
        Assert.Equal(1, steps);

        Frames(15, 0.1f);
        Assert.Equal(1f, value);
        Assert.Equal(0f, yoyo);
        Assert.Equal(3, steps);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Endless_loops_go_on_until_killed()
    {
        var tween = Linear(1f, 0.5f).SetLoops(-1);
        Frames(100, 0.1f);
        Assert.True(tween.IsActive());
        Assert.True(float.IsPositiveInfinity(tween.Duration()));
        tween.Kill(complete: true);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_without_completion_leaves_the_value_and_skips_on_complete()
    {
        var tween = Linear(10f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Frames(3, 0.1f);

        tween.Kill();

        Assert.Equal(3f, value, Tolerance);
        Assert.Equal(["kill"], calls);
        Frames(10, 0.1f);
        Assert.Equal(3f, value, Tolerance);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_runs_on_complete()
    {
        var tween = Linear(10f, 1f)
            .OnUpdate(() => calls.Add($"update {value}"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        tween.Kill(complete: true);

        Assert.Equal(10f, value);
        Assert.Equal(["update 10", "complete", "kill"], calls);
    }

    [Fact]
    public void KillAll_kills_every_tween_and_can_complete_them()
    {
        float other = 0f;
        Linear(10f, 1f);
        Tween.To(() => other, v => other = v, 4f, 2f).SetDelay(5f);
        Frames(2, 0.1f);

        Assert.Equal(2, Tween.KillAll(complete: true));

        Assert.Equal(10f, value);
        Assert.Equal(4f, other);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Equal(0, Tween.KillAll());
    }

    [Fact]
    public void A_delayed_call_runs_once_in_real_time_even_when_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        var call = Tween.DelayedCall(1f, () => calls.Add("call"));

        Frames(9, 0.1f);
        Assert.Empty(calls);
        Frames(1, 0.1f);
        Assert.Equal(["call"], calls);
        Assert.False(call.IsActive());
    }

    [Fact]
    public void A_delayed_call_in_game_time_waits_for_the_time_scale()
    {
        Time.TimeScale = 0.5f;
        Tween.DelayedCall(1f, () => calls.Add("call"), ignoreTimeScale: false);
        Frames(19, 0.1f);
        Assert.Empty(calls);
        Frames(1, 0.1f);
        Assert.Equal(["call"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_killed_delayed_call_never_runs_its_action(bool complete)
    {
        // The game cancels its pause before the game-over screen this way when the scene unloads.
        var call = Tween.DelayedCall(1f, () => calls.Add("call")).OnComplete(() => calls.Add("complete"));
        Frames(5, 0.1f);

        call.Kill(complete);
        Frames(10, 0.1f);

        Assert.DoesNotContain("call", calls);
        Assert.Equal(complete, calls.Contains("complete"));
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_cannot_touch_the_tween_that_reuses_its_slot()
    {
        var old = Linear(1f, 0.1f);
        Frames(2, 0.1f);
        Assert.False(old.IsActive());

        float other = 0f;
        var fresh = Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);
        old.Kill();
        old.SetLoops(5).OnComplete(() => calls.Add("wrong"));
        Frames(10, 0.1f);

        Assert.Equal(1f, other);
        Assert.False(fresh.IsActive());
        Assert.Empty(calls);
        Assert.False(old.IsPlaying());
        Assert.Null(old.Target);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it()
    {
        var tween = Linear(1f, 1f);
        Frames(2, 0.1f);
        tween.Pause();
        Assert.False(tween.IsPlaying());
        Frames(5, 0.1f);
        Assert.Equal(0.2f, value, Tolerance);

        tween.Play();
        Frames(2, 0.1f);
        Assert.True(tween.IsPlaying());
        Assert.Equal(0.4f, value, Tolerance);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_only_its_own_tween()
    {
        Runtime.RethrowExceptions = false; // as in the game; tests otherwise see callback errors thrown
        float other = 0f;
        Linear(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);

        Frames(5, 0.1f);

        Assert.Equal(0.5f, other, Tolerance);
        Assert.Single(Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(1, Tween.ActiveCount);
    }

    [Fact]
    public void A_completion_that_fails_while_killing_all_is_logged_and_the_rest_still_complete()
    {
        Runtime.RethrowExceptions = false;
        float other = 0f;
        Linear(1f, 1f).OnComplete(() => throw new InvalidOperationException("bad completion"));
        Tween.To(() => other, v => other = v, 2f, 1f);

        Assert.Equal(2, Tween.KillAll(complete: true));

        Assert.Equal(2f, other);
        Assert.Single(Log.Lines, l => l.Contains("bad completion", StringComparison.Ordinal));
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void With_rethrow_on_a_failing_callback_reaches_the_test()
    {
        Linear(1f, 1f).OnUpdate(() => throw new InvalidOperationException("loud"));
        Assert.Throws<InvalidOperationException>(() => Frames(1, 0.1f));
    }

    [Fact]
    public void A_completion_that_kills_everything_leaves_the_engine_sound()
    {
        var tween = Linear(1f, 1f).OnComplete(() => Tween.KillAll());
        tween.Kill(complete: true);

        float other = 0f;
        var fresh = Tween.To(() => other, v => other = v, 1f, 0.5f).SetEase(Ease.Linear);
        Frames(5, 0.1f);

        Assert.Equal(1f, value);
        Assert.Equal(1f, other);
        Assert.False(fresh.IsActive());
    }

    [Fact]
    public void A_new_runtime_starts_without_tweens()
    {
        Linear(1f, 1f);
        Assert.Equal(1, Tween.ActiveCount);
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir });
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Vector_and_colour_tweens_move_every_component()
    {
        var v3 = Vector3.Zero;
        var v2 = Vector2.Zero;
        var colour = Color.Black;
        Tween.To(() => v3, v => v3 = v, new Vector3(2f, 4f, -6f), 1f).SetEase(Ease.Linear);
        Tween.To(() => v2, v => v2 = v, new Vector2(1f, -1f), 1f).SetEase(Ease.Linear);
        Tween.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        Frames(5, 0.1f);

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, -3f), v3) < Tolerance, v3.ToString());
        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.5f), v2) < Tolerance, v2.ToString());
        Assert.Equal(0.5f, colour.R, Tolerance);
        Assert.Equal(0.25f, colour.G, Tolerance);
        Assert.Equal(0.5f, colour.A, Tolerance);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var target = new GameObject("mover").Transform;
        for (int i = 0; i < 20; i++)
        {
            Linear(1f, 100f).OnUpdate(() => { });
            target.DoMove(new Vector3(100f, 0f, 0f), 100f);
        }

        var engine = TweenEngine.Current;
        engine.Update(0.01f, 0.01f);
        engine.Update(0.01f, 0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            engine.Update(0.01f, 0.01f);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public class StartsTween : MonoBehaviour
    {
        public TweenTests? Owner;

        protected override void Update()
        {
            if (Owner != null && Time.FrameCount == 1)
            {
                Owner.Linear(10f, 1f);
            }
        }
    }
}
