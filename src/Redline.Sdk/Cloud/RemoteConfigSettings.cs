namespace Redline.Sdk.Cloud;

/// <summary>Fetch settings of the remote configuration.</summary>
/// <param name="FetchTimeoutMilliseconds">How long a fetch may take before it fails, in ms.</param>
/// <param name="MinimumFetchIntervalMilliseconds">Shortest time between two fetches that reach the server, in ms.</param>
public readonly record struct RemoteConfigSettings(long FetchTimeoutMilliseconds, long MinimumFetchIntervalMilliseconds);
