/*
 * Turns the root object of the switch file into an SdkSwitches. Load calls Parse once it has
 * checked that the root is an object; Parse hands "ads" to ParseAds, and both read single values
 * through ReadEnum, ReadBool and ReadInt. A missing property takes its fallback silently, while
 * one of the wrong kind or range logs a warning and takes the same fallback, so one bad value
 * leaves the others in force.
 */
using System.Text.Json;
using Redline.Sdk.Ads;
using Redline.Sdk.Cloud;

namespace Redline.Sdk;

public sealed partial class SdkSwitches
{
    private static SdkSwitches Parse(JsonElement root)
    {
        AdSwitches ads = new();
        if (root.TryGetProperty("ads", out JsonElement adsElement))
        {
            // The kind is checked before ParseAds because TryGetProperty throws
            // InvalidOperationException on anything but an object, and Load does not catch that
            // type.
            if (adsElement.ValueKind == JsonValueKind.Object)
                ads = ParseAds(adsElement);
            else
                SdkLog.Warning(FileName + ": \"ads\" is not an object; it is ignored.");
        }
        return new SdkSwitches
        {
            DependencyCheck = ReadEnum(root, "dependencyCheck", DependencyStatus.Available),
            Fetch = ReadEnum(root, "fetch", FetchSwitch.Normal),
            ReviewRequestFails = ReadBool(root, "reviewRequestFails", false),
            ReviewLaunchFails = ReadBool(root, "reviewLaunchFails", false),
            Ads = ads,
        };
    }

    private static AdSwitches ParseAds(JsonElement ads)
    {
        // Ordinal comparison keeps case significant: "GameOver2X" and "gameover2x" are two
        // entries, while an exact repeat collapses into one.
        var capped = new HashSet<string>(StringComparer.Ordinal);
        if (ads.TryGetProperty("cappedPlacements", out JsonElement list))
        {
            if (list.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement item in list.EnumerateArray())
                {
                    // Entries that are empty or not strings are dropped without a warning. The
                    // kind test has to come first, since GetString throws on a number.
                    if (item.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(item.GetString()))
                        capped.Add(item.GetString()!);
                }
            }
            else
            {
                SdkLog.Warning(FileName + ": \"ads.cappedPlacements\" is not a list; it is ignored.");
            }
        }
        return new AdSwitches
        {
            InterstitialFill = ReadBool(ads, "interstitialFill", true),
            RewardedFill = ReadBool(ads, "rewardedFill", true),
            BannerFill = ReadBool(ads, "bannerFill", true),
            LoadFailures = ReadInt(ads, "loadFailures", 0, 0, 1000),
            ShowFailures = ReadInt(ads, "showFailures", 0, 0, 1000),
            MaxShowsPerPlacement = ReadInt(ads, "maxShowsPerPlacement", 0, 0, 1000),
            CountdownSeconds = ReadInt(ads, "countdownSeconds", AdSwitches.DefaultCountdownSeconds, 1, 60),
            CappedPlacements = capped,
        };
    }

    private static T ReadEnum<T>(JsonElement root, string name, T fallback) where T : struct, Enum
    {
        if (!root.TryGetProperty(name, out JsonElement element))
            return fallback;
        // Case is ignored, so "failure" reads as Failure. TryParse also accepts digits in a
        // string, so IsDefined is needed to turn away a number that no member has.
        if (element.ValueKind == JsonValueKind.String && Enum.TryParse(element.GetString(), true, out T value) && Enum.IsDefined(value))
            return value;
        SdkLog.Warning($"{FileName}: \"{name}\" must be one of {string.Join(", ", Enum.GetNames<T>())}; it is ignored.");
        return fallback;
    }

    private static bool ReadBool(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out JsonElement element))
            return fallback;
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return element.GetBoolean();
        SdkLog.Warning($"{FileName}: \"{name}\" must be true or false; it is ignored.");
        return fallback;
    }

    private static int ReadInt(JsonElement root, string name, int fallback, int min, int max)
    {
        if (!root.TryGetProperty(name, out JsonElement element))
            return fallback;
        // TryGetInt32 gives false for 2.5 or an overflow, but throws on a non-number, hence the
        // order. Nothing is clamped: a countdownSeconds of 61 gives the default, not 60.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) && value >= min && value <= max)
            return value;
        SdkLog.Warning($"{FileName}: \"{name}\" must be a whole number from {min} to {max}; it is ignored.");
        return fallback;
    }
}
