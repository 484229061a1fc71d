using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Services.Ads;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.EndGame;

public partial class GameOverScreenView
{
    private Action? restartAfterAds, routeSectionAfterAds;
    private Action<bool>? rewardHandler;

    /// <summary>Restart: after the game-over interstitial, unless x2 was taken (then at once).</summary>
    public override void RestartGameHandler()
    {
        restartAfterAds ??= RestartGameHandlerAfterAds;
        if (_isGetX2Clicked)
        {
            restartAfterAds();
            return;
        }

        ShowInterstitial(restartAfterAds);
    }

    public void RestartGameHandlerAfterAds()
    {
        Close();
        dispatcher?.Dispatch(EventGlobal.E_RestartGame);
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGameoverRestart);
    }

    /// <summary>Home: reported first, then as for restart.</summary>
    public override void RouteSectionHandler()
    {
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGameOverHome);
        routeSectionAfterAds ??= RouteSectionHandlerAfterAds;
        if (_isGetX2Clicked)
        {
            routeSectionAfterAds();
            return;
        }

        ShowInterstitial(routeSectionAfterAds);
    }

    public void RouteSectionHandlerAfterAds()
    {
        Close();
        dispatcher?.Dispatch(EventGlobal.E_LoadGarageScene);
    }

    /// <summary>x2: plays a rewarded video when one is available; the reward arrives in <see cref="RewardHandler"/>.</summary>
    public override void GetTwiceCoinsHandler()
    {
        AdsShower? ads = AdsShower.Instance;
        IRewardedVideoAdController? videos = ads is not null && ads ? ads.RewardedVideoAdController : null;
        if (videos is null || !ads!.IsRewardedAvailable(AdsPlacement.GameOver2XRewarded))
        {
            return;
        }

        videos.ShowRewardVideo(rewardHandler ??= RewardHandler, AdsPlacement.GameOver2XRewarded);
        MonitoringActions.EventAchieved(MonitoringActions.BtnGameoverX2);
        getTwiceCoinsBtn?.GameObject.SetActive(false);
        _isGetX2Clicked = true;
    }

    /// <summary>
    /// The x2 video ended: when it was watched, the ride is banked a second time and the total label counts to twice
    /// the ride's coins; a count-up that has not reached the total yet counts to the doubled amount when it gets there.
    /// </summary>
    public void RewardHandler(bool isSuccess)
    {
        if (!isSuccess || !_isGetX2Clicked || _model is null)
        {
            return;
        }

        if (dispatcher is null)
        {
            LogError("The screen is not registered; the doubled coins cannot be banked");
            return;
        }

        dispatcher.Dispatch(EventGlobal.E_UpdateAndSaveCoins);
        _isDoubled = true;
        getTwiceCoinsBtn?.GameObject.SetActive(false);
        SoundCoinsSelector(BankedRideCoins);
        if (_totalStepStarted)
        {
            _countUpTweener?.Kill();
            _countUpTweener = ScoreHelper.CountUp(BankedRideCoins, totalCoinsTxt, _countUpTime, null, _rideCoins);
        }

        UpdateCoins();
    }

    private static void ShowInterstitial(Action next)
    {
        AdsShower? ads = AdsShower.Instance;
        if (ads is null || !ads)
        {
            next();
            return;
        }

        ads.ShowAd(AdType.Interstitial, AdsPlacement.GameOverInterstitial, next);
    }
}
