using System.Globalization;
using Redline.Engine;
using Redline.Game.Services.Platform;
using Redline.Sdk.Ads;
using Redline.Sdk.Cloud;

namespace Redline.Game.Services.Ads;

public sealed partial class AdsMediationModule
{
    /// <summary>Name of the cloud analytics event sent for every ad impression.</summary>
    public const string AdImpressionEvent = "ad_impression";

    private void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        Debug.Log("ImpressionSuccessEvent impressionData = " + impressionData);
        if (impressionData is null)
        {
            return;
        }

        var parameters = new List<AnalyticsParameter>(6)
        {
            new("ad_platform", ImpressionData.Platform),
            new("ad_source", impressionData.AdNetwork ?? string.Empty),
            new("ad_unit_name", impressionData.InstanceName ?? string.Empty),
            new("ad_format", impressionData.AdUnit ?? string.Empty),
            new("currency", "USD"),
            new("value", impressionData.Revenue is { } revenue ? revenue.ToString(CultureInfo.InvariantCulture) : "0"),
        };

        // Sent straight to the cloud analytics, also when their dependency check failed: the SDK decides what to keep.
        try
        {
            PlatformServices.Cloud.Analytics.LogEvent(AdImpressionEvent, parameters);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Ads: the impression event was lost: " + e.Message);
        }
    }
}
