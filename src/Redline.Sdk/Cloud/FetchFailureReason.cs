namespace Redline.Sdk.Cloud;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    None,
    Error,
    Timeout,
    Throttled,
}
