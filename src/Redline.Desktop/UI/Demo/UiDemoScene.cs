using System.Globalization;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Desktop.UI.Demo;

/// <summary>
/// The developer scene "ui-demo": every widget on one screen, for a look under Xvfb
/// (<c>--scene ui-demo --screenshot shot.png</c>).
/// </summary>
public sealed partial class UiDemoScene : IDesktopService
{
    public const string SceneName = "ui-demo";

    public void Start(DesktopHost host) => SceneManager.Register(SceneName, -1, Build);

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
    }

    private static void Build(Scene scene)
    {
        LocalizationSettings.Initialize(Path.Combine(AppContext.BaseDirectory, "content", "Localization"), "en");
        LocalizationSettings.SelectedLocale = new Locale("fr-FR");
        Engine.Input.VirtualTouches.Bind(KeyCode.W, "PlayButton");
        Engine.Input.VirtualTouches.Bind(KeyCode.UpArrow, "PlayButton");
        Engine.Input.VirtualAccelerometer.Mode = VirtualAccelerometerMode.KeysThenMouse;

        Canvas back = UiKit.Canvas("CanvasBackground", 0, RenderMode.ScreenSpaceCamera);
        UiKit.Panel(UiKit.Fill("Background", back.Transform), UiKit.Background, 0f).RaycastTarget = false;

        Canvas main = UiKit.Canvas("CanvasWidgets", 1);
        BuildTopBar(main.Transform);
        BuildButtons(main.Transform);
        BuildToggles(main.Transform);
        BuildFills(main.Transform);
        BuildTexts(main.Transform);

        Canvas toast = UiKit.Canvas("CanvasToast", 5);
        RectTransform t = UiKit.Rect("Toast", toast.Transform, new Vector2(1f, 1f), new Vector2(-20f, -64f), new Vector2(300f, 44f));
        UiKit.Panel(t, UiKit.Accent, 22f);
        UiKit.Label(UiKit.Fill("Label", t), "Overlay order 5 above order 1", 16f, UiKit.Text, TextAnchor.MiddleCenter, bold: true);

        RectTransform readout = UiKit.Rect("Readout", main.Transform, Vector2.Zero, new Vector2(20f, 10f), new Vector2(900f, 26f));
        UiDemoReadout r = readout.GameObject.AddComponent<UiDemoReadout>();
        r.Label = UiKit.Label(readout, string.Empty, 15f, UiKit.Muted);
    }

    private static void BuildTopBar(Transform root)
    {
        RectTransform bar = UiKit.Rect("TopBar", root, new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(1240f, 64f));
        UiKit.Panel(bar, UiKit.PanelColor, 18f);
        UiKit.Label(UiKit.Rect("Title", bar, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(600f, 40f)),
            "<b>REDLINE</b>  <color=#a3acbb>widget gallery</color>", 28f, UiKit.Text);

        RectTransform coins = UiKit.Rect("Coins", bar, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(260f, 44f));
        UIText amount = UiKit.Label(coins, 1234567.ToString("N0", CultureInfo.GetCultureInfo("fr-FR")), 32f, UiKit.Gold, TextAnchor.MiddleRight, bold: true);
        amount.HorizontalOverflow = HorizontalWrapMode.Overflow;
        UiKit.Icon(coins, CoinSprite, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 36f, Color.White);
    }
}
