using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Desktop.UI.Demo;

public sealed partial class UiDemoScene
{
    private static readonly Sprite CoinSprite = new Sprite("Coin")
        .Add(ShapeElement.Ellipse(new Rect(0f, 0f, 1f, 1f), UiKit.Gold))
        .Add(ShapeElement.Ring(new Rect(0.14f, 0.14f, 0.72f, 0.72f), 0.08f, UiKit.Hex(0xC98A12)))
        .Add(ShapeElement.Rectangle(new Rect(0.44f, 0.3f, 0.12f, 0.4f), UiKit.Hex(0xC98A12)));

    private static readonly Sprite GaugeSprite = new Sprite("Gauge")
        .Add(ShapeElement.Ring(new Rect(0f, 0f, 1f, 1f), 0.14f, Color.White));

    private static void BuildButtons(Transform root)
    {
        RectTransform col = UiKit.Rect("Buttons", root, new Vector2(0f, 1f), new Vector2(20f, -96f), new Vector2(400f, 560f));
        UiKit.Panel(col, UiKit.PanelColor);
        UiKit.Caption(col, "BUTTONS", new Vector2(20f, -14f));

        Button play = UiKit.Button("PlayButton", col, new Vector2(0f, 1f), new Vector2(20f, -46f), new Vector2(220f, 64f), "   PLAY", UiKit.Accent);
        UiKit.Icon(play.Transform, BuiltinSprites.Play, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 30f, UiKit.Text);
        Button garage = UiKit.Button("GarageButton", col, new Vector2(0f, 1f), new Vector2(20f, -124f), new Vector2(220f, 56f), "GARAGE", UiKit.PanelLight);
        Button locked = UiKit.Button("LockedButton", col, new Vector2(0f, 1f), new Vector2(20f, -194f), new Vector2(220f, 56f), "LOCKED", UiKit.PanelLight);
        locked.Interactable = false;

        RectTransform clicksRt = UiKit.Rect("Clicks", col, new Vector2(0f, 1f), new Vector2(256f, -66f), new Vector2(130f, 30f));
        UIText clicks = UiKit.Label(clicksRt, "clicks 0", 17f, UiKit.Muted);
        int count = 0;
        play.OnClick.AddListener(() => clicks.Text = "clicks " + ++count);
        garage.OnClick.AddListener(() => clicks.Text = "clicks " + ++count);

        UiKit.Caption(col, "ICONS", new Vector2(20f, -272f));
        Sprite[] icons = { BuiltinSprites.ChevronLeft, BuiltinSprites.ChevronRight, BuiltinSprites.Play, BuiltinSprites.Checkmark, BuiltinSprites.Cross, BuiltinSprites.Knob, CoinSprite };
        for (int i = 0; i < icons.Length; i++)
        {
            RectTransform cell = UiKit.Rect("IconCell", col, new Vector2(0f, 1f), new Vector2(20f + i * 52f, -302f), new Vector2(44f, 44f));
            UiKit.Panel(cell, UiKit.PanelLight, 10f).RaycastTarget = false;
            UiKit.Icon(cell, icons[i], new Vector2(0.5f, 0.5f), Vector2.Zero, 30f, icons[i] == CoinSprite ? Color.White : UiKit.Text);
        }

        UiKit.Caption(col, "CANVAS GROUP (alpha 0.5, locked)", new Vector2(20f, -372f));
        RectTransform faded = UiKit.Rect("Faded", col, new Vector2(0f, 1f), new Vector2(20f, -402f), new Vector2(360f, 64f));
        CanvasGroup group = faded.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        UiKit.Button("FadedButton", faded, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(170f, 56f), "FADED", UiKit.Accent);
        UiKit.Label(UiKit.Rect("FadedLabel", faded, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 40f)), "half see-through", 16f, UiKit.Text, TextAnchor.MiddleRight);

