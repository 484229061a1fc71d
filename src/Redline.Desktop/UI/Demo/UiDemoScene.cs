/*
 * Registers a builder for the widget gallery under a fixed scene name and leaves the rest to the
 * scene it builds. The build step first sets up localisation and virtual input, then creates three
 * canvases with sorting orders 0, 1 and 5, and fills the middle one through the panel builders.
 * The service keeps no state and does no work per frame; the readout component updates itself.
 */
using System.Globalization;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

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
        // Both localisation calls come before the panels, because the buttons panel reads its
        // translated strings while it is being built.
        LocalizationSettings.Initialize(Path.Combine(AppContext.BaseDirectory, "content", "Localization"), "en");
        LocalizationSettings.SelectedLocale = new Locale("fr-FR");
        // Keys are bound to a button by object name, which must match the one given in the buttons
        // panel.
        Engine.Input.VirtualTouches.Bind(KeyCode.W, "PlayButton");
        Engine.Input.VirtualTouches.Bind(KeyCode.UpArrow, "PlayButton");
        Engine.Input.VirtualAccelerometer.Mode = VirtualAccelerometerMode.KeysThenMouse;

        GameObject back = UiKit.Canvas("CanvasBackground", 0, RenderMode.ScreenSpaceCamera);
        // Full-screen backdrop that lets the pointer through.
        UiKit.Image(UiKit.Stretch(back.Transform, "Background"), UiKit.Ink, 0f).RaycastTarget = false;

        GameObject main = UiKit.Canvas("CanvasWidgets", 1);
        BuildTopBar(main.Transform);
        BuildButtons(main.Transform);
        BuildToggles(main.Transform);
        BuildFills(main.Transform);
        BuildTexts(main.Transform);

        GameObject toast = UiKit.Canvas("CanvasToast", 5);
        // Placed to overlap the top bar's lower edge, so the sorting orders can be seen at work:
        // the bar ends at 16 + 64 = 80, the toast begins at 64.
        RectTransform t = UiKit.Corner(toast.Transform, "Toast", new Vector2(1f, 1f), new Vector2(-20f, -64f), new Vector2(300f, 44f));
        UiKit.Image(t, UiKit.Accent, 22f);
        UiKit.Label(UiKit.Stretch(t, "Label"), "Overlay order 5 above order 1", 16f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);

        RectTransform readout = UiKit.Corner(main.Transform, "Readout", Vector2.Zero, new Vector2(20f, 10f), new Vector2(900f, 26f));
        UiDemoReadout r = readout.GameObject.AddComponent<UiDemoReadout>();
        // Assigned after the component exists; until then its update returns early.
        r.Label = UiKit.Label(readout, string.Empty, 15f, UiKit.TextMuted, TextAnchor.MiddleLeft);
    }

    private static void BuildTopBar(Transform root)
    {
        RectTransform bar = UiKit.Corner(root, "TopBar", new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(1240f, 64f));
        UiKit.Image(bar, UiKit.Panel, 18f);
        UiKit.Label(UiKit.Corner(bar, "Title", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(600f, 40f)), "<b>REDLINE</b>  <color=#a3acbb>widget gallery</color>", 28f, UiKit.TextLight, TextAnchor.MiddleLeft);

        RectTransform coins = UiKit.Corner(bar, "Coins", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(260f, 44f));
        UIText amount = UiKit.Label(coins, 1234567.ToString("N0", CultureInfo.GetCultureInfo("fr-FR")), 32f, UiKit.Gold, TextAnchor.MiddleRight, bold: true);
        // Lets a large amount run past its rectangle instead of wrapping.
        amount.HorizontalOverflow = HorizontalWrapMode.Overflow;
        MenuKit.Icon(coins, CoinSprite.Name, CoinSprite, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 36f, Color.White, new Vector2(0f, 0.5f));
    }
}
