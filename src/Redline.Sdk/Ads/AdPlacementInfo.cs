namespace Redline.Sdk.Ads;

/// <summary>The placement of a rewarded video and the reward it grants.</summary>
public sealed record AdPlacementInfo(string PlacementName, string RewardName, int RewardAmount);
