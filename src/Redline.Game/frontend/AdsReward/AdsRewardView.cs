using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.AdsReward;

/// <summary>The coin reward dialog "CanvasAdsReward": claim, back and the amount a video is worth.</summary>
public class AdsRewardView : BaseView
{
    public Button? claimBtn;
    public Button? backBtn;
    public UIText? rewardCoinsAmount;

    public Button? ClaimBtn => claimBtn;

    public Button? BackBtn => backBtn;

    public UIText? RewardCoinsAmount => rewardCoinsAmount;
}
