/*
 * Builds the loading screen in code and registers it as a resource template under Path. Register
 * must run before the screen is loaded; its factory passes Build to BuildTemplate. The view
 * receives the background, the text panel and the dots label, and the rest is fixed decoration.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Frontend.Loading;

namespace Redline.Game.Content.UI;

/// <summary>The loading screen template "Templates/UI/CanvasPreloader": opaque background, the game's name and cycling dots.</summary>
public static class PreloaderScreen
{
    public const string Path = "Templates/UI/CanvasPreloader";

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = UiKit.Canvas("CanvasPreloader", sortingOrder: 100);
        RectTransform rootRect = (RectTransform)root.Transform;
        var view = root.AddComponent<PreloaderView>();

        // Made before the panel so that it lies behind the text. The two are siblings, so the view
        // can hide the panel and still keep the background.
        view.background = UiKit.Image(UiKit.Stretch(rootRect, "Background"), UiKit.Ink);

        RectTransform panel = UiKit.Stretch(rootRect, "Panel");
        view.panel = panel.GameObject;

        RectTransform stripe = UiKit.Place(panel, "Stripe", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(420f, 6f));
        UiKit.Image(stripe, UiKit.Accent, cornerRadius: 3f);
        UiKit.Label(
            UiKit.Place(panel, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(800f, 110f)),
            "REDLINE", 96f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(
            UiKit.Place(panel, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(800f, 40f)),
            "ENDLESS HIGHWAY", 26f, UiKit.TextMuted, TextAnchor.MiddleCenter);
        // Anchored to the bottom edge, unlike the title group, which keeps to the middle. One dot
        // is the starting text.
        view.dotsTxt = UiKit.Label(
            UiKit.Place(panel, "Dots", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(300f, 80f)),
            ".", 64f, UiKit.Accent, TextAnchor.MiddleCenter, bold: true);
        return root;
    }
}
