namespace Redline.Game.Frontend.Garage.Data;

/// <summary>The coin reward offer (remote key "ads_reward").</summary>
[Serializable]
public class AdsRewardData
{
    public bool enabled;
    public int reward_coins_amount;
}
