namespace Redline.Sdk.Ads;

/// <summary>What the mediation reports for each ad impression.</summary>
/// <param name="AdNetwork">The network that served the ad; may be empty.</param>
/// <param name="InstanceName">The network instance; may be empty.</param>
/// <param name="AdUnit">The ad unit's name ("rewarded_video", "interstitial", "banner"); may be empty.</param>
/// <param name="Placement">The placement name.</param>
/// <param name="Revenue">Revenue in USD, or null when the network reports none.</param>
public sealed record ImpressionData(string AdNetwork, string InstanceName, string AdUnit, string Placement, double? Revenue)
{
    /// <summary>Name of the mediation platform, as analytics report it.</summary>
    public const string Platform = "redline_local_mediation";

    /// <inheritdoc/>
    public override string ToString() =>
        $"adNetwork: {AdNetwork}, instanceName: {InstanceName}, adUnit: {AdUnit}, placement: {Placement}, revenue: {(Revenue?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none")}";
}
