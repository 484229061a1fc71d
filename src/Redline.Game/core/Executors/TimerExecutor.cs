/*
 * Turns callbacks into timers and hands them to a TimerWorker, whose per-frame pass counts them
 * down and fires them. Each timer is paired with the TimerInvokers method that matches its
 * callback's argument count. Arguments are checked before the timer is made, so a mismatch throws
 * at the caller.
 */
using Redline.Engine;

namespace Redline.Game.Core.Executors;

/// <summary>The timer executor: made on first injection, with its own host object "TimerExecutor" kept across loads.</summary>
public class TimerExecutor : ITimerExecutor
{
    public static TimerExecutor? instance;

    public TimerWorker? worker;

    public TimerExecutor()
    {
        var host = new GameObject("TimerExecutor");
        worker = host.AddComponent<TimerWorker>();
        instance = this;
        EngineObject.DontDestroyOnLoad(host);
    }

    public SimpleTimer SetInterval(Action action, float delayInSeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        // After firing, the time left restarts from the full interval: with 1 s and frames of 0.4
        // s it fires on every third frame.
        return Add(new SimpleTimer(action, TimerInvokers.Plain, null, delayInSeconds, isInterval: true));
    }

    public SimpleTimer SetTimeout<T1>(Action<T1> action, float delayInSeconds, object?[] callParams)
    {
        ArgumentNullException.ThrowIfNull(action);
        TimerInvokers.Check(callParams, typeof(T1));
        // The array is kept, not copied, so a later change to it reaches the callback without
        // passing Check again.
        return Add(new SimpleTimer(action, TimerInvokers.One<T1>, callParams, delayInSeconds, isInterval: false));
    }

    public SimpleTimer SetTimeout<T1, T2>(Action<T1, T2> action, float delayInSeconds, object?[] callParams)
    {
        ArgumentNullException.ThrowIfNull(action);
        TimerInvokers.Check(callParams, typeof(T1), typeof(T2));
        return Add(new SimpleTimer(action, TimerInvokers.Two<T1, T2>, callParams, delayInSeconds, isInterval: false));
    }

    public SimpleTimer SetTimeout<T1, T2, T3>(Action<T1, T2, T3> action, float delayInSeconds, object?[] callParams)
    {
        ArgumentNullException.ThrowIfNull(action);
        TimerInvokers.Check(callParams, typeof(T1), typeof(T2), typeof(T3));
        return Add(new SimpleTimer(action, TimerInvokers.Three<T1, T2, T3>, callParams, delayInSeconds, isInterval: false));
    }

    public SimpleTimer SetTimeout(Action action, float delayInSeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new SimpleTimer(action, TimerInvokers.Plain, null, delayInSeconds, isInterval: false));
    }

    public void RemoveTimer(SimpleTimer timer) => worker?.timers.Remove(timer);

    private SimpleTimer Add(SimpleTimer timer)
    {
        // The worker re-reads its count, so a timer added from a callback is advanced in that same
        // pass. Without a worker the timer is returned but joins no list.
        worker?.timers.Add(timer);
        return timer;
    }
}
