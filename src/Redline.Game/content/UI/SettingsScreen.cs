using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.SettingsScreen;

namespace Redline.Game.Content.UI;

/// <summary>
/// The settings "Templates/UI/CanvasSettings": a centred panel over a dim backdrop with four on/off rows (each pair
/// one toggle group), the tilt smoothing slider, the privacy link, and OK; back sits top left as on every screen.
/// </summary>
public static class SettingsScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.SETTINGS;

    private const float RowHeight = 76f;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.SETTINGS, SortingOrderConst.SETTINGS);
        Transform t = root.Transform;
        var view = root.AddComponent<SettingsScreenView>();

        MenuKit.Backdrop(t, 0.8f);
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "SETTINGS");

        RectTransform panel = UiKit.Place(t, "Panel", MenuKit.Centre, new Vector2(0f, -10f), new Vector2(820f, 540f));
        UiKit.Image(panel, UiKit.Panel, cornerRadius: 28f);

        (view.soundOffToggle, view.soundOnToggle) = Row(panel, "Sound", "SOUND", "OFF", "ON", 0);
        (view.musicOffToggle, view.musicOnToggle) = Row(panel, "Music", "MUSIC", "OFF", "ON", 1);
        (view.controlTypeTiltToggle, view.controlTypeButtonsToggle) = Row(panel, "Steering", "STEERING", "TILT", "BUTTONS", 2);
        (view.raceControlLeftToggle, view.raceControlRightToggle) = Row(panel, "Throttle", "THROTTLE", "LEFT", "RIGHT", 3);
        BuildSlider(panel, view);

        RectTransform privacy = UiKit.Place(panel, "PrivacyPolicyBtn", new Vector2(0f, 0f), new Vector2(40f, 28f), new Vector2(260f, 60f), new Vector2(0f, 0f));
        UiKit.Image(privacy, Color.Clear);
        view.privacyPolicyBtn = privacy.GameObject.AddComponent<Button>();
        UiKit.Label(UiKit.Stretch(privacy, "Label"), "Privacy policy", 24f, UiKit.TextMuted, TextAnchor.MiddleLeft);

        view.okBtn = MenuKit.TextButton(panel, "OkBtn", "OK", new Vector2(1f, 0f), new Vector2(-40f, 28f), new Vector2(220f, 76f), UiKit.Accent, 38f, new Vector2(1f, 0f));
        return MenuKit.FinishLayers(root);
    }

    // A caption on the left and a two-way switch on the right; the pair is one toggle group.
    private static (Toggle Left, Toggle Right) Row(RectTransform panel, string name, string caption, string left, string right, int index)
    {
        float y = -36f - (index * RowHeight);
        RectTransform row = UiKit.Place(panel, name, MenuKit.TopCentre, new Vector2(0f, y), new Vector2(740f, 64f), MenuKit.TopCentre);
        UiKit.Label(UiKit.Rect(row, "Caption", Vector2.Zero, new Vector2(0.42f, 1f), Vector2.Zero, Vector2.Zero), caption, 30f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        RectTransform pair = UiKit.Rect(row, "Switch", new Vector2(0.42f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        ToggleGroup group = pair.GameObject.AddComponent<ToggleGroup>();
        Toggle a = MenuKit.Segment(pair, left, left, Vector2.Zero, new Vector2(0.5f, 1f), group);
        Toggle b = MenuKit.Segment(pair, right, right, new Vector2(0.5f, 0f), Vector2.One, group);
        return (a, b);
    }

    private static void BuildSlider(RectTransform panel, SettingsScreenView view)
    {
        RectTransform holder = UiKit.Place(panel, "ControlComplexity", MenuKit.TopCentre, new Vector2(0f, -36f - (4 * RowHeight)), new Vector2(740f, 64f), MenuKit.TopCentre);
        view.controlComplexityHolder = holder.GameObject;
        UiKit.Label(UiKit.Rect(holder, "Caption", Vector2.Zero, new Vector2(0.42f, 1f), Vector2.Zero, Vector2.Zero), "TILT SMOOTHING", 26f, UiKit.TextMuted, TextAnchor.MiddleLeft, bold: true);

        RectTransform area = UiKit.Rect(holder, "Slider", new Vector2(0.42f, 0f), Vector2.One, new Vector2(16f, 0f), new Vector2(-16f, 0f));
        UiKit.Image(area, Color.Clear);
        RectTransform track = UiKit.Rect(area, "Track", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f));
        UiKit.Image(track, UiKit.PanelLight, cornerRadius: 6f).RaycastTarget = false;
        RectTransform fillArea = UiKit.Stretch(track, "FillArea");
        RectTransform fill = UiKit.Stretch(fillArea, "Fill");
        UiKit.Image(fill, UiKit.Accent, cornerRadius: 6f).RaycastTarget = false;
        RectTransform handleArea = UiKit.Stretch(area, "HandleArea");
        RectTransform handle = UiKit.Rect(handleArea, "Handle", Vector2.Zero, new Vector2(0f, 1f), new Vector2(-18f, 12f), new Vector2(18f, -12f));
        UiKit.Image(handle, UiKit.TextLight, sprite: BuiltinSprites.Knob).PreserveAspect = true;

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
