/*
 * Ends tweens in two stages: MarkDead kills the handles at once, while the core stays in its list
 * until Compact resets it and returns it to the pool. The kill methods differ in whether they
 * complete first, run OnKill or catch exceptions. The busy count is raised during kills, and
 * KillAll compacts only once it is back to zero, so lists do not shift under a running loop.
 */
namespace Redline.Engine.Tweening;

public sealed partial class TweenEngine
{
    internal void Kill(TweenCore core)
    {
        if (core.Killed)
        {
            return;
        }

        // Marked before OnKill runs, so the callback sees a dead handle and a second kill from
        // inside it does nothing.
        MarkDead(core);
        core.OnKill?.Invoke();
    }

    /// <summary>Kills a top-level core (completing it first when asked); a failing callback is logged, not thrown.</summary>
    internal void KillSafely(TweenCore core, bool complete)
    {
        busy++;
        try
        {
            if (complete)
            {
                core.CompleteNow();
            }

            Kill(core);
        }
        catch (Exception e) when (!runtime.RethrowExceptions)
        {
            Debug.LogException(e);
            // If completion threw, the core is still alive and ends here without OnKill; if OnKill
            // itself threw, this does nothing.
            KillQuietly(core);
        }
        finally
        {
            busy--;
        }
    }

    internal void KillQuietly(TweenCore core)
    {
        if (!core.Killed)
        {
            MarkDead(core);
        }
    }

    internal int KillAll(bool complete, object? target)
    {
        int killed = 0;
        busy++;
        try
        {
            killed += KillIn(active, complete, target);
            killed += KillIn(added, complete, target);
        }
        finally
        {
            busy--;
        }

        if (busy == 0)
        {
            Compact();
        }

        return killed;
    }

    private int KillIn(List<TweenCore> cores, bool complete, object? target)
    {
        int killed = 0;
        int count = cores.Count; // completions may start new tweens; those live on
        for (int i = 0; i < count && i < cores.Count; i++)
        {
            var core = cores[i];
            // A null target matches every live core; otherwise targets are compared by reference,
            // not by Equals.
            if (core.Killed || (target != null && !ReferenceEquals(core.Target, target)))
            {
                continue;
            }

            KillSafely(core, complete);
            killed++;
        }

        return killed;
    }

    private static void MarkDead(TweenCore core)
    {
        core.Killed = true;
        // The new generation no longer matches the one stored in handles. Children die with their
        // sequence, but their OnKill does not run.
        core.Generation++;
        for (int i = 0; i < core.Children.Count; i++)
        {
            MarkDead(core.Children[i]);
        }
    }

    // Killed cores stay in their list until here, so a kill in the middle of the frame pass is safe.
    private void Compact()
    {
        Compact(active);
        Compact(added);
    }

    private void Compact(List<TweenCore> cores)
    {
        int write = 0;
        for (int read = 0; read < cores.Count; read++)
        {
            var core = cores[read];
            if (core.Killed)
            {
                Recycle(core);
            }
            else
            {
                // Survivors slide down in order: live, dead, live leaves two entries, and the
                // leftover tail is cut off below.
                cores[write++] = core;
            }
        }

        cores.RemoveRange(write, cores.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        // Children go first because Reset empties the list that leads to them.
        for (int i = 0; i < core.Children.Count; i++)
        {
            Recycle(core.Children[i]);
        }

        core.Reset();
        pool.Push(core);
    }
}
