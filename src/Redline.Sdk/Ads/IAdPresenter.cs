namespace Redline.Sdk.Ads;

/// <summary>
/// Draws the local ad overlay. The mediation hands over one <see cref="AdPresentation"/> at a time; the presenter
/// shows its label and countdown and ends it with <see cref="AdPresentation.Finish"/> (once).
/// </summary>
public interface IAdPresenter
{
    /// <summary>Opens the overlay for <paramref name="presentation"/>.</summary>
    void Present(AdPresentation presentation);

    /// <summary>Shows or hides the banner strip.</summary>
    void SetBanner(bool visible, BannerPosition position, string label);
}
