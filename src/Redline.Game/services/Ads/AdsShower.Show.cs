using Redline.Engine;

namespace Redline.Game.Services.Ads;

public sealed partial class AdsShower
{
    /// <summary>Asks for an ad of <paramref name="adType"/> to be loaded; rewarded videos load by themselves.</summary>
    public void LoadAd(AdType adType)
    {
        switch (adType)
        {
            case AdType.Interstitial:
                interstitialAdController?.LoadInterstitial();
                break;
            case AdType.Banner:
                bannerAdController?.LoadBanner();
                break;
        }
    }

    /// <summary>
    /// Shows an ad. An interstitial runs <paramref name="onAdsClosed"/> once it has closed, or at once (before this
    /// returns) when none can be shown at <paramref name="adsPlacement"/>; then the next interstitial is asked for.
    /// A banner is shown and the continuation is not run. Rewarded videos go through <see cref="RewardedVideoAdController"/>:
    /// here they do nothing and the continuation is not run.
    /// </summary>
    public void ShowAd(AdType adType, AdsPlacement adsPlacement, Action? onAdsClosed = null)
    {
        switch (adType)
        {
            case AdType.Interstitial:
                Debug.Log("[ADS] trying to show ads: " + adType + ", " + adsPlacement);
                var closePath = new InterstitialClosePath(this, onAdsClosed);
                if (interstitialAdController is null)
                {
                    // Before this component's first frame there is no ad to show: go on as for a skipped one.
                    closePath.Run();
                    return;
                }

                interstitialAdController.SetOnBeforeShowAds(OnBeforeShowAds);
                interstitialAdController.SetOnAfterShowAds(closePath.Run);
                interstitialAdController.ShowInterstitial(adsPlacement);
                break;
            case AdType.Banner:
                bannerAdController?.ShowBanner();
                break;
        }
    }

    /// <summary>Hides the banner; other types do nothing.</summary>
    public void HideAd(AdType adType)
    {
        if (adType == AdType.Banner)
        {
            bannerAdController?.HideBanner();
        }
    }

    /// <summary>An interstitial is ready and not capped at <paramref name="adsPlacement"/>.</summary>
    public bool IsInterstitialAvailable(AdsPlacement adsPlacement) =>
        isModule is not null && isModule.IsInterstitialAvailable(adsPlacement);

    /// <summary>A rewarded video is loaded and not capped at <paramref name="adsPlacement"/>.</summary>
    public bool IsRewardedAvailable(AdsPlacement adsPlacement) =>
        isModule is not null && isModule.IsRewardedVideoAvailable(adsPlacement);

    /// <summary>The end of one shown or skipped interstitial; runs at most once, whatever the mediation reports.</summary>
    private sealed class InterstitialClosePath
    {
        private readonly AdsShower owner;
        private Action? onAdsClosed;
        private bool done;

        public InterstitialClosePath(AdsShower owner, Action? onAdsClosed)
        {
            this.owner = owner;
            this.onAdsClosed = onAdsClosed;
        }

        public void Run()
        {
            if (done)
            {
                return;
            }

            done = true;
            Action? continuation = onAdsClosed;
            onAdsClosed = null;
            OnAfterShowAds?.Invoke();
            continuation?.Invoke();
            owner.LoadAd(AdType.Interstitial);
        }
    }
}
