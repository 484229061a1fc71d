namespace Redline.Sdk.Ads;

/// <summary>The ad part of the switch file: fill, scripted failures and capping.</summary>
public sealed class AdSwitches
{
    public const int DefaultCountdownSeconds = 5;

    /// <summary>Whether interstitial loads find an ad.</summary>
    public bool InterstitialFill { get; init; } = true;

    /// <summary>Whether rewarded loads find an ad.</summary>
    public bool RewardedFill { get; init; } = true;

    /// <summary>Whether banner loads find an ad.</summary>
    public bool BannerFill { get; init; } = true;

    /// <summary>The first this many loads of the run fail (any kind).</summary>
    public int LoadFailures { get; init; }

    /// <summary>The first this many shows of the run fail (any kind).</summary>
    public int ShowFailures { get; init; }

    /// <summary>Placement names that are always capped.</summary>
    public IReadOnlySet<string> CappedPlacements { get; init; } = new HashSet<string>();

    /// <summary>A placement is capped after this many shows in a run; 0 means no count cap.</summary>
    public int MaxShowsPerPlacement { get; init; }

    /// <summary>Length of an ad's countdown in seconds (1–60).</summary>
    public int CountdownSeconds { get; init; } = DefaultCountdownSeconds;
}
