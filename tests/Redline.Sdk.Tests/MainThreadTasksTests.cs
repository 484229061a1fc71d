/*
 * Checks that ContinueWithOnMainThread posts its continuation to the current synchronization
 * context and logs what it throws. A QueueContext stands in for the main thread and holds the work
 * until RunAll.
 */
using Redline.Engine;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests;

public sealed class MainThreadTasksTests
{
    [Fact]
    public void A_continuation_runs_through_the_current_context_and_its_exception_is_only_logged()
    {
        var main = new QueueContext();
        SynchronizationContext? before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(main);
        try
        {
            bool ran = false;
            var source = new TaskCompletionSource<int>();
            Task continuation = source.Task.ContinueWithOnMainThread(t =>
            {
                ran = t.Result == 4;
                throw new InvalidOperationException("bad continuation");
            });
            source.SetResult(4);
            // The source task is already complete here, so a continuation run inline would have
            // set the flag.
            Assert.False(ran);

            using var capture = Debug.Capture();
            main.RunAll();
            Assert.True(ran);
            // The returned task succeeds although its body threw; the exception shows up in the
            // log instead.
            Assert.True(continuation.IsCompletedSuccessfully);
            Assert.Contains(capture.Lines, l => l.Contains("bad continuation"));
        }
        finally
        {
            // The context belongs to the thread, which other tests may reuse, so it is put back
            // even when an assertion fails.
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }
}
