namespace Redline.Sdk.Ads;

/// <summary>One ad on screen: what the overlay shows and how it ended.</summary>
public sealed class AdPresentation
{
    private readonly Action<AdPresentation> onFinished;

    internal AdPresentation(AdUnit unit, string placementName, int countdownSeconds, Action<AdPresentation> onFinished)
    {
        Unit = unit;
        PlacementName = placementName;
        CountdownSeconds = countdownSeconds;
        this.onFinished = onFinished;
    }

    public AdUnit Unit { get; }

    public string PlacementName { get; }

    /// <summary>Seconds the overlay counts down before it closes (or, for a rewarded video, before the reward is earned).</summary>
    public int CountdownSeconds { get; }

    /// <summary>The overlay's title; it says plainly that this is no real ad.</summary>
    public string Label => Unit == AdUnit.RewardedVideo
        ? "AD (local test ad) - watch to the end for your reward"
        : "AD (local test ad)";

    public bool IsFinished { get; private set; }

    /// <summary>True when the ad ran to the end of its countdown.</summary>
    public bool WatchedToEnd { get; private set; }

    /// <summary>Ends the ad; <paramref name="watchedToEnd"/> says whether its countdown ran out. Later calls do nothing.</summary>
    public void Finish(bool watchedToEnd)
    {
        if (IsFinished)
            return;
        IsFinished = true;
        WatchedToEnd = watchedToEnd;
        onFinished(this);
    }
}
