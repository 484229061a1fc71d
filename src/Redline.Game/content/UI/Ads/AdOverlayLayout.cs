/*
 * Builds the ad overlay's object tree in code and stores the parts that change at run time in the
 * fields of an AdOverlayView. Build makes the canvas and the view, then passes both to one helper
 * for the banner strip and one for the full-screen ad. Both parts are left inactive; the view's
 * SetBanner and Show switch them on when there is something to display. Each call to Build makes
 * another canvas, so AdOverlayPresenter holds on to the view it gets back.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI.Ads;

/// <summary>Builds the ad overlay's canvas: the banner strip and the full-screen ad, both marked "Advertisement".</summary>
public static class AdOverlayLayout
{
    /// <summary>Above every screen, the loading screen included.</summary>
    public const int SortingOrder = 1000;

    public const string ObjectName = "CanvasAdOverlay";

    /// <summary>Height of the banner strip in reference pixels (the adaptive banner is 50 high).</summary>
    public const float BannerHeight = 50f;

    private static readonly Color Shade = new(0.02f, 0.02f, 0.03f, 0.97f);
    private static readonly Color BannerBack = new(0.93f, 0.93f, 0.88f, 1f);
    private static readonly Color TagBack = new(0.16f, 0.16f, 0.18f, 1f);
    private static readonly Color ProgressBack = new(0.30f, 0.32f, 0.36f, 1f);

    public static AdOverlayView Build()
    {
        GameObject root = UiKit.Canvas(ObjectName, SortingOrder);
        // The view wakes only once its parts are in place.
        root.SetActive(false);
        var rootRect = (RectTransform)root.Transform;
        AdOverlayView view = root.AddComponent<AdOverlayView>();
        BuildBanner(rootRect, view);
        BuildFullScreen(rootRect, view);
        // Must come after BuildFullScreen: the view's Awake adds its listener to closeButton,
        // which is null until that helper has set it.
        root.SetActive(true);
        return view;
    }

    private static void BuildBanner(RectTransform root, AdOverlayView view)
    {
        // Spans the full width at the bottom edge. Both anchors share one y, so the height comes
        // from the offsets alone and stays 50 when SetBanner moves the anchors and pivot to the
        // top.
        RectTransform strip = UiKit.Rect(root, "Banner", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, BannerHeight));
        strip.Pivot = new Vector2(0.5f, 0f);
        // The strip never takes the game's touches: buttons under it still work.
        UiKit.Image(strip, BannerBack).RaycastTarget = false;

        // Inset by 6 at the left, top and bottom, which leaves a tag 180 wide and 38 high in the
        // 50-high strip.
        RectTransform tag = UiKit.Rect(strip, "Tag", Vector2.Zero, new Vector2(0f, 1f), new Vector2(6f, 6f), new Vector2(186f, -6f));
        UiKit.Image(tag, TagBack, cornerRadius: 6f).RaycastTarget = false;
        UiKit.Label(UiKit.Stretch(tag, "Label"), AdOverlayView.AdvertisementText, 20f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);

        // Starts at x = 200, 14 past the tag's right edge at 186, so a centred text is centred in
        // the space beside the tag and not in the whole strip.
        view.bannerLabel = UiKit.Label(
            UiKit.Rect(strip, "Label", Vector2.Zero, Vector2.One, new Vector2(200f, 0f), new Vector2(-12f, 0f)),
            string.Empty, 22f, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        view.bannerRoot = strip;
        strip.GameObject.SetActive(false);
    }

    private static void BuildFullScreen(RectTransform root, AdOverlayView view)
    {
        RectTransform screen = UiKit.Stretch(root, "FullScreen");
        // The shade takes every touch, so nothing under the ad can be pressed.
        UiKit.Image(screen, Shade);

        RectTransform header = UiKit.Rect(screen, "Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -56f), Vector2.Zero);
        UiKit.Image(header, UiKit.Gold).RaycastTarget = false;
        UiKit.Label(UiKit.Stretch(header, "Label"), AdOverlayView.AdvertisementText.ToUpperInvariant(), 30f, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);

        RectTransform card = UiKit.Place(screen, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(820f, 440f));
        UiKit.Image(card, UiKit.PanelLight, cornerRadius: 18f).RaycastTarget = false;
        view.titleLabel = UiKit.Label(
            UiKit.Place(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(780f, 50f)),
            string.Empty, 26f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(
            UiKit.Place(card, "Art", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(780f, 110f)),
            "LOCAL TEST AD", 72f, UiKit.Accent, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(
            UiKit.Place(card, "Note", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(780f, 40f)),
            "No advertiser, no network: this overlay stands in for the ad.", 20f, UiKit.TextMuted, TextAnchor.MiddleCenter);
        view.countdownLabel = UiKit.Label(
            UiKit.Place(card, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(780f, 44f)),
            string.Empty, 28f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);

        RectTransform track = UiKit.Place(card, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(700f, 14f));
        UiKit.Image(track, ProgressBack, cornerRadius: 7f).RaycastTarget = false;
        // Starts with no width, since both anchors have x = 0 and the offsets are zero. Refresh
        // widens it by moving the right anchor: a progress of 0.25 covers 175 of the track's 700.
        RectTransform fill = UiKit.Rect(track, "Fill", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        UiKit.Image(fill, UiKit.Gold, cornerRadius: 7f).RaycastTarget = false;
        view.progressFill = fill;

        // With the pivot at its top right corner, the button's top lies 80 below the screen's top,
        // 24 under the 56-high header.
        RectTransform close = UiKit.Place(screen, "Close", Vector2.One, new Vector2(-24f, -80f), new Vector2(330f, 64f), pivot: Vector2.One);
        view.closeButton = UiKit.Button(close, AdOverlayView.InterstitialCloseText, UiKit.Accent, fontSize: 24f);
        // Relies on the button having a child named "Label"; the null-forgiving marks check
        // nothing at run time, so a missing child fails here.
        view.closeLabel = close.Find("Label")!.GetComponent<UIText>()!;
        // CanClose reads this active flag, so Close does nothing until Refresh shows the button.
        close.GameObject.SetActive(false);

        view.fullScreen = screen.GameObject;
        screen.GameObject.SetActive(false);
    }
}
