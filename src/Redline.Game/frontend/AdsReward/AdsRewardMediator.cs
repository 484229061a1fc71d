using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Frontend.AdsReward;

/// <summary>
/// The coin reward dialog: claiming plays a rewarded video and, when it is earned, grants the offer's coins as the
/// remote configuration states them when the video ends.
/// </summary>
public class AdsRewardMediator : BaseMediator
{
    public const string ClaimEvent = "btn_get_reward_home_claim";

    private AdsRewardData? _adsRewardData;
    private Action? backHandler, claimHandler;
    private Action<bool>? rewardHandler;

    [Inject]
    public AdsRewardView ViewLoader { get; set; } = null!;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        _adsRewardData = RemoteConfigController.appController.GetJSON<AdsRewardData>(MainMenuMediator.AdsRewardKey);
        if (ViewLoader.RewardCoinsAmount is { } amount)
        {
            amount.Text = CoinsText.Plain(Math.Max(0, _adsRewardData?.reward_coins_amount ?? 0));
        }

        ViewLoader.BackBtn?.OnClick.AddListener(backHandler ??= BackHandler);
        ViewLoader.ClaimBtn?.OnClick.AddListener(claimHandler ??= ClaimHandler);
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        if (backHandler is not null)
        {
            ViewLoader?.BackBtn?.OnClick.RemoveListener(backHandler);
        }

        if (claimHandler is not null)
        {
            ViewLoader?.ClaimBtn?.OnClick.RemoveListener(claimHandler);
        }

        ViewLoader?.RemoveView();
    }

    public void BackHandler() => GameObject.SetActive(false);

    /// <summary>Asks for a rewarded video when one is available and closes the dialog; otherwise does nothing.</summary>
    public void ClaimHandler()
    {
        IRewardedCoinsAds? ads = RewardedCoinsAds.Module;
        if (ads is null || !ads.IsRewardedAvailable())
        {
            return;
        }

        ads.ShowRewardVideo(rewardHandler ??= RewardHandler);
        MonitoringActions.EventAchieved(ClaimEvent);
        GameObject.SetActive(false);
    }

    /// <summary>The video ended: an earned reward grants the offer's current amount.</summary>
    public void RewardHandler(bool isSuccess)
    {
        if (!isSuccess)
        {
            return;
        }

        MonitoringActions.EventAchieved(MonitoringActions.ActionGetRewardOnHomeSuccess);
        AdsRewardData? offer = RemoteConfigController.appController.GetJSON<AdsRewardData>(MainMenuMediator.AdsRewardKey);
        dispatcher?.Dispatch(EventGlobal.E_GiveCoinsReward, offer?.reward_coins_amount ?? 0);
    }
}
