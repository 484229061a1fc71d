namespace Redline.Engine.Tweening;

/// <summary>
/// A handle to a running tween (a value moving to an end value over time, a delayed call, or a
/// <see cref="Sequence"/>). Settings return the handle so they chain:
/// <c>Tween.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.OutBack).OnComplete(done);</c>
/// <para>
/// A tween starts in the Tweens phase of the frame it is made in and its time counts from the next frame; it reads
/// its start value when it first plays (after its delay). When it ends, or is killed, its handle goes dead: every
/// call on a dead handle does nothing and <see cref="IsActive"/> is false, so keeping a handle after its tween ended
/// is always safe. Tweens placed in a sequence are run by the sequence and cannot be killed on their own.
/// </para>
/// </summary>
public partial class Tween
{
    private TweenCore core;
    private int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>Points this dead handle at a freshly rented core.</summary>
    internal void Rebind(TweenCore fresh)
    {
        core = fresh;
        generation = fresh.Generation;
    }

    internal TweenCore Core => core;

    /// <summary>The object this tween animates (a transform for moves, the faded widget), or null.</summary>
    public object? Target => Live ? core.Target : null;

    internal bool Live => core.Generation == generation && !core.Killed;

    /// <summary>True until the tween has ended or was killed.</summary>
    public bool IsActive() => Live;

    /// <summary>True while the tween is alive and not paused (its delay counts as playing).</summary>
    public bool IsPlaying()
    {
        if (!Live)
        {
            return false;
        }

        for (var c = core; c != null; c = c.Parent)
        {
            if (c.Paused)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Length of one loop in seconds, or of all loops (infinite for endless ones); the delay excluded.</summary>
    public float Duration(bool includeLoops = true) =>
        !Live ? 0f : includeLoops ? (float)core.FullDuration : core.Duration;

    /// <summary>Seconds played so far, the delay excluded.</summary>
    public float Elapsed() => Live ? (float)core.Position : 0f;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end: end values are set and
    /// OnUpdate and OnComplete run, but timed callbacks (a delayed call's action, sequence callbacks, OnStepComplete)
    /// do not. OnKill runs last. Endless loops are just stopped. An exception from a callback is logged, not thrown.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!Live || core.IsNested)
        {
            return;
        }

        core.Engine.KillSafely(core, complete);
    }

    /// <summary>Same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (Live)
        {
            core.Paused = true;
        }

        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (Live)
        {
            core.Paused = false;
        }

        return this;
    }
}
