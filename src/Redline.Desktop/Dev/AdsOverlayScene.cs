using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.UI;
using Redline.Game.Services.Ads;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer scenes for a look at the ad overlay under Xvfb: "ads-interstitial" and "ads-rewarded" show that ad over
/// a plain backdrop as soon as the ads are up, "ads-banner" only the banner at the bottom
/// (<c>--scene ads-rewarded --frames 60 --screenshot shot.png</c>).
/// </summary>
public sealed class AdsOverlayScene : IDesktopService
{
    public const string InterstitialScene = "ads-interstitial";
    public const string RewardedScene = "ads-rewarded";
    public const string BannerScene = "ads-banner";

    public void Start(DesktopHost host)
    {
        SceneManager.Register(InterstitialScene, -1, static _ => Build(AdType.Interstitial));
        SceneManager.Register(RewardedScene, -1, static _ => Build(AdType.Rewarded));
        SceneManager.Register(BannerScene, -1, static _ => Build(AdType.Banner));
    }

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
    }

    private static void Build(AdType type)
    {
        _ = new GameObject("Camera", typeof(Camera));
        GameObject canvas = UiKit.Canvas("CanvasBackdrop");
        var root = (RectTransform)canvas.Transform;
        UiKit.Image(UiKit.Stretch(root, "Background"), UiKit.Ink);
        UiKit.Label(
            UiKit.Place(root, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 100f)),
            "The game would be here", 48f, UiKit.TextMuted);
        new GameObject("AdsOverlayDriver").AddComponent<AdsOverlayDriver>().type = type;
    }
}
