/*
 * Builds the gallery's four content panels: buttons with icons, toggles with a slider and a text
 * field, filled images, and texts. The scene's build step calls the four methods in turn with the
 * same canvas transform, and each one places its panel by a fixed offset from the top left, so no
 * method depends on another's result. Nothing is returned: what lives on is the object tree and
 * the listeners, which hold their labels through closures. Texts are computed while building, so
 * the locale has to be selected beforehand.
 */
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

namespace Redline.Desktop.UI.Demo;

public sealed partial class UiDemoScene
{
    /// <summary>
    /// Shapes are given in fractions of the sprite's square and added back to front. The inner ring
    /// is centred (0.14 + 0.72 + 0.14 = 1), and so is the bar, from 0.44 to 0.56 across and 0.3 to
    /// 0.7 in height. The top bar draws the same sprite.
    /// </summary>
    private static readonly Sprite CoinSprite = new Sprite("Coin")
        .Add(ShapeElement.Ellipse(new Rect(0f, 0f, 1f, 1f), UiKit.Gold))
        .Add(ShapeElement.Ring(new Rect(0.14f, 0.14f, 0.72f, 0.72f), 0.08f, new Color(0.788f, 0.541f, 0.071f)))
        .Add(ShapeElement.Rectangle(new Rect(0.44f, 0.3f, 0.12f, 0.4f), new Color(0.788f, 0.541f, 0.071f)));

    /// <summary>
    /// White, so that the image's colour alone decides the tint: the gauge draws it once dark as
    /// the back and once in the accent colour as the fill.
    /// </summary>
    private static readonly Sprite GaugeSprite = new Sprite("Gauge")
        .Add(ShapeElement.Ring(new Rect(0f, 0f, 1f, 1f), 0.14f, Color.White));

    private static void BuildButtons(Transform root)
    {
        // The panels form three columns 400 wide with gaps of 20, starting at x = 20, 440 and 860.
        // A change of width here has to be carried over to the other panels' offsets.
        RectTransform col = UiKit.Corner(root, "Buttons", new Vector2(0f, 1f), new Vector2(20f, -96f), new Vector2(400f, 560f));
        UiKit.Image(col, UiKit.Panel, 14f);
        Caption(col, "BUTTONS", new Vector2(20f, -14f));

        // The object name is also the target of the W and Up key bindings made in the scene's
        // build step; renaming it here alone would leave those keys without a button.
        Button play = DemoButton("PlayButton", col, new Vector2(0f, 1f), new Vector2(20f, -46f), new Vector2(220f, 64f), "   PLAY", UiKit.Accent);
        MenuKit.Icon(play.Transform, BuiltinSprites.Play.Name, BuiltinSprites.Play, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 30f, UiKit.TextLight, new Vector2(0f, 0.5f));
        Button garage = DemoButton("GarageButton", col, new Vector2(0f, 1f), new Vector2(20f, -124f), new Vector2(220f, 56f), "GARAGE", UiKit.PanelLight);
        Button locked = DemoButton("LockedButton", col, new Vector2(0f, 1f), new Vector2(20f, -194f), new Vector2(220f, 56f), "LOCKED", UiKit.PanelLight);
        locked.Interactable = false;

        RectTransform clicksRt = UiKit.Corner(col, "Clicks", new Vector2(0f, 1f), new Vector2(256f, -66f), new Vector2(130f, 30f));
        UIText clicks = UiKit.Label(clicksRt, "clicks 0", 17f, UiKit.TextMuted, TextAnchor.MiddleLeft);
        // One local captured by both listeners, so PLAY followed by GARAGE reads "clicks 2". It
        // belongs to this call, and building the scene again starts from zero.
        int count = 0;
        play.OnClick.AddListener(() => clicks.Text = "clicks " + ++count);
        garage.OnClick.AddListener(() => clicks.Text = "clicks " + ++count);

        Caption(col, "ICONS", new Vector2(20f, -272f));
        Sprite[] icons = { BuiltinSprites.ChevronLeft, BuiltinSprites.ChevronRight, BuiltinSprites.Play, BuiltinSprites.Checkmark, BuiltinSprites.Cross, BuiltinSprites.Knob, CoinSprite };
        for (int i = 0; i < icons.Length; i++)
        {
            // Cells are 44 wide at a step of 52, which leaves gaps of 8. The seventh starts at 20
            // + 6 × 52 = 332 and ends at 376, inside the panel's 400; an eighth would end at 428
            // and stick out.
            RectTransform cell = UiKit.Corner(col, "IconCell", new Vector2(0f, 1f), new Vector2(20f + i * 52f, -302f), new Vector2(44f, 44f));
            UiKit.Image(cell, UiKit.PanelLight, 10f).RaycastTarget = false;
            // The coin brings its own colours and is tinted white to keep them, while the other
            // icons take the light text colour.
            MenuKit.Icon(cell, icons[i].Name, icons[i], new Vector2(0.5f, 0.5f), Vector2.Zero, 30f, icons[i] == CoinSprite ? Color.White : UiKit.TextLight, new Vector2(0.5f, 0.5f));
        }

        Caption(col, "CANVAS GROUP (alpha 0.5, locked)", new Vector2(20f, -372f));
        RectTransform faded = UiKit.Corner(col, "Faded", new Vector2(0f, 1f), new Vector2(20f, -402f), new Vector2(360f, 64f));
        // The group sits on the parent, so its alpha and its lock reach both children below;
        // neither the button nor the label sets a fade or a disabled state of its own.
        CanvasGroup group = faded.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        DemoButton("FadedButton", faded, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(170f, 56f), "FADED", UiKit.Accent);
        UiKit.Label(UiKit.Corner(faded, "FadedLabel", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 40f)), "half see-through", 16f, UiKit.TextLight, TextAnchor.MiddleRight);

