using Redline.Engine;

namespace Redline.Game.Services.Analytics;

/// <summary>Holds the installed analytics; events sent before the installation are dropped.</summary>
public sealed class AnalyticsManager
{
    private static AnalyticsManager? I;

    /// <summary>The installed analytics, or null.</summary>
    public Analytics? analytics;

    static AnalyticsManager()
    {
        EngineRuntime.Created += static _ => I = null;
    }

    public Analytics? Analytics => analytics;

    /// <summary>The one manager, created on first use.</summary>
    public static AnalyticsManager GetInstance() => I ??= new AnalyticsManager();

    public void Init(Analytics analytics) => this.analytics = analytics;

    /// <summary>Hands the event to the installed analytics; never throws into the sender.</summary>
    public void fireEvent(AnalyticsEvent analyticsEvent)
    {
        if (analytics is null || analyticsEvent is null)
        {
            return;
        }

        try
        {
            analytics.track(analyticsEvent);
        }
        catch (Exception e)
        {
            Debug.LogWarning("AnalyticsManager: the event '" + analyticsEvent.EventID + "' was lost: " + e.Message);
        }
    }
}
