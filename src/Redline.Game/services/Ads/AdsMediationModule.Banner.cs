/*
 * Displays the bottom banner if the mediation has reported one loaded, and otherwise requests a
 * load; that report arrives through the callbacks Initialize subscribes, so until then each show
 * takes the load path.
 */
using Redline.Engine;
using Redline.Sdk.Ads;

namespace Redline.Game.Services.Ads;

public sealed partial class AdsMediationModule
{
    /// <summary>
    /// Stays true through HideBanner and a later failed load, so after the first loaded callback
    /// ShowBanner displays without requesting another load.
    /// </summary>
    private bool isBannerLoaded;

    /// <inheritdoc/>
    public void HideBanner() => sdk.HideBanner();

    /// <inheritdoc/>
    public void ShowBanner()
    {
        if (isBannerLoaded)
        {
            sdk.DisplayBanner();
            return;
        }

        LoadBanner();
    }

    /// <inheritdoc/>
    public void LoadBanner() => sdk.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);

    private void BannerOnAdLoadedEvent()
    {
        isBannerLoaded = true;
        Debug.Log("BannerOnAdLoadedEvent");
    }

    private void BannerOnAdLoadFailedEvent(AdError error) => Debug.Log("BannerOnAdLoadFailedEvent");

    private void BannerOnAdClickedEvent() => Debug.Log("BannerOnAdClickedEvent");

    private void BannerOnAdScreenPresentedEvent() => Debug.Log("BannerOnAdScreenPresentedEvent");

    private void BannerOnAdScreenDismissedEvent() => Debug.Log("BannerOnAdScreenDismissedEvent");

    private void BannerOnAdLeftApplicationEvent() => Debug.Log("BannerOnAdLeftApplicationEvent");
}