        Caption(col, "LOCALISED (fr-FR table)", new Vector2(20f, -486f));
        RectTransform go = UiKit.Corner(col, "Go", new Vector2(0f, 1f), new Vector2(20f, -512f), new Vector2(360f, 36f));
        // The three entries are looked up once, here. A later change of locale does not rewrite
        // this label.
        UiKit.Label(go, LocalizationSettings.GetLocalizedString("TextLocalization", "msg_on_start_go")
            + "  ·  " + LocalizationSettings.GetLocalizedString("TextLocalization", "snow")
            + "  ·  " + LocalizationSettings.GetLocalizedString("TextLocalization", "txt_speed_short"), 24f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
    }

    private static void BuildToggles(Transform root)
    {
        RectTransform col = UiKit.Corner(root, "Settings", new Vector2(0f, 1f), new Vector2(440f, -96f), new Vector2(400f, 560f));
        UiKit.Image(col, UiKit.Panel, 14f);
        Caption(col, "TOGGLE GROUPS", new Vector2(20f, -14f));
        // Each pair has its own group, so switching the sound leaves the music alone. The groups
        // sit on plain objects outside the canvas, as they have nothing to draw.
        ToggleGroup sound = new GameObject("SoundGroup").AddComponent<ToggleGroup>();
        Toggle soundOn = DemoToggle("SoundOn", col, new Vector2(20f, -44f), "Sound on", sound);
        DemoToggle("SoundOff", col, new Vector2(205f, -44f), "Sound off", sound);
        // Switched on once both toggles of the pair have joined, so the group already knows the
        // two when the choice is made.
        soundOn.IsOn = true;
        ToggleGroup music = new GameObject("MusicGroup").AddComponent<ToggleGroup>();
        DemoToggle("MusicOn", col, new Vector2(20f, -98f), "Music on", music);
        Toggle musicOff = DemoToggle("MusicOff", col, new Vector2(205f, -98f), "Music off", music);
        musicOff.IsOn = true;

        Caption(col, "SLIDER (whole numbers 100…1000)", new Vector2(20f, -168f));
        RectTransform sliderRt = UiKit.Corner(col, "ComplexitySlider", new Vector2(0f, 1f), new Vector2(20f, -204f), new Vector2(360f, 36f));
        // Created with a single anchor point, then anchored to the left and right edges of the
        // slider. With the anchors apart, the size is added to the span between them: width 360 +
        // 0, height 10.
        RectTransform track = UiKit.Corner(sliderRt, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 10f));
        track.AnchorMin = new Vector2(0f, 0.5f);
        track.AnchorMax = new Vector2(1f, 0.5f);
        UiKit.Image(track, UiKit.Ink, 5f);
        RectTransform fillArea = UiKit.Stretch(track, "FillArea");
        RectTransform fill = UiKit.Stretch(fillArea, "Fill");
        UiKit.Image(fill, UiKit.Accent, 5f).RaycastTarget = false;
        RectTransform handleArea = UiKit.Stretch(sliderRt, "HandleArea");
        RectTransform handle = UiKit.Corner(handleArea, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        // The handle is pinned to the left edge and spans the full height of its area. The size
        // has to be set again afterwards: the 30 in Y from the line above would now be added to
        // that height, whereas 0 keeps it equal.
        handle.AnchorMin = new Vector2(0f, 0f);
        handle.AnchorMax = new Vector2(0f, 1f);
        handle.SizeDelta = new Vector2(30f, 0f);
        Image knob = MenuKit.Icon(handle, BuiltinSprites.Knob.Name, BuiltinSprites.Knob, new Vector2(0.5f, 0.5f), Vector2.Zero, 30f, UiKit.TextLight, new Vector2(0.5f, 0.5f));
        // Made a pointer target explicitly, so the handle itself can be grabbed.
        knob.RaycastTarget = true;
        // An invisible graphic over the whole 360 × 36 rectangle. It gives the pointer something
        // to hit above and below the track, which is just 10 high.
        Image hit = sliderRt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        Slider slider = sliderRt.GameObject.AddComponent<Slider>();
        // No state tint: the slider's appearance stays the same whether it is idle, hovered or
        // pressed.
        slider.Transition = Transition.None;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the value, so that 500 is judged against 100 to 1000 and not
        // against the slider's initial limits.
        slider.MinValue = 100f;
        slider.MaxValue = 1000f;
        slider.WholeNumbers = true;
        UIText value = UiKit.Label(UiKit.Corner(col, "Value", new Vector2(0f, 1f), new Vector2(20f, -246f), new Vector2(360f, 26f)), "complexity 500", 17f, UiKit.TextMuted, TextAnchor.MiddleLeft);
        // Whole numbers are on, so the cast to int has no fraction to drop.
        slider.OnValueChanged.AddListener(v => value.Text = "complexity " + (int)v);
        // Set after the listener is attached, so a change notice reaches the label. The label's
        // first text already says 500, and has to be edited along with this number. The handle
        // belongs at (500 − 100) / 900, about 0.44 of the way.
        slider.Value = 500f;

        Caption(col, "TEXT INPUT (single line)", new Vector2(20f, -300f));
        RectTransform fieldRt = UiKit.Corner(col, "NameField", new Vector2(0f, 1f), new Vector2(20f, -330f), new Vector2(360f, 50f));
        UiKit.Image(fieldRt, UiKit.Ink, 12f);
        InputField field = fieldRt.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 20;
        // Text and placeholder fill the same inset rectangle, so they start at the same spot. Both
        // are assigned before the field's text, which needs them to be shown.
        field.TextComponent = UiKit.Label(UiKit.Stretch(fieldRt, "Text", 14f), string.Empty, 20f, UiKit.TextLight, TextAnchor.MiddleLeft);
        field.Placeholder = UiKit.Label(UiKit.Stretch(fieldRt, "Placeholder", 14f), "Your rider name…", 20f, UiKit.TextMuted, TextAnchor.MiddleLeft);
        // Three characters of the 20 allowed, one of them accented to exercise a letter outside
        // ASCII.
        field.Text = "Zoé";

        Caption(col, "RICH TEXT", new Vector2(20f, -408f));
        // The plain words at the end show that the closing tags restore the label's own size,
        // weight and colour.
        UiKit.Label(UiKit.Corner(col, "Rich", new Vector2(0f, 1f), new Vector2(20f, -436f), new Vector2(360f, 40f)), "<b>Bold</b>, <color=#e8413c>accent red</color>, <size=30>big</size> and plain", 20f, UiKit.TextLight, TextAnchor.MiddleLeft);
        Caption(col, "MISSING GLYPH (shown as a gap)", new Vector2(20f, -490f));
        // The brackets make the width of the gap visible. The sample depends on the font: one that
        // has this ideograph would draw it instead.
        UiKit.Label(UiKit.Corner(col, "Missing", new Vector2(0f, 1f), new Vector2(20f, -516f), new Vector2(360f, 30f)), "[\u4E00] between brackets", 20f, UiKit.TextLight, TextAnchor.MiddleLeft);
    }

