using Redline.Engine;
using Redline.Game.Services.Ads;
using Redline.Game.Services.Platform;
using Redline.Game.Tests.Services.Analytics;
using Redline.Sdk;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

/// <summary>The local mediation of the desktop behind the game's ads, with a switch file and a chosen overlay.</summary>
public abstract class LocalAdsTestBase : AnalyticsTestBase
{
    protected LocalAdMediation Mediation { get; private set; } = null!;

    /// <summary>Writes the ad switches (a JSON object's body), installs the local mediation and starts the ads.</summary>
    protected AdsShower StartLocalAds(IAdPresenter presenter, string adSwitches = "")
    {
        File.WriteAllText(Path.Combine(DataFolder, SdkSwitches.FileName), "{ \"ads\": { " + adSwitches + " } }");
        PlatformServices.Environment.ReloadSwitches();
        Mediation = new LocalAdMediation(PlatformServices.Environment, presenter);
        PlatformServices.Install(ads: Mediation, adPresenter: presenter);
        Install();
        var shower = new GameObject("services").AddComponent<AdsShower>();
        Frames(1);
        return shower;
    }
}
