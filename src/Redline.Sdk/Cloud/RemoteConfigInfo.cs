namespace Redline.Sdk.Cloud;

/// <summary>Status of the remote configuration's last fetch.</summary>
/// <param name="LastFetchStatus">How the last fetch ended.</param>
/// <param name="LastFetchFailureReason">Why it failed, or <see cref="FetchFailureReason.None"/>.</param>
/// <param name="FetchTime">Time (UTC) of the last successful fetch; <see cref="DateTimeOffset.MinValue"/> before one.</param>
public readonly record struct RemoteConfigInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset FetchTime);
