/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline, and how it loops,
 * nests, is killed and is reused. A test builds a sequence, advances the engine with Frames (a
 * count and the seconds per frame) and reads the values the tweens have written. Those values live
 * in the shared fields for x, y, the fader and the call log, which start fresh because xUnit
 * creates an instance per test. Expected numbers come from the elapsed time, so the order and size
 * of the Frames calls matter.
 */
using Redline.Engine.Tests.Core;
using Redline.Engine.Tweening;

namespace Redline.Engine.Tests.Tweening;

public class SequenceTests : EngineFixture
{
    private const float Tolerance = 1e-4f;
    private readonly List<string> calls = new();
    private readonly Fader fader = new();
    private float x;
    private float y;

    /// <summary>
    /// The linear ease makes the value proportional to time, so 0.3 s into a one-second move to 1
    /// gives 0.3.
    /// </summary>
    private Tween MoveX(float end, float duration) => Tween.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);

    private Tween MoveY(float end, float duration) => Tween.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_step_appended_without_a_handle_plays_exactly_as_an_appended_tween()
    {
        float a = 0f;
        float b = 0f;
        Tween.Sequence().Append(Tween.To(() => a, v => a = v, 10f, 0.5f)).AppendInterval(0.1f).Append(Tween.To(() => a, v => a = v, 2f, 0.3f));
        Tween.Sequence().Append(() => b, v => b = v, 10f, 0.5f).AppendInterval(0.1f).Append(() => b, v => b = v, 2f, 0.3f);
        // Fifteen frames of 0.07 s cover 1.05 s, beyond the 0.9 s total. The step does not divide
        // the durations evenly, so frames straddle the joints, where the two ways of appending
        // could drift apart.
        for (int i = 0; i < 15; i++)
        {
            Frames(1, 0.07f);
            Assert.Equal(a, b);
        }

        Assert.Equal(2f, b);
    }

    [Fact]
    public void A_sequence_made_again_on_its_own_ended_handle_plays_anew_and_makes_no_garbage()
    {
        var end = new Vector2(4f, 2f);
        Vector2 at = Vector2.Zero;
        int done = 0;
        // The delegates are created once, outside the loop, because creating them per run would
        // allocate and spoil the byte count.
        Func<Vector2> get = () => at;
        Action<Vector2> set = v => at = v;
        Action complete = () => done++;
        Sequence? own = null;
        long bytes = 0;
        for (int run = 0; run < 4; run++)
        {
            at = Vector2.Zero;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Sequence sequence = Tween.Sequence(own);
            sequence.Append(get, set, end, 0.3f).AppendInterval(0.1f).OnComplete(complete);
            Frames(6, 0.1f);
            // Overwritten on each run, so only the fourth is held to zero and the earlier ones may
            // allocate while things warm up. It is read before the asserts to keep their
            // allocations out.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(own is null || ReferenceEquals(own, sequence));
            own = sequence;
            Assert.Equal(end, at);
            Assert.False(sequence.IsActive());
        }

        Assert.Equal(4, done);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Reuse is only for a handle that has ended; passing a live one yields a different object and
    /// leaves the first playing.
    /// </summary>
    [Fact]
    public void A_live_sequence_is_never_taken_over_for_a_new_one()
    {
        Sequence first = Tween.Sequence().Append(MoveX(1f, 1f));
        Sequence second = Tween.Sequence(first);
        Assert.NotSame(first, second);
        Assert.True(first.IsActive());
    }

    [Fact]
    public void A_score_pop_up_drifts_waits_fades_and_then_reports_back()
    {
        // Move over 0.5 s, wait 0.1 s, fade out over 0.4 s, then hand the pop-up back to its pool.
        var sequence = Tween.Sequence()
            .Append(MoveX(10f, 0.5f))
            .AppendInterval(0.1f)
            .Append(fader.DoFade(0f, 0.4f).SetEase(Ease.Linear));
        sequence.OnComplete(() => calls.Add("returned"));
        Assert.Equal(1f, sequence.Duration(), Tolerance);

        Frames(5, 0.1f);
        Assert.Equal(10f, x, Tolerance);
        Assert.Equal(1f, fader.Alpha);

        fader.Alpha = 0.8f; // the fade reads its start when it begins, not when it was built
        // The first of these frames uses up the pause and the other two cover half of the 0.4 s
        // fade, so 0.8 has dropped to 0.4.
        Frames(3, 0.1f);
        Assert.Equal(0.8f * 0.5f, fader.Alpha, Tolerance);
        Assert.Empty(calls);

        Frames(2, 0.1f);
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(["returned"], calls);
        Assert.False(sequence.IsActive());
    }

    /// <summary>
    /// Join starts with the tween appended before it, here at 0, and Insert counts from the start
    /// of the sequence. At 0.9 s the inserted tween is 0.1 s into its 0.2 s, hence 0.5.
    /// </summary>
    [Fact]
    public void Join_runs_with_the_tween_before_it_and_Insert_places_at_a_time()
    {
        float z = 0f;
        Tween.Sequence()
            .Append(MoveX(1f, 1f))
            .Join(MoveY(2f, 0.5f))
            .Insert(0.8f, Tween.To(() => z, v => z = v, 1f, 0.2f).SetEase(Ease.Linear));

        Frames(5, 0.1f);
        Assert.Equal(0.5f, x, Tolerance);
        Assert.Equal(2f, y);
        Assert.Equal(0f, z);

        Frames(4, 0.1f);
        Assert.Equal(0.5f, z, Tolerance);
    }

    /// <summary>
    /// The logged x values prove the order within a frame: the first callback runs before the move
    /// writes anything, and the middle one after the move has reached its end. The callback
    /// inserted at 0.75 s fires inside the interval, although it is added last.
    /// </summary>
    [Fact]
    public void Callbacks_run_once_at_their_place_in_time()
    {
        var sequence = Tween.Sequence()
            .AppendCallback(() => calls.Add($"start {x}"))
            .Append(MoveX(1f, 0.5f))
            .AppendCallback(() => calls.Add($"middle {x}"))
            .AppendInterval(0.5f)
            .InsertCallback(0.75f, () => calls.Add("later"));
        sequence.OnComplete(() => calls.Add("done"));

        Frames(4, 0.1f);
        Assert.Equal(["start 0"], calls);
        Frames(2, 0.1f);
        Assert.Equal(["start 0", "middle 1"], calls);
        Frames(10, 0.1f);
        Assert.Equal(["start 0", "middle 1", "later", "done"], calls);
    }

    [Fact]
    public void A_child_delay_shifts_it_and_everything_after_it()
    {
        var sequence = Tween.Sequence().Append(MoveX(1f, 0.5f).SetDelay(0.5f)).Append(MoveY(1f, 0.5f));
        // The delay counts as part of the child: 0.5 + 0.5 for the first and 0.5 for the second.
        Assert.Equal(1.5f, sequence.Duration(), Tolerance);

        Frames(5, 0.1f);
        Assert.Equal(0f, x, Tolerance);
        Frames(5, 0.1f);
        Assert.Equal(1f, x);
        Assert.Equal(0f, y, Tolerance);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_replay_the_callbacks()
    {
        int ticks = 0;
        var sequence = Tween.Sequence().SetLoops(3).Append(MoveX(1f, 0.5f)).AppendCallback(() => ticks++);

        Frames(7, 0.1f); // 0.2 s into the second loop
        Assert.Equal(0.4f, x, Tolerance);
        Assert.Equal(1, ticks);

        Frames(8, 0.1f);
        // The last loop is not rewound, so x stays at its end value.
        Assert.Equal(1f, x);
        Assert.Equal(3, ticks);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Yoyo_loops_play_the_sequence_backward()
    {
        var sequence = Tween.Sequence().Append(MoveX(1f, 0.5f)).Append(MoveY(1f, 0.5f));
        sequence.SetLoops(2, LoopType.Yoyo);

        // One pass lasts 1 s, so at 1.3 s the playhead is back at 0.7 s. There the second move is
        // 0.2 s into its 0.5 s, giving 0.4, and the first is still at its end.
        Frames(13, 0.1f); // 0.3 s back from the end
        Assert.Equal(1f, x);
        Assert.Equal(0.4f, y, Tolerance);

        Frames(7, 0.1f);
        Assert.Equal(0f, x, Tolerance);
        Assert.Equal(0f, y, Tolerance);
    }

    /// <summary>
    /// Completion jumps both moves to their ends, including the one that has not begun, and runs
    /// OnComplete but skips the callback placed on the timeline.
    /// </summary>
    [Fact]
    public void Killing_a_sequence_with_completion_sets_every_end_value_without_its_timed_callbacks()
    {
        var sequence = Tween.Sequence()
            .Append(MoveX(1f, 1f))
            .AppendCallback(() => calls.Add("timed"))
            .Append(MoveY(2f, 1f));
        sequence.OnComplete(() => calls.Add("complete"));
        Frames(2, 0.1f);

        Tween.KillAll(complete: true);

        Assert.Equal(1f, x);
        Assert.Equal(2f, y);
        Assert.Equal(["complete"], calls);
    }

    [Fact]
    public void Killing_a_sequence_without_completion_stops_its_children_where_they_are()
    {
        var child = MoveX(1f, 1f);
        var sequence = Tween.Sequence().Append(child);
        Frames(3, 0.1f);

        // Once nested, a tween ignores its own Kill; only ending the sequence ends it, and x then
        // stays at the 0.3 it had reached.
        child.Kill(); // nested tweens follow their sequence
        Assert.True(child.IsActive());
        sequence.Kill();
        Frames(5, 0.1f);

        Assert.Equal(0.3f, x, Tolerance);
        Assert.False(child.IsActive());
    }

    /// <summary>
    /// Four kinds are refused: a tween that has already played, one that loops forever and so has
    /// no length to place, the sequence itself, and a tween that belongs to another sequence.
    /// </summary>
    [Fact]
    public void Only_fresh_finite_tweens_go_into_a_sequence()
    {
        var playing = MoveX(1f, 1f);
        Frames(1, 0.1f);
        var sequence = Tween.Sequence();

        Assert.Throws<InvalidOperationException>(() => sequence.Append(playing));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(MoveY(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        var nested = MoveY(1f, 1f);
        Tween.Sequence().Append(nested);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(nested));
    }

    [Fact]
    public void Sequences_nest()
    {
        var inner = Tween.Sequence().Append(MoveX(1f, 0.5f)).Append(MoveY(1f, 0.5f));
        Tween.Sequence().AppendInterval(0.5f).Append(inner);

        // The inner sequence starts at 0.5 s, so after 1 s its first move is done and its second
        // is about to begin. At 1.5 s all has ended, and the active count shows that no nested
        // tween lingers.
        Frames(10, 0.1f);
        Assert.Equal(1f, x);
        Assert.Equal(0f, y, Tolerance);
        Frames(5, 0.1f);
        Assert.Equal(1f, y);
        Assert.Equal(0, Tween.ActiveCount);
    }

    private sealed class Fader : IAlphaTarget
    {
        /// <summary>
        /// Starts at 1 so that the pop-up test can tell that the fade has not touched it before its
        /// turn.
        /// </summary>
        public float Alpha { get; set; } = 1f;
    }
}
