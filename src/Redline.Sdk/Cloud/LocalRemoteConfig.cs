/*
 * Answers lookups from the activated values, then the defaults, then an empty static value.
 * FetchAsync only fills a pending set, so GetValue does not change until ActivateAsync makes that
 * set current and saves it. The constructor loads what an earlier run saved. The work is done
 * before each method returns its completed task, and a failed fetch shows in Info and in the log.
 */
namespace Redline.Sdk.Cloud;

/// <summary>
/// Remote configuration whose "server" is <see cref="SdkFiles.RemoteConfigServer"/> in the data folder: a JSON object of
/// key to value (text, number, true/false, or any JSON object or list, which is served as its JSON text). A missing
/// server file means the server has no values. Activated values are kept in <see cref="SdkFiles.RemoteConfigActive"/>
/// and are current again in the next run.
/// </summary>
public sealed partial class LocalRemoteConfig : IRemoteConfig
{
    private readonly SdkEnvironment environment;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Values fetched but not yet activated; null when nothing is pending.
    /// </summary>
    private Dictionary<string, string>? fetched;
    /// <summary>
    /// Time of the last attempt to read the server file, failed ones included, whereas
    /// Info.FetchTime moves only on success.
    /// </summary>
    private DateTimeOffset? lastServerFetch;
    /// <summary>
    /// Until others are set: a timeout of one minute and twelve hours between server reads.
    /// </summary>
    private RemoteConfigSettings settings = new(60_000, 12 * 60 * 60 * 1000L);

    public LocalRemoteConfig(SdkEnvironment environment)
    {
        this.environment = environment;
        Info = new RemoteConfigInfo(FetchStatus.NoFetchYet, FetchFailureReason.None, DateTimeOffset.MinValue);
        LoadActive();
    }

    /// <inheritdoc/>
    public RemoteConfigInfo Info { get; private set; }

    /// <summary>The settings last set.</summary>
    public RemoteConfigSettings Settings => settings;

    /// <inheritdoc/>
    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        this.settings = settings;
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        defaults.Clear();
        if (values is not null)
        {
            foreach (var pair in values)
            {
                // A null value gives null text and is skipped, so its key has no default.
                string? text = RemoteConfigValue.ToText(pair.Value);
                if (pair.Key is not null && text is not null)
                    defaults[pair.Key] = text;
            }
        }
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public RemoteConfigValue GetValue(string key)
    {
        if (key is null)
            return new RemoteConfigValue(null, ValueSource.StaticValue);
        // A remote value wins even when it is empty text; only a missing key falls through to the
        // defaults.
        if (active.TryGetValue(key, out string? remote))
            return new RemoteConfigValue(remote, ValueSource.RemoteValue);
        if (defaults.TryGetValue(key, out string? fallback))
            return new RemoteConfigValue(fallback, ValueSource.DefaultValue);
        return new RemoteConfigValue(null, ValueSource.StaticValue);
    }

    /// <inheritdoc/>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        DateTimeOffset now = environment.UtcNow;
        // Reuse needs a pending set: activation clears it, so the next fetch goes on whatever its
        // age. With an expiration of one hour, values fetched at 12:00 are reused at 12:59 but not
        // at 13:00.
        if (fetched is not null && Info.LastFetchStatus == FetchStatus.Success && now - Info.FetchTime < cacheExpiration)
            return Task.CompletedTask;

        // Failures set by the switch file return before lastServerFetch is touched, so they do not
        // count towards the minimum interval.
        switch (environment.Switches.Fetch)
        {
            case FetchSwitch.Failure:
                return Fail(FetchFailureReason.Error, "the switch file makes fetches fail");
            case FetchSwitch.Timeout:
                return Fail(FetchFailureReason.Timeout, $"the switch file makes fetches run past their {settings.FetchTimeoutMilliseconds} ms timeout");
        }

        // With the initial twelve hours, a read at 08:00 makes a fetch at 19:00 fail as throttled,
        // while one at 20:00 goes through.
        if (lastServerFetch is { } last && (now - last).TotalMilliseconds < settings.MinimumFetchIntervalMilliseconds)
            return Fail(FetchFailureReason.Throttled, "fetched again within the minimum fetch interval");

        // Set before the read, so that a failed read also starts the interval.
        lastServerFetch = now;
        Dictionary<string, string>? values = ReadServer(out string? problem);
        if (values is null)
            return Fail(FetchFailureReason.Error, problem ?? "the server file could not be read");
        fetched = values;
        Info = new RemoteConfigInfo(FetchStatus.Success, FetchFailureReason.None, now);
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task<bool> ActivateAsync()
    {
        if (fetched is null)
            return Task.FromResult(false);
        active = fetched;
        // Cleared so that a second call without a new fetch returns false. The result is true even
        // when saving fails.
        fetched = null;
        SaveActive();
        return Task.FromResult(true);
    }

    /// <summary>
    /// Keeps the time of the last success and leaves the pending and active values alone, so an
    /// earlier fetch can still be activated after a failed one.
    /// </summary>
    private Task Fail(FetchFailureReason reason, string why)
    {
        SdkLog.Warning($"Remote config: fetch failed ({reason}): {why}.");
        Info = new RemoteConfigInfo(FetchStatus.Failure, reason, Info.FetchTime);
        return Task.CompletedTask;
    }
}
