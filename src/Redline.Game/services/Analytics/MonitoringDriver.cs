namespace Redline.Game.Services.Analytics;

/// <summary>One analytics back end.</summary>
public interface MonitoringDriver
{
    void action(AnalyticsEvent analyticsEvent);
}