    private static void BuildFills(Transform root)
    {
        RectTransform col = UiKit.Corner(root, "Fills", new Vector2(0f, 1f), new Vector2(860f, -96f), new Vector2(400f, 270f));
        UiKit.Image(col, UiKit.Panel, 14f);
        Caption(col, "FILLED IMAGES", new Vector2(20f, -14f));

        RectTransform barBack = UiKit.Corner(col, "BoostBack", new Vector2(0f, 1f), new Vector2(20f, -48f), new Vector2(200f, 22f));
        UiKit.Image(barBack, UiKit.Ink, 11f);
        // The fill is stretched over its dark back, so the uncovered part shows the remainder:
        // 0.65 of 200 is 130 units of gold.
        Image bar = UiKit.Image(UiKit.Stretch(barBack, "Boost"), UiKit.Gold, 11f);
        // The fill amount takes effect with the filled type, so the type is set along with it.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        // The percentage is typed by hand and has to follow the fill amount above.
        UiKit.Label(UiKit.Corner(col, "BoostLabel", new Vector2(0f, 1f), new Vector2(20f, -74f), new Vector2(200f, 22f)), "boost 65 %", 15f, UiKit.TextMuted, TextAnchor.MiddleLeft);

        RectTransform vBack = UiKit.Corner(col, "FuelBack", new Vector2(0f, 1f), new Vector2(20f, -110f), new Vector2(22f, 140f));
        UiKit.Image(vBack, UiKit.Ink, 11f);
        Image v = UiKit.Image(UiKit.Stretch(vBack, "Fuel"), UiKit.Accent, 11f);
        v.Type = ImageType.Filled;
        v.FillMethod = FillMethod.Vertical;
        // Fills 0.4 × 140 = 56 units of the height.
        v.FillAmount = 0.4f;

        RectTransform pieRt = UiKit.Corner(col, "Timer", new Vector2(0f, 1f), new Vector2(70f, -130f), new Vector2(100f, 100f));
        Image pie = pieRt.GameObject.AddComponent<Image>();
        pie.Sprite = BuiltinSprites.Knob;
        pie.Color = UiKit.PanelLight;
        // The same sprite at the same 100 units as the disc behind it, so the slice covers the
        // disc exactly; 0.3 of a turn is 108 degrees.
        Image pieFill = MenuKit.Icon(pieRt, BuiltinSprites.Knob.Name, BuiltinSprites.Knob, new Vector2(0.5f, 0.5f), Vector2.Zero, 100f, UiKit.TextLight, new Vector2(0.5f, 0.5f));
        pieFill.Type = ImageType.Filled;
        pieFill.FillMethod = FillMethod.Radial360;
        pieFill.FillOrigin = 2;
        pieFill.FillAmount = 0.3f;

        RectTransform gaugeRt = UiKit.Corner(col, "Tacho", new Vector2(1f, 1f), new Vector2(-20f, -40f), new Vector2(160f, 160f));
        Image gaugeBack = gaugeRt.GameObject.AddComponent<Image>();
        gaugeBack.Sprite = GaugeSprite;
        gaugeBack.Color = UiKit.Ink;
        // Laid over the dark ring at the same 160 units. The coloured arc covers 0.7 × 360 = 252
        // degrees, and the rpm label in the middle is separate fixed text.
        Image gauge = MenuKit.Icon(gaugeRt, GaugeSprite.Name, GaugeSprite, new Vector2(0.5f, 0.5f), Vector2.Zero, 160f, UiKit.Accent, new Vector2(0.5f, 0.5f));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 0;
        gauge.FillAmount = 0.7f;
        UiKit.Label(UiKit.Stretch(gaugeRt, "Rpm"), "<size=34><b>7 000</b></size>\nrpm", 16f, UiKit.TextLight, TextAnchor.MiddleCenter);
    }

