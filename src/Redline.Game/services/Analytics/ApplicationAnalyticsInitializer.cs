using Redline.Engine;

namespace Redline.Game.Services.Analytics;

/// <summary>Installs the two analytics back ends at its first frame.</summary>
public sealed class ApplicationAnalyticsInitializer : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void Start() => setupAnalyticsManager();

    public static void setupAnalyticsManager()
    {
        var analytics = new AnalyticsImpl();
        analytics.Drivers.Add(new CloudAnalyticsDriver());
        analytics.Drivers.Add(new ProductAnalyticsDriver());
        AnalyticsManager.GetInstance().analytics = analytics;
    }
}
