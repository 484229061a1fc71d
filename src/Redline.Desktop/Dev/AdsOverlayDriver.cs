/*
 * Polls the game's ads each frame and shows a single ad of the chosen type once its placement
 * reports one available.
 */
using Redline.Engine;
using Redline.Game.Services.Ads;

namespace Redline.Desktop.Dev;

/// <summary>Shows one ad of <see cref="type"/> through the game's ads as soon as one is available.</summary>
public sealed class AdsOverlayDriver : MonoBehaviour
{
    /// <summary>
    /// Set by AdsOverlayScene right after the component is added; Banner matches neither branch
    /// below, so nothing is shown from here.
    /// </summary>
    public AdType type;
    private bool shown;

    protected override void Update()
    {
        AdsShower? ads = AdsShower.Instance;
        if (shown || ads is null || ads.Module is null)
        {
            return;
        }

        if (type == AdType.Rewarded && ads.IsRewardedAvailable(AdsPlacement.GameOver2XRewarded))
        {
            // Set before the call, so later frames cannot ask for a second ad.
            shown = true;
            ads.RewardedVideoAdController!.ShowRewardVideo(static paid => Debug.Log("Ads demo: rewarded video paid " + paid), AdsPlacement.GameOver2XRewarded);
        }
        else if (type == AdType.Interstitial && ads.IsInterstitialAvailable(AdsPlacement.GameOverInterstitial))
        {
            shown = true;
            ads.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, static () => Debug.Log("Ads demo: interstitial closed"));
        }
    }
}