    private static void BuildTexts(Transform root)
    {
        // Starts 16 below the fills panel (96 + 270 + 16 = 382) and ends at 382 + 274 = 656, level
        // with the two tall columns (96 + 560). Changing either height in this column breaks that
        // line.
        RectTransform col = UiKit.Corner(root, "Texts", new Vector2(0f, 1f), new Vector2(860f, -382f), new Vector2(400f, 274f));
        UiKit.Image(col, UiKit.Panel, 14f);
        Caption(col, "WRAPPED, CENTRED TEXT", new Vector2(20f, -14f));
        RectTransform box = UiKit.Corner(col, "ParagraphBox", new Vector2(0f, 1f), new Vector2(20f, -44f), new Vector2(360f, 128f));
        UiKit.Image(box, UiKit.PanelLight, 10f);
        // The inset of 10 leaves 340 × 108 units for the text, which is long enough to need
        // several lines.
        UiKit.Label(UiKit.Stretch(box, "Paragraph", 10f), "Ride through traffic, pass close for extra score and spend the coins you earn on new bikes and maps in the garage.", 18f, UiKit.TextLight, TextAnchor.MiddleCenter);
        Caption(col, "FRENCH GROUPING (N0, fr-FR)", new Vector2(20f, -188f));
        // French grouping separates thousands with a no-break space, not a comma, so this also
        // shows whether the font and the text layout handle that character.
        UiKit.Label(UiKit.Corner(col, "Grouping", new Vector2(0f, 1f), new Vector2(20f, -214f), new Vector2(360f, 44f)), 1234567.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("fr-FR")) + " coins", 34f, UiKit.Gold, TextAnchor.MiddleLeft, bold: true);
    }
}
