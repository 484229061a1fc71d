namespace Redline.Sdk.Review;

/// <summary>Outcome of a review request or launch.</summary>
public enum ReviewErrorCode
{
    NoError,
    /// <summary>The store could not prepare a review.</summary>
    RequestFailed,
    /// <summary>The prompt could not be shown.</summary>
    LaunchFailed,
    /// <summary>The review information was missing or already used.</summary>
    InvalidRequest,
}
