namespace Redline.Game.Services.Ads;

/// <summary>Where in the game an ad is shown; <see cref="AdsMediationModule.GetPlacementId"/> gives the mediation's name.</summary>
public enum AdsPlacement
{
    /// <summary>Interstitial "GameOver": game-over restart and home.</summary>
    GameOverInterstitial = 0,

    /// <summary>Rewarded "HomeGetCoins": the main menu's coin reward.</summary>
    HomeGetCoins = 1,

    /// <summary>Rewarded "GameOver2X": doubling the ride's coins.</summary>
    GameOver2XRewarded = 2,

    /// <summary>Interstitial "GamePlay": at the start of a ride.</summary>
    GamePlayInterstitial = 3,
}
