/*
 * Runs the rewarded video cycle, which feeds itself: Initialize triggers the first load and the
 * end of each video triggers the next. ShowRewardedVideo withdraws availability and hands the
 * video to Present; OnRewardedFinished then pays the reward if it was watched to the end, raises
 * the close and reloads. Availability changes go through SetRewardedAvailable, so listeners hear
 * only real changes.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Ads;

public sealed partial class LocalAdMediation
{
    /// <summary>What a watched rewarded video grants; the game decides what it is worth.</summary>
    public const string RewardName = "Reward";

    private bool rewardedAvailable;

    /// <inheritdoc/>
    public event Action? RewardedVideoOpened;
    /// <inheritdoc/>
    public event Action? RewardedVideoClosed;
    /// <inheritdoc/>
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    /// <inheritdoc/>
    public event Action? RewardedVideoStarted;
    /// <inheritdoc/>
    public event Action? RewardedVideoEnded;
    /// <inheritdoc/>
    public event Action<AdPlacementInfo>? RewardedVideoRewarded;
    /// <inheritdoc/>
    public event Action<AdError>? RewardedVideoShowFailed;

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    /// <inheritdoc/>
    public bool IsRewardedVideoPlacementCapped(string placementName) => IsCapped(placementName ?? DefaultRewardedPlacement);

    /// <inheritdoc/>
    public void ShowRewardedVideo(string? placementName)
    {
        string placement = placementName ?? DefaultRewardedPlacement;
        // A refused show leaves availability untouched and starts no reload, since the loaded
        // video was not used.
        if (ShowOutcome(rewardedAvailable, placement) is { } error)
        {
            Record(new JsonObject { ["event"] = "showFailed", ["unit"] = "rewarded_video", ["placement"] = placement, ["reason"] = error.Description });
            Raise(nameof(RewardedVideoShowFailed), RewardedVideoShowFailed, error);
            return;
        }
        // The loaded video is spent here, so listeners are told it is unavailable before they are
        // told it opened.
        SetRewardedAvailable(false);
        Raise(nameof(RewardedVideoOpened), RewardedVideoOpened);
        Raise(nameof(RewardedVideoStarted), RewardedVideoStarted);
        Present(AdUnit.RewardedVideo, placement, OnRewardedFinished);
    }

    private void OnRewardedFinished(AdPresentation presentation)
    {
        // Must come first: it clears the ad on screen, so listeners of the events below can start
        // another show.
        EndPresentation(presentation);
        // The reward is paid only for a video watched to the end, and always before the close.
        if (presentation.WatchedToEnd)
        {
            Raise(nameof(RewardedVideoEnded), RewardedVideoEnded);
            var reward = new AdPlacementInfo(presentation.PlacementName, RewardName, 1);
            Record(new JsonObject { ["event"] = "reward", ["placement"] = reward.PlacementName, ["rewardName"] = reward.RewardName, ["rewardAmount"] = reward.RewardAmount });
            Raise(nameof(RewardedVideoRewarded), RewardedVideoRewarded, reward);
        }
        Raise(nameof(RewardedVideoClosed), RewardedVideoClosed);
        // Reloads after the close, whether or not the video was watched, so the availability event
        // follows the close event.
        LoadRewardedVideo();
    }

    /// <summary>
    /// A failed load has no event of its own; it is recorded and shows only as availability staying
    /// false.
    /// </summary>
    private void LoadRewardedVideo()
    {
        AdError? error = LoadOutcome(AdUnit.RewardedVideo, Switches.RewardedFill);
        Record(new JsonObject { ["event"] = "load", ["unit"] = "rewarded_video", ["result"] = error?.Description ?? "ready" });
        SetRewardedAvailable(error is null);
    }

    private void SetRewardedAvailable(bool available)
    {
        // Skips repeats: a load that fails at the start raises nothing, because availability was
        // already false.
        if (rewardedAvailable == available)
            return;
        rewardedAvailable = available;
        Raise(nameof(RewardedVideoAvailabilityChanged), RewardedVideoAvailabilityChanged, available);
    }
}
