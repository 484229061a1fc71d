namespace Redline.Sdk;

/// <summary>
/// The service keys: the ad application key (9 lowercase hexadecimal characters) and the product-analytics key
/// (32 lowercase hexadecimal characters). They come from the environment (<see cref="AdsAppKeyVariable"/>,
/// <see cref="AnalyticsKeyVariable"/>) or, failing that, from <see cref="SettingsFileName"/> in the data folder
/// (<c>{"adsAppKey": "...", "analyticsKey": "..."}</c>). A key of the wrong form is refused with a warning that
/// names where it came from, never its text.
/// </summary>
public sealed partial class SdkKeys
{
    public const string AdsAppKeyVariable = "REDLINE_ADS_APP_KEY";
    public const string AnalyticsKeyVariable = "REDLINE_ANALYTICS_KEY";
    public const string SettingsFileName = "sdk-settings.json";
    public const int AdsAppKeyLength = 9;
    public const int AnalyticsKeyLength = 32;

    /// <summary>No keys: services that need one run locally without it.</summary>
    public static readonly SdkKeys None = new(null, null, false, false);

    private SdkKeys(SecretKey? adsAppKey, SecretKey? analyticsKey, bool adsAppKeyRejected, bool analyticsKeyRejected)
    {
        AdsAppKey = adsAppKey;
        AnalyticsKey = analyticsKey;

        // Whatever carries a key's text into a log line (a remote value, an error message), the logger masks it.
        adsAppKey?.MaskInLog();
        analyticsKey?.MaskInLog();
        AdsAppKeyRejected = adsAppKeyRejected;
        AnalyticsKeyRejected = analyticsKeyRejected;
    }

    /// <summary>The ad application key, or null when none (or none of the right form) is configured.</summary>
    public SecretKey? AdsAppKey { get; }

    /// <summary>The product-analytics key, or null when none (or none of the right form) is configured.</summary>
    public SecretKey? AnalyticsKey { get; }

    /// <summary>An ad application key was configured but had the wrong form.</summary>
    public bool AdsAppKeyRejected { get; }

    /// <summary>A product-analytics key was configured but had the wrong form.</summary>
    public bool AnalyticsKeyRejected { get; }

    /// <summary>Replaces every configured key in <paramref name="text"/> by <see cref="SecretKey.Placeholder"/>.</summary>
    public string Redact(string text)
    {
        if (AdsAppKey is not null)
            text = AdsAppKey.RedactFrom(text);
        if (AnalyticsKey is not null)
            text = AnalyticsKey.RedactFrom(text);
        return text;
    }

    /// <summary>
    /// Reads the keys for <paramref name="dataFolder"/>. <paramref name="environment"/> looks up an environment
    /// variable (defaults to the process environment). Problems are logged and give no key; this never throws.
    /// </summary>
    public static SdkKeys Load(string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        (string? fileAds, string? fileAnalytics) = ReadSettingsFile(Path.Combine(dataFolder, SettingsFileName));

        string? ads = NonEmpty(environment(AdsAppKeyVariable));
        string adsSource = AdsAppKeyVariable;
        if (ads is null)
        {
            ads = fileAds;
            adsSource = SettingsFileName + " (adsAppKey)";
        }

        string? analytics = NonEmpty(environment(AnalyticsKeyVariable));
        string analyticsSource = AnalyticsKeyVariable;
        if (analytics is null)
        {
            analytics = fileAnalytics;
            analyticsSource = SettingsFileName + " (analyticsKey)";
        }

        SecretKey? adsKey = Check(ads, AdsAppKeyLength, "ad application key", adsSource, out bool adsRejected);
        SecretKey? analyticsKey = Check(analytics, AnalyticsKeyLength, "analytics key", analyticsSource, out bool analyticsRejected);
        return new SdkKeys(adsKey, analyticsKey, adsRejected, analyticsRejected);
    }

    /// <summary>Keys from plain values, checked for their form (for tests and tools).</summary>
    public static SdkKeys FromValues(string? adsAppKey, string? analyticsKey)
    {
        SecretKey? ads = Check(NonEmpty(adsAppKey), AdsAppKeyLength, "ad application key", "the given value", out bool adsRejected);
        SecretKey? analytics = Check(NonEmpty(analyticsKey), AnalyticsKeyLength, "analytics key", "the given value", out bool analyticsRejected);
        return new SdkKeys(ads, analytics, adsRejected, analyticsRejected);
    }

    private static SecretKey? Check(string? text, int length, string what, string source, out bool rejected)
    {
        rejected = false;
        if (text is null)
            return null;
        SecretKey? key = SecretKey.FromHex(text.Trim(), length);
        if (key is null)
        {
            rejected = true;
            SdkLog.Warning($"The {what} from {source} is not {length} lowercase hexadecimal characters; it is ignored.");
        }
        return key;
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
