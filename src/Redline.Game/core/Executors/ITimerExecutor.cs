namespace Redline.Game.Core.Executors;

/// <summary>One-shot and repeating timers advanced every frame by a host that survives scene loads.</summary>
public interface ITimerExecutor
{
    /// <summary>A repeating timer: <paramref name="action"/> fires once every <paramref name="delayInSeconds"/>.</summary>
    SimpleTimer SetInterval(Action action, float delayInSeconds);

    /// <summary>A one-shot timer of a callback with one argument, taken from <paramref name="callParams"/>.</summary>
    SimpleTimer SetTimeout<T1>(Action<T1> action, float delayInSeconds, object?[] callParams);

    /// <summary>A one-shot timer of a callback with two arguments.</summary>
    SimpleTimer SetTimeout<T1, T2>(Action<T1, T2> action, float delayInSeconds, object?[] callParams);

    /// <summary>A one-shot timer of a callback with three arguments.</summary>
    SimpleTimer SetTimeout<T1, T2, T3>(Action<T1, T2, T3> action, float delayInSeconds, object?[] callParams);

    /// <summary>A one-shot timer of a callback without arguments.</summary>
    SimpleTimer SetTimeout(Action action, float delayInSeconds);

    /// <summary>Removes the timer (no effect when it is not there).</summary>
    void RemoveTimer(SimpleTimer timer);
}
