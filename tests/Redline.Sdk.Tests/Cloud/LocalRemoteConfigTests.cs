/*
 * Tests the local remote config, in which a JSON file plays the server. A value passes through
 * three steps: defaults are set, a fetch reads the server file, and only activation makes the
 * fetched values visible. Activated values are saved in the folder, so a second instance over the
 * same folder behaves like the next run of the game. Failed fetches are reported through Info, not
 * by exceptions. Lookup goes from activated values to defaults and then to a static empty value.
 */
using Redline.Engine;
using Redline.Sdk.Cloud;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Cloud;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Shared by the tests and only read by them. The values are an int, a bool and JSON text, so
    /// setting them also covers the conversion to text.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["show_ads_after_level"] = 3,
        ["is_slider_completed_pack_enabled"] = false,
        ["ads_reward"] = "{\"coins\":100}",
    };

    /// <summary>
    /// Call it after writing any file the instance should find. Each call stands for a new run over
    /// the same folder.
    /// </summary>
    private LocalRemoteConfig Create() => new(folder.Environment());

    [Fact]
    public async Task Values_come_from_defaults_until_a_fetch_is_activated_and_stay_activated_in_the_next_run()
    {
        folder.Write(SdkFiles.RemoteConfigServer, """{"show_ads_after_level": 7, "ads_reward": {"coins": 250}}""");
        LocalRemoteConfig config = Create();
        await config.SetDefaultsAsync(Defaults);

        Assert.Equal(3, config.GetValue("show_ads_after_level").LongValue);
        Assert.Equal(ValueSource.DefaultValue, config.GetValue("show_ads_after_level").Source);

        await config.FetchAsync(TimeSpan.FromHours(6));
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        Assert.Equal(3, config.GetValue("show_ads_after_level").LongValue); // fetched, not yet active

        // Returns true because fetched values were waiting to become active.
        Assert.True(await config.ActivateAsync());
        Assert.Equal(7, config.GetValue("show_ads_after_level").LongValue);
        Assert.Equal(ValueSource.RemoteValue, config.GetValue("show_ads_after_level").Source);
        // A nested object comes back as its raw text, including the space after the colon, so
        // callers can parse it themselves.
        Assert.Equal("""{"coins": 250}""", config.GetValue("ads_reward").StringValue);
        Assert.False(await config.ActivateAsync()); // nothing new

        // Next run: activated values hold before any fetch, and the server's later change waits for activation.
        folder.Write(SdkFiles.RemoteConfigServer, """{"show_ads_after_level": 9}""");
        LocalRemoteConfig next = Create();
        await next.SetDefaultsAsync(Defaults);
        // Three sources compete here: the default is 3, the server now says 9, and the last run
        // activated 7. The activated value wins.
        Assert.Equal(7, next.GetValue("show_ads_after_level").LongValue);
        Assert.False(next.GetValue("is_slider_completed_pack_enabled").BooleanValue);
    }

    [Fact]
    public void A_key_without_remote_value_or_default_reads_as_a_static_empty_value()
    {
        // No defaults are set and nothing is fetched. Callers get empty text, 0 or false instead
        // of null or an exception.
        RemoteConfigValue value = Create().GetValue("bike_1");
        Assert.Equal(ValueSource.StaticValue, value.Source);
        Assert.Equal("", value.StringValue);
        Assert.Equal(0, value.LongValue);
        Assert.False(value.BooleanValue);
    }

    [Fact]
    public async Task A_missing_server_file_is_a_server_without_values()
    {
        LocalRemoteConfig config = Create();
        await config.SetDefaultsAsync(Defaults);
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        // Activating an empty set of values must not hide the defaults.
        await config.ActivateAsync();
        Assert.Equal(3, config.GetValue("show_ads_after_level").LongValue);
    }

    [Theory]
    [InlineData("""{"fetch": "Failure"}""", FetchFailureReason.Error)]
    [InlineData("""{"fetch": "timeout"}""", FetchFailureReason.Timeout)]
    public async Task The_switch_file_makes_the_fetch_fail_and_earlier_activated_values_stay(string switches, FetchFailureReason reason)
    {
        folder.Write(SdkFiles.RemoteConfigServer, """{"show_ads_after_level": 5}""");
        LocalRemoteConfig first = Create();
        // This first run activates 5. The server then changes to 8, so the 5 at the end can come
        // only from the saved activation, not from the default 3 or from a fetch that went
        // through.
        await first.FetchAsync(TimeSpan.Zero);
        await first.ActivateAsync();

        folder.Write(SdkFiles.RemoteConfigServer, """{"show_ads_after_level": 8}""");
        folder.Write(SdkSwitches.FileName, switches);
        LocalRemoteConfig config = Create();
        await config.SetDefaultsAsync(Defaults);
        Task fetch = config.FetchAsync(TimeSpan.Zero);

        // The task itself succeeds even though the fetch failed. Callers have to read
        // LastFetchStatus, as awaiting the task tells them nothing.
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(reason, config.Info.LastFetchFailureReason);
        // A failed fetch leaves nothing to activate.
        Assert.False(await config.ActivateAsync());
        Assert.Equal(5, config.GetValue("show_ads_after_level").LongValue);
    }

    [Fact]
    public async Task A_broken_server_file_fails_the_fetch_with_a_warning()
    {
        folder.Write(SdkFiles.RemoteConfigServer, "{ not json");
        LocalRemoteConfig config = Create();
        // Opened before the fetch, which writes the warning.
        using var capture = Debug.Capture();
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Contains(capture.Lines, l => l.Contains("remote-config.json is not valid JSON"));
    }

    [Fact]
    public async Task A_broken_activation_file_is_kept_aside_and_the_defaults_serve()
    {
        // JSON cut off in the middle, as an interrupted write would leave it.
        folder.Write(SdkFiles.RemoteConfigActive, "{\"values\": {\"show_ads_after_level\": ");
        // Starts before Create so that the message is caught no matter which of the next calls
        // reads the file.
        using var capture = Debug.Capture();
        LocalRemoteConfig config = Create();
        await config.SetDefaultsAsync(Defaults);

        Assert.Equal(3, config.GetValue("show_ads_after_level").LongValue);
        Assert.False(File.Exists(folder.File(SdkFiles.RemoteConfigActive)));
        // The file is renamed with a .broken- suffix, not deleted, so its content can still be
        // examined and the next run does not meet it again.
        Assert.Single(Directory.GetFiles(folder.Path, SdkFiles.RemoteConfigActive + ".broken-*"));
        Assert.Contains(capture.Lines, l => l.Contains("kept aside"));
    }

    [Fact]
    public async Task A_refetch_within_the_cache_expiration_reuses_the_values_of_this_run()
    {
        folder.Write(SdkFiles.RemoteConfigServer, """{"k": "a"}""");
        LocalRemoteConfig config = Create();
        // The second setting is the minimum interval between fetches. At 0 it rules out
        // throttling, so only the cache can explain the unchanged value.
        await config.SetConfigSettingsAsync(new RemoteConfigSettings(6000, 0));
        await config.FetchAsync(TimeSpan.FromHours(6));
        folder.Write(SdkFiles.RemoteConfigServer, """{"k": "b"}""");
        // The last fetch is younger than six hours, so the server file is not read again and "a"
        // stays, though the file now says "b".
        await config.FetchAsync(TimeSpan.FromHours(6));
        await config.ActivateAsync();
        Assert.Equal("a", config.GetValue("k").StringValue);

        // An expiration of zero makes the cached values stale at once and forces a new read.
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        Assert.Equal("b", config.GetValue("k").StringValue);
    }

    [Fact]
    public async Task A_fetch_within_the_minimum_interval_is_throttled()
    {
        LocalRemoteConfig config = Create();
        // A minimum interval of 60,000 lets the first fetch through and refuses the second
        // straight after it. The zero expiration passes the cache but not this limit.
        await config.SetConfigSettingsAsync(new RemoteConfigSettings(6000, 60_000));
        await config.FetchAsync(TimeSpan.Zero);
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchFailureReason.Throttled, config.Info.LastFetchFailureReason);
    }
}
