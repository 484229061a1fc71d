namespace Redline.Sdk.Review;

/// <summary>Result of a review request: an error code, and the review information on success.</summary>
public readonly record struct ReviewRequestResult(ReviewErrorCode Error, ReviewInfo? Info);
