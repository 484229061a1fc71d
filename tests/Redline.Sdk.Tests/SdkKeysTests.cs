/*
 * Checks how SDK keys are validated, where they are loaded from and that their text does not leak.
 * SdkKeysTests loads keys through a fake environment lookup and a settings file in the data
 * folder, then passes them through several services and searches what was written and logged.
 * SdkKeysInLogTests covers masking in the engine's Debug log, whose list of secrets is static and
 * so has to be cleared after the test.
 */
using Redline.Engine;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests;

public sealed class SdkKeysTests : IDisposable
{
    /// <summary>
    /// Nine lowercase hexadecimal characters, the form the theory below accepts; a malformed value
    /// would be rejected and leave AdsAppKey null.
    /// </summary>
    private const string AdsKey = "1a2b3c4d5";
    private const string AnalyticsKey = "0123456789abcdef0123456789abcdef";
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Replaces the process environment with a lookup that returns null for variables not given, so
    /// keys set on the machine cannot affect the result.
    /// </summary>
    private static Func<string, string?> Env(string? ads = null, string? analytics = null) => name => name switch
    {
        SdkKeys.AdsAppKeyVariable => ads,
        SdkKeys.AnalyticsKeyVariable => analytics,
        _ => null,
    };

    [Theory]
    [InlineData("1a2b3c4d5", true)]
    [InlineData("1A2B3C4D5", false)]   // uppercase
    [InlineData("1a2b3c4d", false)]    // too short
    [InlineData("1a2b3c4d5e", false)]  // too long
    [InlineData("1a2b3c4dz", false)]   // not hexadecimal
    public void The_ad_application_key_must_be_9_lowercase_hex_characters(string text, bool accepted)
    {
        SdkKeys keys = SdkKeys.Load(folder.Path, Env(ads: text));
        Assert.Equal(accepted, keys.AdsAppKey is not null);
        // A malformed key is both withheld and flagged: "1a2b3c4d", with eight characters, gives a
        // null AdsAppKey and a true AdsAppKeyRejected.
        Assert.Equal(!accepted, keys.AdsAppKeyRejected);
    }

    [Fact]
    public void The_environment_wins_over_the_settings_file_and_the_file_fills_what_it_lacks()
    {
        folder.Write(SdkKeys.SettingsFileName, $$"""{"adsAppKey": "aaaaaaaaa", "analyticsKey": "{{AnalyticsKey}}"}""");
        // Both sources hold a well-formed ad key, so the result shows precedence; the lookup
        // returns null for the analytics key, which must therefore come from the file.
        SdkKeys keys = SdkKeys.Load(folder.Path, Env(ads: AdsKey));
        // OccursIn compares without revealing the key, whose ToString gives just the placeholder.
        Assert.True(keys.AdsAppKey!.OccursIn(AdsKey));
        Assert.True(keys.AnalyticsKey!.OccursIn(AnalyticsKey));
    }

    [Fact]
    public async Task Keys_never_show_in_a_log_line_a_written_file_or_their_own_text()
    {
        // A malformed key and a damaged settings file must not be echoed either.
        folder.Write(SdkKeys.SettingsFileName, "{\"analyticsKey\": \"" + AnalyticsKey + "\", \"adsAppKey\": ");
        // Opened before the first load, so messages about the malformed key and the damaged file
        // are searched too.
        using var capture = Debug.Capture();
        SdkKeys broken = SdkKeys.Load(folder.Path, Env(ads: "ZZZZ" + AdsKey));
        // The analytics entry is complete, but the JSON breaks off after it, and nothing is taken
        // from a file that does not parse.
        Assert.Null(broken.AnalyticsKey);
        Assert.True(broken.AdsAppKeyRejected);

        // The environment now supplies both keys, so the damaged file no longer matters.
        SdkKeys keys = SdkKeys.Load(folder.Path, Env(ads: AdsKey, analytics: AnalyticsKey));
        Assert.Equal(SecretKey.Placeholder, keys.AdsAppKey!.ToString());
        Assert.Equal(SecretKey.Placeholder, $"{keys.AnalyticsKey}");

        SdkEnvironment environment = folder.Environment(keys);
        var cloud = new Redline.Sdk.Cloud.LocalCloudServices(environment);
        await cloud.CheckDependenciesAsync();
        // Game code that carelessly passes a key along still writes no key.
        cloud.Analytics.LogEvent("oops", "key", "k=" + AnalyticsKey);
        // Concatenation turns the SecretKey into its placeholder; the constant after the slash is
        // the raw text that has to be masked on writing.
        cloud.Analytics.SetUserProperty("k", keys.AdsAppKey + "/" + AdsKey);
        cloud.CrashLog.Log("failed with " + AdsKey);
        var product = new Redline.Sdk.Analytics.LocalProductAnalytics(environment);
        product.SetLogging(true);
        product.Initialize(keys.AnalyticsKey);
        product.LogEvent("scr_home", new Dictionary<string, object?> { ["k"] = AnalyticsKey });
        var ads = new Redline.Sdk.Ads.LocalAdMediation(environment, new Redline.Sdk.Ads.HeadlessAdPresenter());
        ads.Initialize(keys.AdsAppKey, [Redline.Sdk.Ads.AdUnit.Interstitial]);
        ads.LoadInterstitial();

        // The settings file is left out because the test itself wrote the analytics key into it.
        foreach (string file in Directory.GetFiles(folder.Path).Where(f => Path.GetFileName(f) != SdkKeys.SettingsFileName))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain(AdsKey, text);
            Assert.DoesNotContain(AnalyticsKey, text);
        }
        // Shows that the value was masked and still written; the searches above would also pass if
        // the event had been dropped.
        Assert.Contains(folder.Lines(Redline.Sdk.SdkFiles.CloudAnalytics), l => l.Contains(SecretKey.Placeholder));
        // Assert.All passes on an empty collection, so this keeps the check below from succeeding
        // with no lines.
        Assert.NotEmpty(capture.Lines);
        Assert.All(capture.Lines, l =>
        {
            Assert.DoesNotContain(AdsKey, l);
            Assert.DoesNotContain(AnalyticsKey, l);
        });
    }
}

public sealed class SdkKeysInLogTests : IDisposable
{
    /// <summary>
    /// Registered secrets outlive the test, and left in place they would go on masking the same
    /// text in the log lines of later tests.
    /// </summary>
    public void Dispose() => Redline.Engine.Debug.ClearSecrets();

    [Fact]
    public void A_configured_key_is_masked_in_every_log_line_whatever_carries_it_there()
    {
        const string ads = "0a1b2c3d4";
        const string analytics = "0123456789abcdef0123456789abcdef";
        // The result is ignored because the call matters for its side effect: it registers both
        // values with Debug for masking.
        SdkKeys.FromValues(ads, analytics);
        using var capture = Redline.Engine.Debug.Capture();

        // For example a remote value that serves the key's text, logged by the remote-config reader.
        Redline.Engine.Debug.Log("Getting remote value for 'ads_reward': {\"enabled\":true,\"note\":\"" + ads + "\"}");
        Redline.Engine.Debug.LogError("analytics refused " + analytics + " and " + analytics.ToUpperInvariant());

        string all = string.Join("\n", capture.Lines);
        Assert.DoesNotContain(ads, all);
        Assert.DoesNotContain(analytics, all);
        // The mask must be present, which rules out a line that was merely dropped or emptied.
        Assert.Contains(Redline.Engine.Debug.SecretMask, capture.Lines[0]);
    }
}
