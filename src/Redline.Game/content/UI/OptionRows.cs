/*
 * Builds the option controls that two screens share, so that both fill the same fields of an
 * OptionsView. Build makes four switch rows and then the slider row, and each row gets its
 * position from its index and the caller's Layout. The toggles and the slider are only created and
 * stored here; no saved option is read, so the view has to set their states.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Frontend.Options;

namespace Redline.Game.Content.UI;

/// <summary>
/// The option rows of the settings and pause screens: sound, music, steering and throttle, each a caption on the left
/// and a two-way switch on the right (the pair one toggle group), and under them the tilt smoothing slider.
/// </summary>
public static class OptionRows
{
    /// <summary>Where the rows sit in their panel: the first row's top, the step between rows, a row's size, the
    /// caption's share of the row's width and the text sizes.</summary>
    public readonly record struct Layout(float Top, float RowHeight, Vector2 RowSize, float CaptionShare, float CaptionSize, float SliderCaptionSize);

    /// <summary>
    /// Row returns its left segment first, so each pair of fields must be named in screen order:
    /// off before on, tilt before buttons, left before right.
    /// </summary>
    public static void Build(RectTransform panel, OptionsView view, in Layout layout)
    {
        (view.soundOffToggle, view.soundOnToggle) = Row(panel, layout, "Sound", "SOUND", "OFF", "ON", 0);
        (view.musicOffToggle, view.musicOnToggle) = Row(panel, layout, "Music", "MUSIC", "OFF", "ON", 1);
        (view.controlTypeTiltToggle, view.controlTypeButtonsToggle) = Row(panel, layout, "Steering", "STEERING", "TILT", "BUTTONS", 2);
        (view.raceControlLeftToggle, view.raceControlRightToggle) = Row(panel, layout, "Throttle", "THROTTLE", "LEFT", "RIGHT", 3);
        BuildSlider(panel, view, layout);
    }

    /// <summary>
    /// Makes one captioned switch. Both segments join a toggle group of their own row, so a choice
    /// in one row leaves the other rows alone.
    /// </summary>
    private static (Toggle Left, Toggle Right) Row(RectTransform panel, in Layout layout, string name, string caption, string left, string right, int index)
    {
        RectTransform row = Place(panel, layout, name, index);
        UiKit.Label(Caption(row, layout), caption, layout.CaptionSize, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        // Starts where the caption ends: with a share of 0.4 and a row 696 wide, the caption gets
        // about 278 and the switch about 418.
        RectTransform pair = UiKit.Rect(row, "Switch", new Vector2(layout.CaptionShare, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        ToggleGroup group = pair.GameObject.AddComponent<ToggleGroup>();
        // The text serves as the object's name too, so a new wording also renames the object.
        Toggle a = MenuKit.Segment(pair, left, left, Vector2.Zero, new Vector2(0.5f, 1f), group);
        Toggle b = MenuKit.Segment(pair, right, right, new Vector2(0.5f, 0f), Vector2.One, group);
        return (a, b);
    }

    private static void BuildSlider(RectTransform panel, OptionsView view, in Layout layout)
    {
        RectTransform holder = Place(panel, layout, "ControlComplexity", 4);
        // The view gets the whole row, so switching this object off hides the caption together
        // with the slider.
        view.controlComplexityHolder = holder.GameObject;
        UiKit.Label(Caption(holder, layout), "TILT SMOOTHING", layout.SliderCaptionSize, UiKit.TextMuted, TextAnchor.MiddleLeft, bold: true);

        RectTransform area = UiKit.Rect(holder, "Slider", new Vector2(layout.CaptionShare, 0f), Vector2.One, new Vector2(16f, 0f), new Vector2(-16f, 0f));
        // Invisible, but it takes the pointer: track and fill are no raycast targets, and the
        // track is only 12 high, so this lets a press anywhere in the area count.
        UiKit.Image(area, Color.Clear);
        RectTransform track = UiKit.Rect(area, "Track", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f));
        UiKit.Image(track, UiKit.PanelLight, cornerRadius: 6f).RaycastTarget = false;
        RectTransform fill = UiKit.Stretch(UiKit.Stretch(track, "FillArea"), "Fill");
        UiKit.Image(fill, UiKit.Accent, cornerRadius: 6f).RaycastTarget = false;
        // Both anchors sit on the left edge, which makes the handle 36 wide; the insets of 12 make
        // it 36 high in a row of 60. PreserveAspect keeps the knob round at other row heights.
        RectTransform handle = UiKit.Rect(UiKit.Stretch(area, "HandleArea"), "Handle", Vector2.Zero, new Vector2(0f, 1f), new Vector2(-18f, 12f), new Vector2(18f, -12f));
        UiKit.Image(handle, UiKit.TextLight, sprite: BuiltinSprites.Knob).PreserveAspect = true;

        Slider slider = area.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 100f;
        slider.MaxValue = 1000f;
        slider.WholeNumbers = true;
        // Set after the range, so that 500 lies within it, and without notifying listeners. It
        // puts the handle at (500 - 100) / 900, about 44% of the way.
        slider.SetValueWithoutNotify(500f);
        view.controlComplexitySlider = slider;
    }

    /// <summary>
    /// Rows hang from the panel's top centre, and y falls by one step per index: with a top of -24
    /// and a step of 70, index 2 lands at -164. A step smaller than the row's height would make
    /// rows overlap.
    /// </summary>
    private static RectTransform Place(RectTransform panel, in Layout layout, string name, int index) =>
        UiKit.Place(panel, name, MenuKit.TopCentre, new Vector2(0f, layout.Top - (index * layout.RowHeight)), layout.RowSize, MenuKit.TopCentre);

    /// <summary>
    /// The caption's right anchor is the same share at which the switch and the slider begin, so
    /// the two columns meet without overlapping.
    /// </summary>
    private static RectTransform Caption(RectTransform row, in Layout layout) =>
        UiKit.Rect(row, "Caption", Vector2.Zero, new Vector2(layout.CaptionShare, 1f), Vector2.Zero, Vector2.Zero);
}
