using Redline.Engine;
using Redline.Engine.UI;
using Redline.Sdk.Ads;

namespace Redline.Game.Content.UI.Ads;

/// <summary>
/// The ad overlay on screen. The countdown runs in real time, so a paused game does not stop it. An interstitial's
/// close button appears when its countdown has run out; a rewarded video can be closed at any time, but only a close
/// after the countdown counts as watched to the end.
/// </summary>
public sealed partial class AdOverlayView : MonoBehaviour
{
    public const string AdvertisementText = "Advertisement";

    public RectTransform bannerRoot = null!;
    public UIText bannerLabel = null!;
    public GameObject fullScreen = null!;
    public UIText titleLabel = null!;
    public UIText countdownLabel = null!;
    public RectTransform progressFill = null!;
    public Button closeButton = null!;
    public UIText closeLabel = null!;

    private AdPresentation? current;
    private float remaining;
    private int shownSecond = -1;
    private string[] countdownTexts = Array.Empty<string>();

    /// <summary>The ad on screen, or null.</summary>
    public AdPresentation? Current => current;

    /// <summary>Real seconds left on the current ad's countdown.</summary>
    public float RemainingSeconds => current is null ? 0f : Mathf.Max(0f, remaining);

    public bool BannerVisible => bannerRoot.GameObject.ActiveSelf;

    /// <summary>The close button can be pressed now.</summary>
    public bool CanClose => current is not null && closeButton.GameObject.ActiveSelf;

    /// <summary>Opens the overlay for <paramref name="presentation"/>; one on screen before ends unwatched.</summary>
    public void Show(AdPresentation presentation)
    {
        AdPresentation? previous = current;
        current = null;
        previous?.Finish(false);

        current = presentation;
        remaining = Mathf.Max(0, presentation.CountdownSeconds);
        shownSecond = -1;
        countdownTexts = BuildCountdownTexts(presentation);
        titleLabel.Text = presentation.Label;
        fullScreen.SetActive(true);
        Refresh();
    }

    /// <summary>Shows or hides the banner strip at the top or the bottom of the screen.</summary>
    public void SetBanner(bool visible, BannerPosition position, string label)
    {
        bool top = position == BannerPosition.Top;
        bannerRoot.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        bannerRoot.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        bannerRoot.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        bannerRoot.AnchoredPosition = Vector2.Zero;
        bannerLabel.Text = label;
        bannerRoot.GameObject.SetActive(visible);
    }

    /// <summary>The close button: ends the ad, watched to the end only when its countdown has run out.</summary>
    public void Close()
    {
        AdPresentation? done = current;
        if (done is null || !CanClose)
        {
            return;
        }

        current = null;
        fullScreen.SetActive(false);
        done.Finish(remaining <= 0f);
    }

    protected override void Awake() => closeButton.OnClick.AddListener(Close);

    protected override void Update()
    {
        if (current is null || remaining <= 0f)
        {
            return;
        }

        remaining -= Time.UnscaledDeltaTime;
        Refresh();
    }

    protected override void OnDestroy()
    {
        // An overlay that goes away (the runtime ends) takes its ad with it, unpaid.
        AdPresentation? done = current;
        current = null;
        done?.Finish(false);
    }
}
