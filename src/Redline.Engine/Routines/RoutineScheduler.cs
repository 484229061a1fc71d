using System.Collections;

namespace Redline.Engine;

/// <summary>Runs every behaviour's stepwise routines at the waits they yield.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineRuntime runtime;
    private readonly List<Coroutine> routines = new();
    private int running;

    /// <summary>
    /// Slack of a seconds wait: frame times are floats (0.02 is stored as 0.0199999996), so fifty of them fall a few
    /// nanoseconds short of a second; without it a wait of n seconds would end one frame after n seconds have passed.
    /// </summary>
    internal const double WaitTolerance = 1e-5;

    public RoutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => routines.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator body, Coroutine? reuse = null)
    {
        Coroutine routine;
        if (reuse is { IsDone: true, Listed: false } && ReferenceEquals(reuse.Owner, owner))
        {
            reuse.Restart(body);
            routine = reuse;
        }
        else
        {
            routine = new Coroutine(owner, body);
        }

        routine.Listed = true;
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Coroutine routine) => routine.IsDone = true;

    public void Stop(MonoBehaviour owner, IEnumerator body)
    {
        foreach (Coroutine r in routines)
        {
            if (ReferenceEquals(r.Owner, owner) && ReferenceEquals(r.Root, body))
            {
                r.IsDone = true;
            }
        }
    }

    public void StopAll(MonoBehaviour owner)
    {
        foreach (Coroutine r in routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>Stops the routines that <see cref="MonoBehaviour.Invoke"/> started on the owner.</summary>
    public void StopInvokes(MonoBehaviour owner)
    {
        foreach (Coroutine r in routines)
        {
            if (ReferenceEquals(r.Owner, owner) && r.IsInvoke)
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>After the frame's updates: next-frame, seconds, custom and routine waits.</summary>
    public void RunFrame() => Run(Pass.Frame);

    public void RunFixedStep() => Run(Pass.FixedStep);

    public void RunEndOfFrame() => Run(Pass.EndOfFrame);

    private static bool Ready(Coroutine r, Pass pass) => pass switch
    {
        Pass.Frame => r.WaitFrame < Time.FrameCount && IsReady(r),
        Pass.FixedStep => r.Wait == RoutineWait.FixedStep,
        _ => r.Wait == RoutineWait.EndOfFrame,
    };

    private static bool IsReady(Coroutine r) => r.Wait switch
    {
        RoutineWait.NextFrame => true,
        RoutineWait.Seconds => Time.SinceStartPrecise >= r.ResumeAt - WaitTolerance,
        RoutineWait.Custom => r.WaitingOn is not IEnumerator e || !e.MoveNext(),
        RoutineWait.Routine => r.WaitingOn is not Coroutine c || c.IsDone,
        _ => false,
    };

    private void Run(Pass pass)
    {
        running++;
        int count = routines.Count; // routines started during this pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            Coroutine r = routines[i];
            if (r.IsDone)
            {
                continue;
            }

            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }

            if (Ready(r, pass))
            {
                Step(r);
            }
        }

        running--;
        if (running == 0)
        {
            routines.RemoveAll(static r => Unlist(r));
        }
    }

    private static bool Unlist(Coroutine r)
    {
        if (r.IsDone)
        {
            r.Listed = false;
        }

        return r.IsDone;
    }

    /// <summary>Advances a routine until it yields a wait or ends. Nested routines run inside the same step.</summary>
    private void Step(Coroutine r)
    {
        while (!r.IsDone)
        {
            IEnumerator top = r.Stack.Peek();
            bool moved;
            if (runtime.RethrowExceptions)
            {
                moved = top.MoveNext();
            }
            else
            {
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Debug.LogException(e, r.Owner);
                    r.IsDone = true;
                    return;
                }
            }

            if (r.IsDone)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }

                continue;
            }

            if (Schedule(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets the wait for a yielded value; false means "keep stepping now" (a nested routine was pushed).</summary>
    private static bool Schedule(Coroutine r, object? yielded)
    {
        r.WaitFrame = Time.FrameCount;
        r.WaitingOn = null;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = RoutineWait.Seconds;
                r.ResumeAt = Time.SinceStartPrecise + w.Seconds;
                return true;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                return true;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                return true;
            case Coroutine other:
                r.Wait = RoutineWait.Routine;
                r.WaitingOn = other;
                return true;
            case WaitForSecondsRealtime real:
                real.Begin();
                r.Wait = RoutineWait.Custom;
                r.WaitingOn = real;
                return true;
            case CustomYieldInstruction custom:
                r.Wait = RoutineWait.Custom;
                r.WaitingOn = custom;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                r.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private enum Pass
    {
        Frame,
        FixedStep,
        EndOfFrame,
    }
}