        UiKit.Caption(col, "LOCALISED (fr-FR table)", new Vector2(20f, -486f));
        RectTransform go = UiKit.Rect("Go", col, new Vector2(0f, 1f), new Vector2(20f, -512f), new Vector2(360f, 36f));
        UiKit.Label(go, LocalizationSettings.GetLocalizedString("TextLocalization", "msg_on_start_go")
            + "  ·  " + LocalizationSettings.GetLocalizedString("TextLocalization", "snow")
            + "  ·  " + LocalizationSettings.GetLocalizedString("TextLocalization", "txt_speed_short"), 24f, UiKit.Text, bold: true);
    }

    private static void BuildToggles(Transform root)
    {
        RectTransform col = UiKit.Rect("Settings", root, new Vector2(0f, 1f), new Vector2(440f, -96f), new Vector2(400f, 560f));
        UiKit.Panel(col, UiKit.PanelColor);
        UiKit.Caption(col, "TOGGLE GROUPS", new Vector2(20f, -14f));
        ToggleGroup sound = new GameObject("SoundGroup").AddComponent<ToggleGroup>();
        Toggle soundOn = UiKit.Toggle("SoundOn", col, new Vector2(20f, -44f), "Sound on", sound);
        UiKit.Toggle("SoundOff", col, new Vector2(205f, -44f), "Sound off", sound);
        soundOn.IsOn = true;
        ToggleGroup music = new GameObject("MusicGroup").AddComponent<ToggleGroup>();
        UiKit.Toggle("MusicOn", col, new Vector2(20f, -98f), "Music on", music);
        Toggle musicOff = UiKit.Toggle("MusicOff", col, new Vector2(205f, -98f), "Music off", music);
        musicOff.IsOn = true;

        UiKit.Caption(col, "SLIDER (whole numbers 100…1000)", new Vector2(20f, -168f));
        RectTransform sliderRt = UiKit.Rect("ComplexitySlider", col, new Vector2(0f, 1f), new Vector2(20f, -204f), new Vector2(360f, 36f));
        RectTransform track = UiKit.Rect("Track", sliderRt, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 10f));
        track.AnchorMin = new Vector2(0f, 0.5f);
        track.AnchorMax = new Vector2(1f, 0.5f);
        UiKit.Panel(track, UiKit.Background, 5f);
        RectTransform fillArea = UiKit.Fill("FillArea", track);
        RectTransform fill = UiKit.Fill("Fill", fillArea);
        UiKit.Panel(fill, UiKit.Accent, 5f).RaycastTarget = false;
        RectTransform handleArea = UiKit.Fill("HandleArea", sliderRt);
        RectTransform handle = UiKit.Rect("Handle", handleArea, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        handle.AnchorMin = new Vector2(0f, 0f);
        handle.AnchorMax = new Vector2(0f, 1f);
        handle.SizeDelta = new Vector2(30f, 0f);
        Image knob = UiKit.Icon(handle, BuiltinSprites.Knob, new Vector2(0.5f, 0.5f), Vector2.Zero, 30f, UiKit.Text);
        knob.RaycastTarget = true;
        Image hit = sliderRt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        Slider slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 100f;
        slider.MaxValue = 1000f;
        slider.WholeNumbers = true;
        UIText value = UiKit.Label(UiKit.Rect("Value", col, new Vector2(0f, 1f), new Vector2(20f, -246f), new Vector2(360f, 26f)), "complexity 500", 17f, UiKit.Muted);
        slider.OnValueChanged.AddListener(v => value.Text = "complexity " + (int)v);
        slider.Value = 500f;

        UiKit.Caption(col, "TEXT INPUT (single line)", new Vector2(20f, -300f));
        RectTransform fieldRt = UiKit.Rect("NameField", col, new Vector2(0f, 1f), new Vector2(20f, -330f), new Vector2(360f, 50f));
        UiKit.Panel(fieldRt, UiKit.Background, 12f);
        InputField field = fieldRt.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 20;
        field.TextComponent = UiKit.Label(UiKit.Fill("Text", fieldRt, 14f), string.Empty, 20f, UiKit.Text);
        field.Placeholder = UiKit.Label(UiKit.Fill("Placeholder", fieldRt, 14f), "Your rider name…", 20f, UiKit.Muted);
        field.Text = "Zoé";

        UiKit.Caption(col, "RICH TEXT", new Vector2(20f, -408f));
        UiKit.Label(UiKit.Rect("Rich", col, new Vector2(0f, 1f), new Vector2(20f, -436f), new Vector2(360f, 40f)),
            "<b>Bold</b>, <color=#e8413c>accent red</color>, <size=30>big</size> and plain", 20f, UiKit.Text);
        UiKit.Caption(col, "MISSING GLYPH (shown as a gap)", new Vector2(20f, -490f));
        UiKit.Label(UiKit.Rect("Missing", col, new Vector2(0f, 1f), new Vector2(20f, -516f), new Vector2(360f, 30f)), "[\u4E00] between brackets", 20f, UiKit.Text);
    }

    private static void BuildFills(Transform root)
    {
        RectTransform col = UiKit.Rect("Fills", root, new Vector2(0f, 1f), new Vector2(860f, -96f), new Vector2(400f, 270f));
        UiKit.Panel(col, UiKit.PanelColor);
        UiKit.Caption(col, "FILLED IMAGES", new Vector2(20f, -14f));

        RectTransform barBack = UiKit.Rect("BoostBack", col, new Vector2(0f, 1f), new Vector2(20f, -48f), new Vector2(200f, 22f));
        UiKit.Panel(barBack, UiKit.Background, 11f);
        Image bar = UiKit.Panel(UiKit.Fill("Boost", barBack), UiKit.Gold, 11f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        UiKit.Label(UiKit.Rect("BoostLabel", col, new Vector2(0f, 1f), new Vector2(20f, -74f), new Vector2(200f, 22f)), "boost 65 %", 15f, UiKit.Muted);

        RectTransform vBack = UiKit.Rect("FuelBack", col, new Vector2(0f, 1f), new Vector2(20f, -110f), new Vector2(22f, 140f));
        UiKit.Panel(vBack, UiKit.Background, 11f);
        Image v = UiKit.Panel(UiKit.Fill("Fuel", vBack), UiKit.Accent, 11f);
        v.Type = ImageType.Filled;
        v.FillMethod = FillMethod.Vertical;
        v.FillAmount = 0.4f;

        RectTransform pieRt = UiKit.Rect("Timer", col, new Vector2(0f, 1f), new Vector2(70f, -130f), new Vector2(100f, 100f));
        Image pie = pieRt.GameObject.AddComponent<Image>();
        pie.Sprite = BuiltinSprites.Knob;
        pie.Color = UiKit.PanelLight;
        Image pieFill = UiKit.Icon(pieRt, BuiltinSprites.Knob, new Vector2(0.5f, 0.5f), Vector2.Zero, 100f, UiKit.Text);
        pieFill.Type = ImageType.Filled;
        pieFill.FillMethod = FillMethod.Radial360;
        pieFill.FillOrigin = 2;
        pieFill.FillAmount = 0.3f;

        RectTransform gaugeRt = UiKit.Rect("Tacho", col, new Vector2(1f, 1f), new Vector2(-20f, -40f), new Vector2(160f, 160f));
        Image gaugeBack = gaugeRt.GameObject.AddComponent<Image>();
        gaugeBack.Sprite = GaugeSprite;
        gaugeBack.Color = UiKit.Background;
        Image gauge = UiKit.Icon(gaugeRt, GaugeSprite, new Vector2(0.5f, 0.5f), Vector2.Zero, 160f, UiKit.Accent);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 0;
        gauge.FillAmount = 0.7f;
        UiKit.Label(UiKit.Fill("Rpm", gaugeRt), "<size=34><b>7 000</b></size>\nrpm", 16f, UiKit.Text, TextAnchor.MiddleCenter);
    }

    private static void BuildTexts(Transform root)
    {
        RectTransform col = UiKit.Rect("Texts", root, new Vector2(0f, 1f), new Vector2(860f, -382f), new Vector2(400f, 274f));
        UiKit.Panel(col, UiKit.PanelColor);
        UiKit.Caption(col, "WRAPPED, CENTRED TEXT", new Vector2(20f, -14f));
        RectTransform box = UiKit.Rect("ParagraphBox", col, new Vector2(0f, 1f), new Vector2(20f, -44f), new Vector2(360f, 128f));
        UiKit.Panel(box, UiKit.PanelLight, 10f);
        UiKit.Label(UiKit.Fill("Paragraph", box, 10f),
            "Ride through traffic, pass close for extra score and spend the coins you earn on new bikes and maps in the garage.",
            18f, UiKit.Text, TextAnchor.MiddleCenter);
        UiKit.Caption(col, "FRENCH GROUPING (N0, fr-FR)", new Vector2(20f, -188f));
        UiKit.Label(UiKit.Rect("Grouping", col, new Vector2(0f, 1f), new Vector2(20f, -214f), new Vector2(360f, 44f)),
            1234567.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("fr-FR")) + " coins", 34f, UiKit.Gold, bold: true);
    }
}
