using Redline.Engine;
using Redline.Game.Services.Ads;
using Redline.Game.Services.Platform;
using Redline.Game.Tests.Services.Analytics;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

/// <summary>Analytics installed and a scripted mediation in place of the ad SDK.</summary>
public abstract class AdsTestBase : AnalyticsTestBase
{
    protected AdsTestBase()
    {
        PlatformServices.Install(ads: Sdk);
        Install();
    }

    protected ScriptedAdMediation Sdk { get; } = new();

    /// <summary>An <see cref="AdsShower"/> after its first frame.</summary>
    protected AdsShower StartShower()
    {
        var shower = new GameObject("services").AddComponent<AdsShower>();
        Frames(1);
        return shower;
    }

    protected (string Name, string Value)[] ImpressionEvents() => Cloud.ScriptedAnalytics.Events
        .Where(e => e.Name == AdsMediationModule.AdImpressionEvent)
        .SelectMany(e => e.Parameters.Select(p => (p.Name, (string)p.Value)))
        .ToArray();
}
