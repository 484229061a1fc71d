/*
 * Forwards an event to the product-analytics SDK only if ProductAnalyticsController has started it
 * and the event carries the product flag, which the AnalyticsEvent constructors without that
 * argument leave false.
 */
using Redline.Game.Services.Platform;

namespace Redline.Game.Services.Analytics;

/// <summary>Sends flagged events to the product-analytics back end once it has started.</summary>
public sealed class ProductAnalyticsDriver : MonitoringDriver
{
    /// <inheritdoc/>
    public void action(AnalyticsEvent analyticsEvent)
    {
        if (!ProductAnalyticsController.IsProductAnalyticsAvailable || !analyticsEvent.IsForProductAnalytics)
        {
            return;
        }

        // An event without parameters is sent with an empty dictionary, not null.
        var data = new Dictionary<string, object?>();
        if (analyticsEvent.Parameters is { } parameters)
        {
            foreach (var pair in parameters)
            {
                data[pair.Key] = pair.Value;
            }
        }

        PlatformServices.ProductAnalytics.LogEvent(analyticsEvent.EventID, data);
    }

    public void action(string id, Dictionary<string, object> data)
    {
    }
}
