using Kavo;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Frontend.InGame;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Content.UI.InGame;

/// <summary>
/// The in-ride HUD template "Templates/UI/CanvasInGame": score, distance and speed panels along the top, pause and
/// bike-setup buttons in the top-right corner, and the two control schemes along the bottom (the button scheme
/// shown, the tilt scheme hidden; the HUD's mediator applies the stored choice).
/// </summary>
public static partial class InGameHudScreen
{
    public const string Path = "Templates/UI/CanvasInGame";

    /// <summary>Sort order: below the ride's overlay screens (pause and bike setup take the base order 1).</summary>
    public const int SortingOrder = 0;

    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.11f, 0.62f);
    private static readonly Color SteerColor = new(0.12f, 0.13f, 0.16f, 0.70f);
    private static readonly Color BrakeColor = new(0.20f, 0.22f, 0.26f, 0.85f);
    private static readonly Color ThrottleColor = new(UiKit.Accent.R, UiKit.Accent.G, UiKit.Accent.B, 0.90f);

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    /// <summary>
    /// Puts a copy of the HUD under the ride's player-controller object and the <see cref="GameHUDView"/> on that
    /// object, with both schemes bound to the input holder. Returns the view, or null (with a log line) when the
    /// template is missing.
    /// </summary>
    public static GameHUDView? Attach(GameObject playerObject, CarControllerInput input)
    {
        GameObject? template = Resources.Load<GameObject>(Path);
        if (template is null)
        {
            Debug.LogError("InGameHudScreen: the HUD template " + Path + " is missing; the ride has no HUD");
            return null;
        }

        GameObject canvas = EngineObject.Instantiate(template, playerObject.Transform);
        canvas.Name = "CanvasInGame";
        InGameHudWidgets widgets = canvas.GetComponent<InGameHudWidgets>()!;
        GameHUDView view = playerObject.AddComponent<GameHUDView>();
        widgets.ApplyTo(view);
        widgets.customButtonControls?.Init(input);
        widgets.customAccelerometerControls?.Init(input);
        if (widgets.tachometer is not null && playerObject.GetComponent<PlayerController>() is { } player)
        {
            player.InitializeObjects.Add(widgets.tachometer);
        }
        return view;
    }

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen("CanvasInGame", SortingOrder);
        RectTransform rt = (RectTransform)root.Transform;
        root.AddComponent<CanvasInGameView>();
        root.AddComponent<RideKeyTouches>();
        InGameHudWidgets w = root.AddComponent<InGameHudWidgets>();

        w.scoreTxt = NumberPanel(rt, "Score", "SCORE", MenuKit.TopLeft, new Vector2(MenuKit.Margin, -MenuKit.Margin), MenuKit.TopLeft, 280f);
        w.totalDistanceTxt = NumberPanel(rt, "TotalDistance", "DISTANCE", MenuKit.TopCentre, new Vector2(-130f, -MenuKit.Margin), MenuKit.TopCentre, 240f);
        w.speedTxt = NumberPanel(rt, "Speed", "SPEED", MenuKit.TopCentre, new Vector2(130f, -MenuKit.Margin), MenuKit.TopCentre, 240f);
        w.totalDistanceTxt.Text = "0km";
        w.speedTxt.Text = "0km";
        TachometerUI tachometer = w.speedTxt.Transform.Parent!.GameObject.AddComponent<TachometerUI>();
        tachometer.CurrentSpeedText = w.speedTxt;
        w.tachometer = tachometer;

        w.pauseBtn = MenuKit.IconButton(rt, RideButtonNames.Pause, HudIcons.Pause, MenuKit.TopRight, new Vector2(-MenuKit.Margin, -MenuKit.Margin), 84f, BrakeColor, MenuKit.TopRight);
        w.bikeSetupBtn = MenuKit.IconButton(rt, "BikeSetupBtn", MenuIcons.Settings, MenuKit.TopRight, new Vector2(-MenuKit.Margin - 100f, -MenuKit.Margin), 84f, BrakeColor, MenuKit.TopRight);

        BuildButtonScheme(rt, w);
        BuildTiltScheme(rt, w);
        return MenuKit.FinishLayers(root);
    }

    /// <summary>A dark rounded panel with a small caption and a large bold number; returns the number label.</summary>
    private static UIText NumberPanel(RectTransform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 pivot, float width)
    {
        RectTransform panel = UiKit.Place(parent, name + "Panel", anchor, position, new Vector2(width, 112f), pivot);
        UiKit.Image(panel, PanelColor, cornerRadius: 18f).RaycastTarget = false;
        UiKit.Label(UiKit.Rect(panel, "Caption", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -34f), new Vector2(0f, -6f)), caption, 20f, UiKit.TextMuted, TextAnchor.MiddleCenter, bold: true);
        RectTransform number = UiKit.Rect(panel, name + "Txt", Vector2.Zero, Vector2.One, new Vector2(10f, 6f), new Vector2(-10f, -30f));
        return MenuKit.Number(UiKit.Label(number, "0", 60f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true));
    }
}
