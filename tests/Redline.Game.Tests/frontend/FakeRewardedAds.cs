using Redline.Game.Frontend.AdsReward;

namespace Redline.Game.Tests.Frontend;

/// <summary>An ad module whose availability the test sets and whose videos end when the test says.</summary>
public sealed class FakeRewardedAds : IRewardedCoinsAds
{
    public bool Available { get; set; } = true;

    public int Requests { get; private set; }

    public Action<bool>? Pending { get; private set; }

    public event Action<bool>? AvailabilityChanged;

    public bool IsRewardedAvailable() => Available;

    public void ShowRewardVideo(Action<bool> onComplete)
    {
        Requests++;
        Pending = onComplete;
    }

    public void Report(bool available)
    {
        Available = available;
        AvailabilityChanged?.Invoke(available);
    }

    public void Finish(bool earned) => Pending?.Invoke(earned);
}
