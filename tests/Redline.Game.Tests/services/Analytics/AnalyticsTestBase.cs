/*
 * Gives the analytics tests one Install call, which sets the cloud flag and adds the product
 * component before it sets up the analytics manager, and lists the event names that each back end
 * recorded.
 */
using Redline.Game.Services.Analytics;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Services.Analytics;

/// <summary>Analytics installed, both back ends up unless a test says otherwise.</summary>
public abstract class AnalyticsTestBase : ServicesFixture
{
    protected void Install(bool cloudAvailable = true, bool productStarted = true)
    {
        RemoteConfigController.IsServicesAvailable = cloudAvailable;
        // Leaving the component out is how a test plays a product back end that is down.
        if (productStarted)
        {
            new Redline.Engine.GameObject("product").AddComponent<ProductAnalyticsController>();
        }

        ApplicationAnalyticsInitializer.setupAnalyticsManager();
    }

    protected string[] CloudIds => Cloud.ScriptedAnalytics.Events.Select(e => e.Name).ToArray();

    protected string[] ProductIds => Product.Events.Select(e => e.Name).ToArray();
}
