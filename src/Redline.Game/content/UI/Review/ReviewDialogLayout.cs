/*
 * Builds the review dialog directly, without a resource template, and returns its view to the
 * caller. The root is kept inactive while the tree is made and the view's fields are filled. It
 * ends active with its dialog child hidden, so the view is live and the caller or the view has to
 * show the dialog.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI.Ads;

namespace Redline.Game.Content.UI.Review;

/// <summary>Builds the review dialog's canvas: a shade, a panel with the title, five star buttons and "Not now".</summary>
public static class ReviewDialogLayout
{
    /// <summary>Above the screens and the ad overlay.</summary>
    public const int SortingOrder = AdOverlayLayout.SortingOrder + 1;

    public const string ObjectName = "CanvasReviewDialog";
    public const string NotNowText = "NOT NOW";

    private static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    public static ReviewDialogView Build()
    {
        GameObject root = UiKit.Canvas(ObjectName, SortingOrder);
        root.SetActive(false);
        var rootRect = (RectTransform)root.Transform;
        ReviewDialogView view = root.AddComponent<ReviewDialogView>();

        RectTransform shade = UiKit.Stretch(rootRect, "Dialog");
        // Covers the whole screen and takes raycasts, so presses beside the panel do not reach the
        // screens below.
        UiKit.Image(shade, Shade);
        RectTransform panel = UiKit.Place(shade, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 340f));
        UiKit.Image(panel, UiKit.Panel, cornerRadius: 18f).RaycastTarget = false;
        view.titleLabel = UiKit.Label(
            UiKit.Place(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 60f)),
            string.Empty, 28f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);

        view.starButtons = new Button[5];
        for (int i = 0; i < 5; i++)
        {
            // Offsets run from -200 to 200 in steps of 100, centred on the third star; index 0 is
            // the one-star button.
            RectTransform star = UiKit.Place(panel, "Star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 100f, 10f), new Vector2(84f, 84f));
            view.starButtons[i] = UiKit.Button(star, "\u2605", UiKit.PanelLight, fontSize: 48f);
            // Relies on UiKit.Button naming its text child "Label"; under another name this line
            // would throw.
            star.Find("Label")!.GetComponent<UIText>()!.Color = UiKit.Gold;
        }

        RectTransform notNow = UiKit.Place(panel, "NotNow", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(240f, 60f));
        view.notNowButton = UiKit.Button(notNow, NotNowText, UiKit.AccentDark, fontSize: 24f);

        view.dialog = shade.GameObject;
        // Hidden before the root is switched on, so the dialog does not appear at once.
        shade.GameObject.SetActive(false);
        root.SetActive(true);
        return view;
    }
}
