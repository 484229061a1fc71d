namespace Redline.Game.Services.Analytics;

/// <summary>The installed analytics: hands events to the back ends.</summary>
public interface Analytics
{
    void action(AnalyticsEvent analyticsEvent);

    void track(AnalyticsEvent analyticsEvent);
}
