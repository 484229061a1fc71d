namespace Redline.Sdk;

/// <summary>
/// Continuations of service tasks on the main thread: they run through the synchronisation context current at the
/// call (the engine's main-thread context in game code), or at once on the caller when there is none.
/// A continuation that throws is logged; the exception goes no further.
/// </summary>
public static class MainThreadTasks
{
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWith(t => SdkEnvironment.Invoke("Service task continuation", () => continuation(t)),
            CancellationToken.None, Options(), Scheduler());
    }

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWith(t => SdkEnvironment.Invoke("Service task continuation", () => continuation(t)),
            CancellationToken.None, Options(), Scheduler());
    }

    // With a main thread to post to, never run inline: the caller finishes its own step first.
    private static TaskContinuationOptions Options() =>
        SynchronizationContext.Current is null ? TaskContinuationOptions.ExecuteSynchronously : TaskContinuationOptions.None;

    private static TaskScheduler Scheduler() =>
        SynchronizationContext.Current is null ? TaskScheduler.Default : TaskScheduler.FromCurrentSynchronizationContext();
}
