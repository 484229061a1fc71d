/*
 * Advances the engine by one frame. Tick checks the delta, installs the runtime's synchronization
 * context and hands over to RunFrame, which works through the phases in a set order. Those phases
 * share the Time values written at the top of the frame and the accumulator, which carries unspent
 * scaled time into the next frame. RunSystems offers a phase to the registered systems in turn,
 * and the two profile helpers time the rest of the work when a profile is set.
 */
namespace Redline.Engine;

public sealed partial class EngineRuntime
{
    private int fixedStepCount;

    /// <summary>Number of fixed steps run since the runtime started.</summary>
    public int FixedStepCount => fixedStepCount;

    /// <summary>Runs one frame that took <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        // A negative delta is refused before any state changes; zero is accepted and still counts
        // as a frame.
        ArgumentOutOfRangeException.ThrowIfNegative(unscaledDeltaTime);
        // Awaits started inside the frame capture Sync, and the finally block gives the caller its
        // own context back even when a callback throws.
        SynchronizationContext? previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Sync);
        try
        {
            RunFrame(unscaledDeltaTime);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFrame(float unscaledDeltaTime)
    {
        // 1. Time and input.
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaledDeltaTime;
        Time.UnscaledTime += unscaledDeltaTime;
        Time.RealtimeSinceStartup = clock is null ? Time.RealtimeSinceStartup + unscaledDeltaTime : (float)clock.Now;
        // The cap comes before the scale: with a maximum of 0.1 and a scale of 2, a frame of 0.5
        // seconds gives 0.2 scaled seconds, while UnscaledDeltaTime keeps 0.5.
        float scaled = MathF.Min(unscaledDeltaTime, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.FrameDeltaTime = scaled;
        RunSystems(EnginePhase.Input);

        // 2. Scene activation and start callbacks.
        Scenes.ProcessPendingLoad();
        // Runs after the pending load, so objects of a scene activated in this frame exist before
        // its starts and updates.
        Behaviours.RunStarts();
        RunSystems(EnginePhase.EarlyFrame);

        // 3. Fixed steps, as many as the accumulated scaled time holds.
        fixedAccumulator += scaled;
        float step = Time.FixedDeltaTime;
        double frameStartTime = Time.SinceStartPrecise;
        // The tolerance lets a step run when rounding leaves the accumulator just short. With a
        // step of 0.02 and 0.05 accumulated, two steps run and about 0.01 stays for the next
        // frame. The first test keeps a zero step from looping forever.
        while (step > 0f && fixedAccumulator >= step - 1e-6)
        {
            fixedAccumulator -= step;
            fixedStepCount++;
            Time.InFixedStep = true;
            Time.FixedTime += step;
            RunSystems(EnginePhase.FixedStepBeforeUpdate);
            Behaviours.RunFixedUpdates();
            RunSystems(EnginePhase.FixedStepPhysics);
            long mark = ProfileMark();
            Routines.RunFixedStep();
            ProfileEnd(typeof(RoutineScheduler), EnginePhase.FixedStepPhysics, mark);
            RunSystems(EnginePhase.FixedStepAfterPhysics);
            Time.InFixedStep = false;
        }

        // Uses the value saved before the fixed steps, so the frame adds the scaled delta once,
        // however many steps ran.
        Time.SinceStartPrecise = frameStartTime + scaled;

        // 4. Updates, routines, async continuations, tweens.
        RunSystems(EnginePhase.Update);
        Behaviours.RunUpdates();
        long frameMark = ProfileMark();
        Routines.RunFrame();
        ProfileEnd(typeof(RoutineScheduler), EnginePhase.Update, frameMark);
        frameMark = ProfileMark();
        Sync.RunPending();
        ProfileEnd(typeof(MainThreadContext), EnginePhase.Update, frameMark);
        RunSystems(EnginePhase.Tweens);

        // 5. Late updates.
        Behaviours.RunLateUpdates();
        RunSystems(EnginePhase.LateUpdate);

        // 6. Rendering.
        RunSystems(EnginePhase.Render);

        // 7. End of frame.
        frameMark = ProfileMark();
        Routines.RunEndOfFrame();
        ProfileEnd(typeof(RoutineScheduler), EnginePhase.EndOfFrame, frameMark);
        RunSystems(EnginePhase.EndOfFrame);

        // 8. Deferred destruction.
        frameMark = ProfileMark();
        ProcessDestroys();
        ProfileEnd(typeof(EngineRuntime), EnginePhase.EndOfFrame, frameMark);
    }

    /// <summary>Times every behaviour callback and system phase when set (benchmarks only).</summary>
    internal FrameProfile? Profile { get; set; }

    private long ProfileMark() => Profile is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();

    private void ProfileEnd(Type part, EnginePhase phase, long mark) =>
        Profile?.Add(part, FrameProfile.SystemKind + (int)phase, System.Diagnostics.Stopwatch.GetTimestamp() - mark);

    /// <summary>
    /// An exception is logged and the next system still runs, unless RethrowExceptions is set; then
    /// it ends the frame.
    /// </summary>
    private void RunSystems(EnginePhase phase)
    {
        // Reading Count on each pass lets a system add another during its phase, where a foreach
        // would throw; the added one still gets this phase.
        for (int i = 0; i < systems.Count; i++)
        {
            IEngineSystem system = systems[i];
            long start = Profile is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                system.OnPhase(phase);
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Debug.LogException(e);
            }

            Profile?.Add(system.GetType(), FrameProfile.SystemKind + (int)phase, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
    }
}
