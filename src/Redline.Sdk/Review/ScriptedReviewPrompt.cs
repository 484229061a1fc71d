namespace Redline.Sdk.Review;

/// <summary>Review prompt for tests: scripted error codes; launches can be held until the test ends them.</summary>
public sealed class ScriptedReviewPrompt : IReviewPrompt
{
    private TaskCompletionSource<ReviewErrorCode>? heldLaunch;

    public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.NoError;

    public ReviewErrorCode LaunchError { get; set; } = ReviewErrorCode.NoError;

    /// <summary>When set, launches stay pending until <see cref="CompleteLaunch"/>.</summary>
    public bool HoldLaunch { get; set; }

    public int Requests { get; private set; }

    public List<ReviewInfo> Launches { get; } = new();

    /// <inheritdoc/>
    public Task<ReviewRequestResult> RequestReviewFlowAsync()
    {
        Requests++;
        ReviewInfo? info = RequestError == ReviewErrorCode.NoError ? new ReviewInfo(DateTimeOffset.UnixEpoch) : null;
        return Task.FromResult(new ReviewRequestResult(RequestError, info));
    }

    /// <inheritdoc/>
    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        Launches.Add(info);
        if (!HoldLaunch)
            return Task.FromResult(LaunchError);
        heldLaunch = new TaskCompletionSource<ReviewErrorCode>(TaskCreationOptions.RunContinuationsAsynchronously);
        return heldLaunch.Task;
    }

    /// <summary>Ends a held launch with <see cref="LaunchError"/>.</summary>
    public void CompleteLaunch() => heldLaunch?.TrySetResult(LaunchError);
}
