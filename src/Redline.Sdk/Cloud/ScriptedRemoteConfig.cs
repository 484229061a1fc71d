namespace Redline.Sdk.Cloud;

/// <summary>Remote configuration for tests: the "server" is <see cref="Server"/>, the fetch outcome is scripted.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;

    /// <summary>Values the next fetch finds.</summary>
    public Dictionary<string, string> Server { get; } = new(StringComparer.Ordinal);

    /// <summary>Values activated so far (as if kept from an earlier run when filled before the test starts).</summary>
    public Dictionary<string, string> Active => active;

    public IReadOnlyDictionary<string, string> Defaults => defaults;

    /// <summary>How the next fetch ends.</summary>
    public FetchStatus FetchResult { get; set; } = FetchStatus.Success;

    /// <summary>When set, <see cref="SetDefaultsAsync"/> returns a task faulted with it.</summary>
    public Exception? SetDefaultsFault { get; set; }

    /// <summary>When set, <see cref="SetConfigSettingsAsync"/> throws it at once.</summary>
    public Exception? SetSettingsThrows { get; set; }

    public RemoteConfigSettings? LastSettings { get; private set; }

    public TimeSpan? LastCacheExpiration { get; private set; }

    public int Fetches { get; private set; }

    public int Activations { get; private set; }

    /// <summary>Time reported for a successful fetch.</summary>
    public DateTimeOffset FetchTimeToReport { get; set; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <inheritdoc/>
    public RemoteConfigInfo Info { get; private set; } = new(FetchStatus.NoFetchYet, FetchFailureReason.None, DateTimeOffset.MinValue);

    /// <inheritdoc/>
    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        if (SetSettingsThrows is not null)
            throw SetSettingsThrows;
        LastSettings = settings;
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        if (SetDefaultsFault is not null)
            return Task.FromException(SetDefaultsFault);
        defaults.Clear();
        foreach (var pair in values)
        {
            string? text = RemoteConfigValue.ToText(pair.Value);
            if (text is not null)
                defaults[pair.Key] = text;
        }
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        LastCacheExpiration = cacheExpiration;
        if (FetchResult == FetchStatus.Success)
        {
            fetched = new Dictionary<string, string>(Server, StringComparer.Ordinal);
            Info = new RemoteConfigInfo(FetchStatus.Success, FetchFailureReason.None, FetchTimeToReport);
        }
        else
        {
            Info = new RemoteConfigInfo(FetchResult, FetchFailureReason.Error, Info.FetchTime);
        }
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task<bool> ActivateAsync()
    {
        Activations++;
        if (fetched is null)
            return Task.FromResult(false);
        active.Clear();
        foreach (var pair in fetched)
            active[pair.Key] = pair.Value;
        fetched = null;
        return Task.FromResult(true);
    }

    /// <inheritdoc/>
    public RemoteConfigValue GetValue(string key)
    {
        if (active.TryGetValue(key, out string? remote))
            return new RemoteConfigValue(remote, ValueSource.RemoteValue);
        if (defaults.TryGetValue(key, out string? fallback))
            return new RemoteConfigValue(fallback, ValueSource.DefaultValue);
        return new RemoteConfigValue(null, ValueSource.StaticValue);
    }
}
