namespace Redline.Sdk.Tests.Support;

/// <summary>A main-thread context that holds posted work until the test runs it.</summary>
public sealed class QueueContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();

    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public void RunAll()
    {
        while (queue.Count > 0)
        {
            var (callback, state) = queue.Dequeue();
            callback(state);
        }
    }
}
