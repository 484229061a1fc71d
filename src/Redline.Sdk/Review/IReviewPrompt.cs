namespace Redline.Sdk.Review;

/// <summary>The store's in-app review prompt. The tasks never fault; failures are error codes.</summary>
public interface IReviewPrompt
{
    /// <summary>Prepares a review.</summary>
    Task<ReviewRequestResult> RequestReviewFlowAsync();

    /// <summary>Shows the prompt for <paramref name="info"/>; completes when the player has closed it. The rating is never told.</summary>
    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info);
}
