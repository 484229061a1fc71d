/*
 * Builds the pause screen in code and registers it as a resource template under Path. Register
 * hands over a factory and has to run before that path is loaded; the factory passes Build to
 * BuildTemplate. Build puts the view on the root and fills its button fields itself, while
 * OptionRows fills the option fields.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.PauseGame;

namespace Redline.Game.Content.UI.InGame;

/// <summary>
/// The pause screen "Templates/UI/CanvasPauseGame" over the dimmed, frozen ride: the options panel on the left (four
/// on/off pairs, each one toggle group, and the tilt smoothing) and, on the right, the title over the three ways out,
/// resume first.
/// </summary>
public static class PauseGameScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.PAUSE_GAME;

    private const float RowHeight = 70f;
    private const float PanelWidth = 760f;
    private const float ButtonsWidth = 300f;
    private const float Gap = 24f;

    /// <summary>
    /// Five rows of 60 with a step of 70 start 24 below the panel's top, so the last runs from -304
    /// to -364 and just fits the panel's height of 372.
    /// </summary>
    private static readonly OptionRows.Layout Rows = new(-24f, RowHeight, new Vector2(PanelWidth - 64f, 60f), 0.4f, 28f, 24f);

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.PAUSE_GAME, 1);
        Transform t = root.Transform;
        var view = root.AddComponent<PauseGameView>();

        MenuKit.Backdrop(t, 0.84f);
        // Centres panel, gap and buttons as one block: (760 + 24 + 300) / 2 puts the left edge at
        // -542. Both pivots lie on the left edge, so the panel ends at 218 and the buttons start
        // at 242.
        float left = -(PanelWidth + Gap + ButtonsWidth) / 2f;
        RectTransform panel = UiKit.Place(t, "Panel", MenuKit.Centre, new Vector2(left, -10f), new Vector2(PanelWidth, 372f), new Vector2(0f, 0.5f));
        UiKit.Image(panel, UiKit.Panel, cornerRadius: 28f);
        OptionRows.Build(panel, view, Rows);

        RectTransform buttons = UiKit.Place(t, "Buttons", MenuKit.Centre, new Vector2(left + PanelWidth + Gap, -10f), new Vector2(ButtonsWidth, 372f), new Vector2(0f, 0.5f));
        RectTransform title = UiKit.Place(buttons, "Title", MenuKit.TopCentre, Vector2.Zero, new Vector2(ButtonsWidth, 64f), MenuKit.TopCentre);
        UiKit.Label(title, "PAUSED", 48f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        view.resumeBtn = MenuKit.TextButton(buttons, "ResumeBtn", "RESUME", MenuKit.TopCentre, new Vector2(0f, -80f), new Vector2(ButtonsWidth, 108f), UiKit.Accent, 40f, MenuKit.TopCentre);
        view.restartBtn = MenuKit.TextButton(buttons, "RestartBtn", "RESTART", MenuKit.TopCentre, new Vector2(0f, -208f), new Vector2(ButtonsWidth, 72f), UiKit.PanelLight, 30f, MenuKit.TopCentre);
        view.routeSectionBtn = MenuKit.TextButton(buttons, "RouteSectionBtn", "HOME", MenuKit.TopCentre, new Vector2(0f, -300f), new Vector2(ButtonsWidth, 72f), UiKit.PanelLight, 30f, MenuKit.TopCentre);
        // Comes last because it walks the finished tree; a child added afterwards would not get
        // the layer.
        return MenuKit.FinishLayers(root);
    }
}
