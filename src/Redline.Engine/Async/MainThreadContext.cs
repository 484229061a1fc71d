/*
 * Collects work from any thread and runs it on the thread that calls RunPending. Post and Send
 * fill one queue, which the next RunPending empties; PostNextFrame fills another, whose entries
 * also wait for the frame number to pass the one they were queued in. The gate guards both queues,
 * and callbacks run after it is released, so they can post more work without holding up other
 * threads.
 */
namespace Redline.Engine;

/// <summary>
/// The main thread's synchronisation context: continuations posted from any thread run on the main thread
/// during the next frame's async phase.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly object gate = new();
    /// <summary>
    /// Taken at construction, so the context must be created on the main thread.
    /// </summary>
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private List<(SendOrPostCallback Callback, object? State)> queue = new();
    private List<(SendOrPostCallback Callback, object? State)> running = new();
    private readonly List<(Action Continuation, int Frame)> nextFrame = new();
    private readonly List<(Action Continuation, int Frame)> nextFrameRunning = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Add((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Waiting here on the main thread would deadlock, since that thread has to drain the
        // queue.
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                // Releases the waiting sender even when the callback throws; the exception itself
                // goes on to Run.
                done.Set();
            }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Queues a continuation for the next frame's async phase.</summary>
    public void PostNextFrame(Action continuation)
    {
        lock (gate)
        {
            nextFrame.Add((continuation, Time.FrameCount));
        }
    }

    /// <summary>Runs what was posted before this call; what those continuations post waits for the next frame.</summary>
    public void RunPending()
    {
        lock (gate)
        {
            (queue, running) = (running, queue);
            int frame = Time.FrameCount;
            for (int i = nextFrame.Count - 1; i >= 0; i--)
            {
                // An entry queued in frame 7 is skipped by a pass in frame 7 and taken in frame 8.
                if (nextFrame[i].Frame < frame)
                {
                    nextFrameRunning.Add(nextFrame[i]);
                    nextFrame.RemoveAt(i);
                }
            }
        }

        for (int i = 0; i < running.Count; i++)
        {
            Run(running[i].Callback, running[i].State);
        }

        running.Clear();
        // Collected backwards, so walked backwards again: A, B, C was gathered as C, B, A and runs
        // as A, B, C.
        for (int i = nextFrameRunning.Count - 1; i >= 0; i--)
        {
            Action a = nextFrameRunning[i].Continuation;
            Run(static s => ((Action)s!)(), a);
        }

        nextFrameRunning.Clear();
    }

    private static void Run(SendOrPostCallback callback, object? state)
    {
        EngineRuntime runtime = EngineRuntime.Current;
        // When rethrowing, an exception leaves RunPending at once; otherwise it is logged and the
        // remaining callbacks still run.
        if (runtime.RethrowExceptions)
        {
            callback(state);
            return;
        }

        try
        {
            callback(state);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
