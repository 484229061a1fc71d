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

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.PAUSE_GAME, 1);
        Transform t = root.Transform;
        var view = root.AddComponent<PauseGameView>();

        MenuKit.Backdrop(t, 0.84f);
        float left = -(PanelWidth + Gap + ButtonsWidth) / 2f;
        RectTransform panel = UiKit.Place(t, "Panel", MenuKit.Centre, new Vector2(left, -10f), new Vector2(PanelWidth, 372f), new Vector2(0f, 0.5f));
        UiKit.Image(panel, UiKit.Panel, cornerRadius: 28f);
        (view.soundOffToggle, view.soundOnToggle) = Row(panel, "Sound", "SOUND", "OFF", "ON", 0);
        (view.musicOffToggle, view.musicOnToggle) = Row(panel, "Music", "MUSIC", "OFF", "ON", 1);
        (view.controlTypeTiltToggle, view.controlTypeButtonsToggle) = Row(panel, "Steering", "STEERING", "TILT", "BUTTONS", 2);
        (view.raceControlLeftToggle, view.raceControlRightToggle) = Row(panel, "Throttle", "THROTTLE", "LEFT", "RIGHT", 3);
        BuildSlider(panel, view);

        RectTransform buttons = UiKit.Place(t, "Buttons", MenuKit.Centre, new Vector2(left + PanelWidth + Gap, -10f), new Vector2(ButtonsWidth, 372f), new Vector2(0f, 0.5f));
        RectTransform title = UiKit.Place(buttons, "Title", MenuKit.TopCentre, Vector2.Zero, new Vector2(ButtonsWidth, 64f), MenuKit.TopCentre);
        UiKit.Label(title, "PAUSED", 48f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        view.resumeBtn = MenuKit.TextButton(buttons, "ResumeBtn", "RESUME", MenuKit.TopCentre, new Vector2(0f, -80f), new Vector2(ButtonsWidth, 108f), UiKit.Accent, 40f, MenuKit.TopCentre);
        view.restartBtn = MenuKit.TextButton(buttons, "RestartBtn", "RESTART", MenuKit.TopCentre, new Vector2(0f, -208f), new Vector2(ButtonsWidth, 72f), UiKit.PanelLight, 30f, MenuKit.TopCentre);
        view.routeSectionBtn = MenuKit.TextButton(buttons, "RouteSectionBtn", "HOME", MenuKit.TopCentre, new Vector2(0f, -300f), new Vector2(ButtonsWidth, 72f), UiKit.PanelLight, 30f, MenuKit.TopCentre);
        return MenuKit.FinishLayers(root);
    }

    // A caption on the left and a two-way switch on the right; the pair is one toggle group.
    private static (Toggle Left, Toggle Right) Row(RectTransform panel, string name, string caption, string left, string right, int index)
    {
        float y = -24f - (index * RowHeight);
        RectTransform row = UiKit.Place(panel, name, MenuKit.TopCentre, new Vector2(0f, y), new Vector2(PanelWidth - 64f, 60f), MenuKit.TopCentre);
        UiKit.Label(UiKit.Rect(row, "Caption", Vector2.Zero, new Vector2(0.4f, 1f), Vector2.Zero, Vector2.Zero), caption, 28f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        RectTransform pair = UiKit.Rect(row, "Switch", new Vector2(0.4f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        ToggleGroup group = pair.GameObject.AddComponent<ToggleGroup>();
        Toggle a = MenuKit.Segment(pair, left, left, Vector2.Zero, new Vector2(0.5f, 1f), group);
        Toggle b = MenuKit.Segment(pair, right, right, new Vector2(0.5f, 0f), Vector2.One, group);
        return (a, b);
    }

    private static void BuildSlider(RectTransform panel, PauseGameView view)
    {
        RectTransform holder = UiKit.Place(panel, "ControlComplexity", MenuKit.TopCentre, new Vector2(0f, -24f - (4 * RowHeight)), new Vector2(PanelWidth - 64f, 60f), MenuKit.TopCentre);
        view.controlComplexityHolder = holder.GameObject;
        UiKit.Label(UiKit.Rect(holder, "Caption", Vector2.Zero, new Vector2(0.4f, 1f), Vector2.Zero, Vector2.Zero), "TILT SMOOTHING", 24f, UiKit.TextMuted, TextAnchor.MiddleLeft, bold: true);

        RectTransform area = UiKit.Rect(holder, "Slider", new Vector2(0.4f, 0f), Vector2.One, new Vector2(16f, 0f), new Vector2(-16f, 0f));
        UiKit.Image(area, Color.Clear);
        RectTransform track = UiKit.Rect(area, "Track", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f));
        UiKit.Image(track, UiKit.PanelLight, cornerRadius: 6f).RaycastTarget = false;
        RectTransform fill = UiKit.Stretch(UiKit.Stretch(track, "FillArea"), "Fill");
        UiKit.Image(fill, UiKit.Accent, cornerRadius: 6f).RaycastTarget = false;
        RectTransform handle = UiKit.Rect(UiKit.Stretch(area, "HandleArea"), "Handle", Vector2.Zero, new Vector2(0f, 1f), new Vector2(-18f, 12f), new Vector2(18f, -12f));
        UiKit.Image(handle, UiKit.TextLight, sprite: BuiltinSprites.Knob).PreserveAspect = true;

        // The same range as the settings screen's.
        Slider slider = area.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 100f;
        slider.MaxValue = 1000f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(500f);
        view.controlComplexitySlider = slider;
    }
}
