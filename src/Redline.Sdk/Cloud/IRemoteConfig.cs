namespace Redline.Sdk.Cloud;

/// <summary>
/// Remote configuration: values come from the activated remote values, else from the registered defaults, else a
/// static empty value. Every task completes without faulting; a failed fetch shows in <see cref="Info"/>.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Sets the fetch timeout and the minimum interval between fetches.</summary>
    Task SetConfigSettingsAsync(RemoteConfigSettings settings);

    /// <summary>Registers default values (bool, whole or real numbers, or text) by key, replacing earlier defaults.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values; they apply only after <see cref="ActivateAsync"/>.</summary>
    /// <param name="cacheExpiration">Age up to which values fetched earlier in this run are reused instead of fetching again.</param>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values current and keeps them for later runs. True when there was something new to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Status and time of the last fetch.</summary>
    RemoteConfigInfo Info { get; }

    /// <summary>The current value of <paramref name="key"/>.</summary>
    RemoteConfigValue GetValue(string key);
}
