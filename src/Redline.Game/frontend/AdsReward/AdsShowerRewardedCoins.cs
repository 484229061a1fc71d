/*
 * Adapts the ad facade to the coin reward interface, with one shared instance that stores no
 * state. Availability and showing both look up the current facade on each call, so a facade that
 * appears or goes away later is noticed.
 */
using Redline.Game.Services.Ads;

namespace Redline.Game.Frontend.AdsReward;

/// <summary>The home coin placement of the game's ad facade: available only while a facade with its module is present.</summary>
public sealed class AdsShowerRewardedCoins : IRewardedCoinsAds
{
    public static readonly AdsShowerRewardedCoins Shared = new();

    private AdsShowerRewardedCoins()
    {
    }

    /// <summary>
    /// Handlers attach straight to the module's static event, which keeps them referenced until
    /// they are removed.
    /// </summary>
    public event Action<bool>? AvailabilityChanged
    {
        add => AdsMediationModule.OnRewardedVideoAvailabilityChangedEvent += value;
        remove => AdsMediationModule.OnRewardedVideoAvailabilityChangedEvent -= value;
    }

    public bool IsRewardedAvailable()
    {
        AdsShower? shower = AdsShower.Instance;
        return shower is not null && shower && shower.IsRewardedAvailable(AdsPlacement.HomeGetCoins);
    }

    public void ShowRewardVideo(Action<bool> onComplete)
    {
        AdsShower? shower = AdsShower.Instance;
        IRewardedVideoAdController? controller = shower ? shower!.RewardedVideoAdController : null;
        if (controller is null)
        {
            // This path returns without calling onComplete, so the caller gets no result.
            Redline.Engine.Debug.LogWarning("No ad module to show a rewarded video; no coins are granted.");
            return;
        }

        controller.ShowRewardVideo(onComplete, AdsPlacement.HomeGetCoins);
    }
}
