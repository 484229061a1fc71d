namespace Redline.Sdk.Ads;

/// <summary>
/// Ad mediation for tests: readiness and capping are set by the test, calls are recorded, and every callback is
/// raised by the test through its <c>Raise…</c> method, at once and on the calling thread.
/// </summary>
public sealed partial class ScriptedAdMediation : IAdMediation
{
    public bool InterstitialReadyNow { get; set; }

    public bool RewardedAvailableNow { get; set; }

    /// <summary>Placement names reported as capped, for both kinds.</summary>
    public HashSet<string> CappedPlacements { get; } = new(StringComparer.Ordinal);

    /// <summary>Placement names asked about for capping, in order.</summary>
    public List<string> CappingQueries { get; } = new();

    public List<string> ShownInterstitials { get; } = new();

    /// <summary>Placements of rewarded shows; null for the default placement.</summary>
    public List<string?> ShownRewarded { get; } = new();

    public int InterstitialLoads { get; private set; }

    public List<(BannerSize Size, BannerPosition Position)> BannerLoads { get; } = new();

    public int BannerDisplays { get; private set; }

    public int BannerHides { get; private set; }

    public bool? LastPause { get; private set; }

    public bool NetworkStateTracking { get; private set; }

    public SecretKey? StartedWith { get; private set; }

    public IReadOnlyList<AdUnit> StartedUnits { get; private set; } = Array.Empty<AdUnit>();

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize(SecretKey? appKey, IReadOnlyList<AdUnit> units)
    {
        StartedWith = appKey;
        StartedUnits = units.ToArray();
        IsInitialized = true;
    }

    /// <inheritdoc/>
    public void SetNetworkStateTracking(bool enabled) => NetworkStateTracking = enabled;

    /// <inheritdoc/>
    public void OnApplicationPause(bool paused) => LastPause = paused;

    /// <inheritdoc/>
    public bool IsInterstitialReady() => InterstitialReadyNow;

    /// <inheritdoc/>
    public bool IsInterstitialPlacementCapped(string placementName) => Capped(placementName);

    /// <inheritdoc/>
    public void LoadInterstitial() => InterstitialLoads++;

    /// <inheritdoc/>
    public void ShowInterstitial(string placementName) => ShownInterstitials.Add(placementName);

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable() => RewardedAvailableNow;

    /// <inheritdoc/>
    public bool IsRewardedVideoPlacementCapped(string placementName) => Capped(placementName);

    /// <inheritdoc/>
    public void ShowRewardedVideo(string? placementName) => ShownRewarded.Add(placementName);

    /// <inheritdoc/>
    public void LoadBanner(BannerSize size, BannerPosition position) => BannerLoads.Add((size, position));

    /// <inheritdoc/>
    public void DisplayBanner() => BannerDisplays++;

    /// <inheritdoc/>
    public void HideBanner() => BannerHides++;

    private bool Capped(string placementName)
    {
        CappingQueries.Add(placementName);
        return CappedPlacements.Contains(placementName);
    }
}
