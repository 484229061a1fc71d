/*
 * Builds the countdown canvas when the factory that Register hands to Resources under Path is run.
 * Build gives StartGameTimerView its number label and nothing else; disc and stripe are plain
 * decoration.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Ride.Flow;

namespace Redline.Game.Content.UI;

/// <summary>The countdown template "Templates/UI/CanvasStartGameTimer": one large number in a dark disc, centred.</summary>
public static class StartGameTimerScreen
{
    public const string Path = "Templates/UI/CanvasStartGameTimer";

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = UiKit.Canvas("CanvasStartGameTimer");
        // UiKit.Canvas makes an overlay by default, so the mode is switched here to render through
        // a camera.
        root.GetComponent<Canvas>()!.RenderMode = RenderMode.ScreenSpaceCamera;
        RectTransform rootRect = (RectTransform)root.Transform;
        var view = root.AddComponent<StartGameTimerView>();

        RectTransform disc = UiKit.Place(rootRect, "Disc", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(260f, 260f));
        // Half of the 260 side, which turns the rounded square into a circle; change both
        // together.
        UiKit.Image(disc, UiKit.Panel, cornerRadius: 130f);
        RectTransform ring = UiKit.Place(disc, "Stripe", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(120f, 6f));
        UiKit.Image(ring, UiKit.Accent, cornerRadius: 3f);
        view.text = UiKit.Label(UiKit.Stretch(disc, "Text"), "3", 150f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        return root;
    }
}
