/*
 * Builds the car dashboard's canvas and widgets in code and hands their references, colours and
 * end positions to a CarStateUI component, which Build returns. The sprites are static shapes
 * shared between dashboards, so size and tint come from the images that use them. Build works from
 * the outside in: canvas, cluster rectangle, the big dial with its children, then the turbo, boost
 * and damage parts in a column to its left. Lamp makes the three warning plates. Nothing here
 * reads the car; the code sets only starting looks and limits.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The package's full dashboard as a screen at the lower right: a round tachometer with its arc, needle,
/// gear ring and speed, turbo and boost gauges, hand-brake, ABS and TCS lights, and a top-down sketch of the wheels and
/// engine coloured by their health.</summary>
internal static class DemoDashboard
{
    /// <summary>
    /// Declared first because static initialisers run in textual order; below Dial, it would still
    /// be an empty rectangle when the sprites are made.
    /// </summary>
    private static readonly Rect Full = new(0f, 0f, 1f, 1f);
    private static readonly Sprite Dial = new Sprite("Dial").Add(ShapeElement.Ellipse(Full, new Color(0.06f, 0.07f, 0.09f, 0.88f)))
        .Add(ShapeElement.Ring(Full, 0.035f, new Color(0.85f, 0.86f, 0.9f, 0.9f), -45f, 270f));
    /// <summary>
    /// The sweep matches the dial's rim and has to agree with the fill range set in Build: (0.875 -
    /// 0.125) * 360 = 270 degrees.
    /// </summary>
    private static readonly Sprite Arc = new Sprite("Arc").Add(ShapeElement.Ring(new Rect(0.03f, 0.03f, 0.94f, 0.94f), 0.09f, Color.White, -45f, 270f));
    private static readonly Sprite Disc = new Sprite("Disc").Add(ShapeElement.Ellipse(Full, Color.White));
    private static readonly Sprite Ring = new Sprite("GearRing").Add(ShapeElement.Ring(Full, 0.12f, Color.White));
    /// <summary>
    /// The tip is at y = 1 over a base centred on x = 0.5, so an unrotated image of this sprite
    /// points straight up.
    /// </summary>
    private static readonly Sprite Needle = new Sprite("Needle").Add(ShapeElement.Triangle(new Vector2(0.42f, 0f), new Vector2(0.58f, 0f), new Vector2(0.5f, 1f), Color.White));

    /// <param name="parent">The player controller.</param>
    /// <param name="touch">On a phone the cluster sits at the left edge, clear of the pedals.</param>
    public static CarStateUI Build(Transform parent, bool touch)
    {
        GameObject canvas = UiKit.Canvas("CarStateUI", sortingOrder: 5);
        canvas.Transform.SetParent(parent, false);
        // The component is added before its parts exist and its fields are filled as they are
        // made, so it is complete only when Build returns.
        CarStateUI ui = canvas.AddComponent<CarStateUI>();

        // Every gauge is placed from the cluster's lower-right corner.
        RectTransform root = touch
            ? UiKit.Place(canvas.Transform, "Cluster", new Vector2(0f, 0.5f), new Vector2(80f, -150f), new Vector2(560f, 330f), new Vector2(0f, 0f))
            : UiKit.Place(canvas.Transform, "Cluster", new Vector2(1f, 0f), new Vector2(-10f, 60f), new Vector2(560f, 330f), new Vector2(1f, 0f));

        RectTransform dial = UiKit.Place(root, "Tachometer", new Vector2(1f, 0f), new Vector2(-150f, 160f), new Vector2(280f, 280f));
        UiKit.Image(dial, Color.White, sprite: Dial);

        RectTransform arc = UiKit.Place(dial, "Arc", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 250f));
        Image fill = UiKit.Image(arc, new Color(1f, 1f, 1f, 0.85f), sprite: Arc);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        ui.FillTachometrImage = fill;
        // Fractions of a full circle: 0.125 * 360 = 45 and 0.875 * 360 = 315 degrees, which leaves
        // the dial's 90-degree gap uncovered. A change to the Arc sprite's sweep needs new values
        // here.
        ui.ZeroRpmFill = 0.125f;
        ui.MaxRpmFill = 0.875f;

        // The pivot, not the needle, is handed over for rotation: turning the needle's own
        // rectangle would spin it about its middle instead of the dial's centre.
        RectTransform pivot = UiKit.Place(dial, "NeedlePivot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
        // The offset is half the needle's height, 104 / 2 = 52, which puts its base on the pivot.
        RectTransform needle = UiKit.Place(pivot, "Needle", new Vector2(0.5f, 0.5f), new Vector2(0f, 52f), new Vector2(16f, 104f));
        ui.ArrowImage = UiKit.Image(needle, Color.White, sprite: Needle);
        ui.ArrowRotateTransform = pivot;
        // The angles span 135 - (-135) = 270 degrees, the same as the arc, and half range is 0,
        // straight up, where the fill is 0.5. Change needle and fill limits together or they will
        // disagree.
        ui.ZeroRpmArrowAngle = 135f;
        ui.MaxRpmArrowAnle = -135f;

        RectTransform ring = UiKit.Place(dial, "GearRing", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(74f, 74f));
        ui.GearCircleImage = UiKit.Image(ring, Color.White, sprite: Ring);
        ui.CurrentGearText = UiKit.Label(UiKit.Stretch(ring, "Gear"), "N", 36f, Color.White, TextAnchor.MiddleCenter, bold: true);
        ui.CurrentSpeedText = UiKit.Label(UiKit.Place(dial, "Speed", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(160f, 44f)),
            "0", 40f, Color.White, TextAnchor.MiddleCenter, bold: true);
        ui.MeasurementUnits = UiKit.Label(UiKit.Place(dial, "Units", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(120f, 24f)),
            "kmh", 18f, UiKit.TextMuted);
        ui.LowRpmColor = Color.White;
        ui.MediumRpmColor = new Color(1f, 0.78f, 0.22f);
        ui.HighRpmColor = new Color(0.95f, 0.2f, 0.18f);

        ui.HandbrakeIcon = Lamp(dial, "HandBrake", "P", new Vector2(-58f, 66f), new Color(0.95f, 0.25f, 0.2f));
        ui.ABSIcon = Lamp(dial, "ABS", "ABS", new Vector2(0f, 78f), new Color(1f, 0.75f, 0.2f));
        ui.TCSIcon = Lamp(dial, "TCS", "TCS", new Vector2(58f, 66f), new Color(1f, 0.75f, 0.2f));

        // Turbo: a small dial left of the big one; boost: a bar above it.
        RectTransform turbo = UiKit.Place(root, "Turbo", new Vector2(1f, 0f), new Vector2(-340f, 80f), new Vector2(90f, 90f));
        UiKit.Image(turbo, Color.White, sprite: Dial);
        RectTransform turboPivot = UiKit.Place(turbo, "TurboPivot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
        UiKit.Image(UiKit.Place(turboPivot, "TurboNeedle", new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(8f, 36f)), UiKit.Gold, sprite: Needle);
        UiKit.Label(UiKit.Place(turbo, "TurboLabel", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(80f, 18f)), "TURBO", 13f, UiKit.TextMuted);
        // The gauge's root object is handed over as well as its pivot, so dial, needle and label
        // can be switched together.
        ui.TurboStateGO = turbo.GameObject;
        ui.TurboArrowTransform = turboPivot;
        // This needle covers a half turn, 90 - (-90) = 180 degrees, although the dial sprite
        // behind it is drawn with a 270-degree rim.
        ui.ZeroTurboAngle = 90f;
        ui.MaxTurboAngle = -90f;

        RectTransform boost = UiKit.Place(root, "Boost", new Vector2(1f, 0f), new Vector2(-340f, 154f), new Vector2(120f, 18f));
        UiKit.Image(boost, new Color(0.06f, 0.07f, 0.09f, 0.88f), cornerRadius: 6f);
        Image boostFill = UiKit.Image(UiKit.Stretch(boost, "BoostFill"), new Color(0.3f, 0.7f, 1f), cornerRadius: 6f);
        // A filled image is cropped rather than resized, so the bar's rectangle keeps its full
        // width at any level.
        boostFill.Type = ImageType.Filled;
        boostFill.FillMethod = FillMethod.Horizontal;
        ui.BoostStateGO = boost.GameObject;
        ui.BoostFillImage = boostFill;

        // Damage sketch: the engine in the middle, one wheel icon per wheel around it.
        RectTransform sketch = UiKit.Place(root, "Damage", new Vector2(1f, 0f), new Vector2(-340f, 240f), new Vector2(90f, 110f));
        UiKit.Image(sketch, new Color(0.06f, 0.07f, 0.09f, 0.7f), cornerRadius: 10f);
        ui.EngineImage = UiKit.Image(UiKit.Place(sketch, "Engine", new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(16f, 14f)), Color.White, cornerRadius: 3f);
        // A single wheel icon is made here, at the sketch's centre, and passed on as the reference
        // along with the spacing limit of 26 units.
        Image wheel = UiKit.Image(UiKit.Place(sketch, "Wheel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 14f)), Color.White, cornerRadius: 3f);
        ui.WheelImageRef = wheel;
        ui.MaxLocalDistanceBetweenWheels = 26f;
        ui.FullHPPartColor = new Color(0.55f, 0.9f, 0.55f);
        ui.HightHPPartColor = new Color(1f, 0.85f, 0.25f);
        ui.LowHPPartColor = new Color(0.95f, 0.25f, 0.15f);
        ui.DeadPartColor = new Color(0.3f, 0.3f, 0.32f);
        return ui;
    }

    /// <summary>
    /// Returns the coloured plate, not the text: the label is a child object, so switching the
    /// plate's object hides both, while recolouring the image leaves the letters as they are.
    /// </summary>
    private static Image Lamp(Transform parent, string name, string text, Vector2 at, Color color)
    {
        RectTransform rt = UiKit.Place(parent, name, new Vector2(0.5f, 0.5f), at, new Vector2(46f, 22f));
        Image image = UiKit.Image(rt, color, cornerRadius: 6f);
        UiKit.Label(UiKit.Stretch(rt, "Text"), text, 14f, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        return image;
    }
}
