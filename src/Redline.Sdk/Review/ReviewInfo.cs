namespace Redline.Sdk.Review;

/// <summary>A prepared review, good for one launch.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(DateTimeOffset requestedAt) => RequestedAt = requestedAt;

    /// <summary>When it was prepared (UTC).</summary>
    public DateTimeOffset RequestedAt { get; }

    /// <summary>Set once it has been launched.</summary>
    public bool Used { get; internal set; }
}
