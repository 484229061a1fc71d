namespace Redline.Game.Services.Ads;

/// <summary>Interstitials by placement.</summary>
public interface IInterstitialAdController
{
    /// <summary>Shows an interstitial at <paramref name="placement"/>, or runs the after action at once when none can be shown.</summary>
    void ShowInterstitial(AdsPlacement placement);

    /// <summary>Asks for an interstitial when none is ready.</summary>
    void LoadInterstitial();

    void SetOnBeforeShowAds(Action? action);

    void SetOnAfterShowAds(Action? action);

    /// <summary>One is ready and <paramref name="placement"/> is not capped.</summary>
    bool IsInterstitialAvailable(AdsPlacement placement);
}
