using System.Text.Json;
using Redline.Sdk.Ads;
using Redline.Sdk.Cloud;

namespace Redline.Sdk;

/// <summary>
/// The switch file <c>sdk-switches.json</c> in the data folder, which makes the services' failure paths reachable:
/// <code>
/// {
///   "dependencyCheck": "UnavailableOther",   // any DependencyStatus name; default "Available"
///   "fetch": "Failure",                      // "Normal", "Failure" or "Timeout"
///   "reviewRequestFails": true, "reviewLaunchFails": false,
///   "ads": { "interstitialFill": false, "rewardedFill": true, "bannerFill": true,
///            "loadFailures": 2, "showFailures": 1, "cappedPlacements": ["GameOver2X"],
///            "maxShowsPerPlacement": 3, "countdownSeconds": 5 }
/// }
/// </code>
/// A missing file means everything works; a broken one is logged and ignored.
/// </summary>
public sealed partial class SdkSwitches
{
    public const string FileName = "sdk-switches.json";

    /// <summary>Everything works.</summary>
    public static SdkSwitches Normal => new();

    public DependencyStatus DependencyCheck { get; init; } = DependencyStatus.Available;

    public FetchSwitch Fetch { get; init; } = FetchSwitch.Normal;

    public bool ReviewRequestFails { get; init; }

    public bool ReviewLaunchFails { get; init; }

    public AdSwitches Ads { get; init; } = new();

    /// <summary>Reads the switch file at <paramref name="path"/>; never throws.</summary>
    public static SdkSwitches Load(string path)
    {
        try
        {
            if (!SdkFiles.TryReadInput(path, out byte[] bytes, out string? unreadable))
            {
                if (unreadable is not null)
                    SdkLog.Warning($"{FileName} could not be read ({unreadable}); the services behave normally.");
                return Normal;
            }
            using JsonDocument document = JsonDocument.Parse(bytes, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SdkLog.Warning(FileName + " does not hold a JSON object; the services behave normally.");
                return Normal;
            }
            return Parse(document.RootElement);
        }
        catch (JsonException e)
        {
            SdkLog.Warning($"{FileName} is not valid JSON (line {e.LineNumber + 1}); the services behave normally.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkLog.Warning($"{FileName} could not be read ({e.GetType().Name}); the services behave normally.");
        }
        return Normal;
    }
}
