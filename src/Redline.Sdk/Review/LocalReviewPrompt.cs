/*
 * Runs a review in two steps: a request yields a ReviewInfo, and a launch spends it on one dialog.
 * Both steps consult the environment's switches and record their outcome through the same
 * RecordWriter; a lost record does not change the result. The launch task completes when the
 * dialog calls back, or when opening it throws.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Review;

/// <summary>
/// The review prompt as a small local dialog; requests, launches and answers are written as JSON lines to
/// <see cref="SdkFiles.Review"/>. The switch file's "reviewRequestFails" and "reviewLaunchFails" make either step fail.
/// </summary>
public sealed class LocalReviewPrompt : IReviewPrompt
{
    /// <summary>The dialog's title.</summary>
    public const string Title = "Enjoying the ride? Rate the game";

    private readonly SdkEnvironment environment;
    private readonly IReviewDialog dialog;
    private readonly RecordWriter writer;

    public LocalReviewPrompt(SdkEnvironment environment, IReviewDialog dialog, IRecordSink? sink = null)
    {
        this.environment = environment;
        this.dialog = dialog;
        writer = new RecordWriter(environment, sink ?? new JsonLinesFileSink(environment.PathOf(SdkFiles.Review)), "Review");
    }

    /// <inheritdoc/>
    public Task<ReviewRequestResult> RequestReviewFlowAsync()
    {
        ReviewErrorCode error = environment.Switches.ReviewRequestFails ? ReviewErrorCode.RequestFailed : ReviewErrorCode.NoError;
        writer.Write(new JsonObject { ["event"] = "request", ["result"] = error.ToString() });
        ReviewInfo? info = error == ReviewErrorCode.NoError ? new ReviewInfo(environment.UtcNow) : null;
        return Task.FromResult(new ReviewRequestResult(error, info));
    }

    /// <inheritdoc/>
    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        // A null or used info gives InvalidRequest even with the failure switch on. A launch
        // failed by the switch leaves the info unused, so it can be launched again.
        ReviewErrorCode error = info is null || info.Used ? ReviewErrorCode.InvalidRequest
            : environment.Switches.ReviewLaunchFails ? ReviewErrorCode.LaunchFailed
            : ReviewErrorCode.NoError;
        writer.Write(new JsonObject { ["event"] = "launch", ["result"] = error.ToString() });
        if (error != ReviewErrorCode.NoError)
            return Task.FromResult(error);

        // Marked before the dialog opens, so a second launch made from inside Show is refused. A
        // dialog that throws has still used the info up.
        info!.Used = true;
        // Keeps awaiting code from running inside the dialog's own closing callback.
        var done = new TaskCompletionSource<ReviewErrorCode>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            dialog.Show(Title, stars =>
            {
                // "Not now" arrives as null and is recorded as a JSON null; it ends in NoError
                // just as a rating does.
                writer.Write(new JsonObject { ["event"] = "answer", ["stars"] = stars });
                done.TrySetResult(ReviewErrorCode.NoError);
            });
        }
        catch (Exception e)
        {
            SdkLog.Warning($"Review: the dialog could not be shown ({e.GetType().Name}).");
            // Has no effect if the callback ran before the exception: the first outcome stands.
            done.TrySetResult(ReviewErrorCode.LaunchFailed);
        }
        return done.Task;
    }
}
