using Redline.Engine;
using Redline.Sdk.Ads;

namespace Redline.Game.Content.UI.Ads;

/// <summary>
/// Draws the local ad overlay with the game's UI: a labelled banner strip, a full-screen interstitial that can be
/// closed after its countdown, and a rewarded video that pays only when its countdown has run out. Its canvas is made
/// on first use and survives scene loads.
/// </summary>
public sealed class AdOverlayPresenter : IAdPresenter
{
    private AdOverlayView? view;

    /// <summary>The overlay's view, or null before the first ad.</summary>
    public AdOverlayView? View => view != null && view ? view : null;

    /// <inheritdoc/>
    public void Present(AdPresentation presentation) => EnsureView().Show(presentation);

    /// <inheritdoc/>
    public void SetBanner(bool visible, BannerPosition position, string label) => EnsureView().SetBanner(visible, position, label);

    private AdOverlayView EnsureView()
    {
        if (view == null || !view)
        {
            view = AdOverlayLayout.Build();
            EngineObject.DontDestroyOnLoad(view.GameObject);
        }

        return view;
    }
}
