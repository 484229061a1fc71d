using Redline.Engine;

namespace Redline.Game.Services.Analytics;

/// <summary>Gives each event to every driver in order. A failing driver is logged and skipped; the others still get the event.</summary>
public sealed class AnalyticsImpl : Analytics
{
    private readonly List<MonitoringDriver> drivers = new();

    public List<MonitoringDriver> Drivers => drivers;

    /// <inheritdoc/>
    public void track(AnalyticsEvent analyticsEvent) => action(analyticsEvent);

    /// <inheritdoc/>
    public void action(AnalyticsEvent analyticsEvent)
    {
        for (int i = 0; i < drivers.Count; i++)
        {
            try
            {
                drivers[i].action(analyticsEvent);
            }
            catch (Exception e)
            {
                // Analytics must never cost the player anything: a broken back end loses its event, nothing more.
                Debug.LogWarning("AnalyticsImpl: " + drivers[i].GetType().Name + " failed on '" + analyticsEvent.EventID + "': " + e.Message);
            }
        }
    }
}
