/*
 * Serves the banner half of the mediation. LoadBanner asks LoadOutcome for a result, and a success
 * marks the banner loaded and shows it at once. Showing and hiding both go through
 * SetBannerVisible, which calls the presenter only when the visibility changes and reports the
 * impression at the first showing. Clicks are reported only while the banner is visible.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Ads;

public sealed partial class LocalAdMediation
{
    /// <summary>
    /// Only labels the impression: the banner does not go through Present, so it adds nothing to
    /// the show counts behind capping.
    /// </summary>
    private const string BannerPlacement = "DefaultBanner";
    private const string BannerLabel = "AD (local test banner)";

    private bool bannerLoaded;
    private bool bannerVisible;
    /// <summary>
    /// Set at the first showing and not reset, so load, hide and display give one impression, not
    /// two.
    /// </summary>
    private bool bannerImpressionReported;
    private BannerPosition bannerPosition = BannerPosition.Bottom;

    /// <inheritdoc/>
    public event Action? BannerLoaded;
    /// <inheritdoc/>
    public event Action<AdError>? BannerLoadFailed;
    /// <inheritdoc/>
    public event Action? BannerClicked;
    /// <inheritdoc/>
    public event Action? BannerScreenPresented;
    /// <inheritdoc/>
    public event Action? BannerScreenDismissed;
    /// <inheritdoc/>
    public event Action? BannerLeftApplication;
    /// <inheritdoc/>
    public event Action<ImpressionData?>? ImpressionSucceeded;

    public bool IsBannerVisible => bannerVisible;

    /// <inheritdoc/>
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        bannerPosition = position;
        AdError? error = LoadOutcome(AdUnit.Banner, Switches.BannerFill);
        Record(new JsonObject { ["event"] = "load", ["unit"] = "banner", ["result"] = error?.Description ?? "ready" });
        // A failed load leaves bannerLoaded as it was, so a banner loaded earlier can still be
        // displayed.
        if (error is { } failed)
        {
            Raise(nameof(BannerLoadFailed), BannerLoadFailed, failed);
            return;
        }
        bannerLoaded = true;
        Raise(nameof(BannerLoaded), BannerLoaded);
        // A loaded banner shows itself until it is hidden, as mediation banners do.
        SetBannerVisible(true);
    }

    /// <inheritdoc/>
    public void DisplayBanner()
    {
        if (bannerLoaded)
            SetBannerVisible(true);
    }

    /// <inheritdoc/>
    public void HideBanner() => SetBannerVisible(false);

    /// <summary>
    /// Reports a click on the banner: it either opens its page over the game and closes it again, or, with
    /// <paramref name="opensOutside"/>, leaves the application for a browser.
    /// </summary>
    public void ClickBanner(bool opensOutside)
    {
        if (!bannerVisible)
            return;
        Raise(nameof(BannerClicked), BannerClicked);
        if (opensOutside)
        {
            // Leaving the application opens no page over the game, so the presented and dismissed
            // pair is skipped.
            Raise(nameof(BannerLeftApplication), BannerLeftApplication);
            return;
        }
        Raise(nameof(BannerScreenPresented), BannerScreenPresented);
        Raise(nameof(BannerScreenDismissed), BannerScreenDismissed);
    }

    private void SetBannerVisible(bool visible)
    {
        if (bannerVisible == visible)
            return;
        bannerVisible = visible;
        try
        {
            presenter.SetBanner(visible, bannerPosition, BannerLabel);
        }
        catch (Exception e)
        {
            // Catching here keeps a failing presenter from throwing into the game's call; only the
            // exception's type is logged.
            SdkLog.Warning($"Ads: the banner could not be drawn ({e.GetType().Name}).");
        }
        if (visible && !bannerImpressionReported)
        {
            bannerImpressionReported = true;
            ReportImpression(AdUnit.Banner, BannerPlacement);
        }
    }
}
