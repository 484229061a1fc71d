/*
 * Lays out the overlay of a demo scene on one canvas: title, help line, time-scale label, two
 * switch buttons and the scene menu. Build creates the canvas and the fixed parts, calls BuildMenu
 * for the menu, and returns the time-scale label so that the caller can update it. BuildMenu can
 * also be called alone with another parent, and uses Choice for its two gamepad boxes. The clicks
 * and key presses are left to the components attached here, which get their references as the
 * widgets are made.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>A demo scene's own screen: the help line, the time-scale label, the frame-rate and quality switches
/// and the demo menu (Escape shows and hides it).</summary>
internal static class DemoHud
{
    /// <summary>
    /// The returned label sits on an inactive object, so a caller has to activate that object as
    /// well as set the text. The menuHides value goes on to BuildMenu.
    /// </summary>
    public static UIText Build(string title, string help, bool menuHides = true)
    {
        // On a phone the lower corners belong to the thumbs: the help line goes to the top.
        bool touch = B.GameSettings.IsMobilePlatform;
        GameObject root = UiKit.Canvas("CanvasScreen", sortingOrder: 3);
        RectTransform header = UiKit.Place(root.Transform, "Title", new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(700f, 40f), new Vector2(0f, 1f));
        UiKit.Label(header, title, 28f, UiKit.TextLight, TextAnchor.UpperLeft, bold: true);
        RectTransform helpRect = touch
            ? UiKit.Place(root.Transform, "Help", new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(760f, 64f), new Vector2(0.5f, 1f))
            : UiKit.Place(root.Transform, "Help", new Vector2(0f, 0f), new Vector2(24f, 64f), new Vector2(880f, 64f), new Vector2(0f, 0f));
        UiKit.Image(helpRect, new Color(0.06f, 0.07f, 0.09f, 0.6f), cornerRadius: 10f);
        // Anchors from zero to one with inset offsets keep the text inside the box: 880 by 64
        // units leaves 852 by 48.
        UiKit.Label(UiKit.Rect(helpRect, "Text", Vector2.Zero, Vector2.One, new Vector2(14f, 8f), new Vector2(-14f, -8f)),
            help, 14f, UiKit.TextLight, TextAnchor.MiddleLeft);

        // Centred 150 below the top and 44 high, this starts at 150 - 22 = 128, just where the
        // phone's help box ends (64 + 64).
        RectTransform scale = UiKit.Place(root.Transform, "TimeScale", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(320f, 44f));
        UIText scaleText = UiKit.Label(scale, "Time scale: 1", 28f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);
        scale.GameObject.SetActive(false);

        RectTransform fps = UiKit.Place(root.Transform, "TargetFrameSwitch", new Vector2(1f, 1f), new Vector2(-110f, -40f), new Vector2(190f, 46f));
        // The button has to come first: its empty caption is the text that GetComponentInChildren
        // finds two lines below, for the switch to write into.
        UiKit.Button(fps, string.Empty, UiKit.PanelLight, 18f);
        TargetFrameSwitch frames = fps.GameObject.AddComponent<TargetFrameSwitch>();
        frames.CurrentFpsText = fps.GetComponentInChildren<UIText>();
        RectTransform quality = UiKit.Place(root.Transform, "QualitySwitch", new Vector2(1f, 1f), new Vector2(-110f, -96f), new Vector2(190f, 46f));
        UiKit.Button(quality, string.Empty, UiKit.PanelLight, 18f);
        QualitySwitch levels = quality.GameObject.AddComponent<QualitySwitch>();
        // The field has the same name as on the frame-rate switch, but here it receives the
        // quality button's caption.
        levels.CurrentFpsText = quality.GetComponentInChildren<UIText>();

        BuildMenu(root.Transform, menuHides);
        return scaleText;
    }

    /// <summary>The demo menu: one button per demo scene, the (hidden) gamepad choice and the help line.</summary>
    public static Menu BuildMenu(Transform parent, bool canHide)
    {
        RectTransform holder = UiKit.Stretch(parent, "Menu");
        // Menu goes on the full-screen holder and not on the panel given to it as MainParent, so
        // the script stays active while the panel is switched off.
        Menu menu = holder.GameObject.AddComponent<Menu>();
        menu.CanHideMainMenu = canHide;
        menu.CursorMode = CursorLockMode.Confined;

        RectTransform main = UiKit.Place(holder, "MainParent", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 470f));
        UiKit.Image(main, UiKit.Panel, cornerRadius: 22f);
        UiKit.Label(UiKit.Place(main, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(460f, 48f)), "Vehicle demos", 34f, UiKit.TextLight, bold: true);
        for (int i = 0; i < DemoScenes.Menu.Length; i++)
        {
            (string scene, string label) = DemoScenes.Menu[i];
            // Rows are 72 units apart and 58 high, leaving gaps of 14. The fourth row (i = 3) is
            // centred at -336 and ends at -365; the split-screen strip begins at -385, so a longer
            // list needs a taller panel.
            RectTransform rt = UiKit.Place(main, scene, new Vector2(0.5f, 1f), new Vector2(0f, -120f - i * 72f), new Vector2(420f, 58f));
            Button button = UiKit.Button(rt, label, i == 0 ? UiKit.Accent : UiKit.PanelLight, 24f);
            // The scene name serves both as the button object's name and as the scene to load, so
            // entries in DemoScenes.Menu need distinct, exact names.
            menu.ButtonScenes.Add(new SceneButton { Btn = button, Scene = new SceneField { SceneName = scene } });
        }

        RectTransform split = UiKit.Place(main, "SplitScreen", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(420f, 50f));
        menu.SplitScreenParent = split.GameObject;
        // Boxes 200 wide at -110 and 110 span -210 to -10 and 10 to 210, which fills the 420-unit
        // strip with a gap of 20.
        menu.GamepadPlayer1 = Choice(split, "GamepadP1", -110f);
        menu.GamepadPlayer2 = Choice(split, "GamepadP2", 110f);
        RectTransform help = UiKit.Place(main, "HelpText", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(460f, 30f));
        UiKit.Label(help, canHide ? "Esc shows and hides this menu" : "Pick a scene", 17f, UiKit.TextMuted);
        menu.HelpTextGO = help.GameObject;
        menu.MainParent = main.GameObject;
        return menu;
    }

    /// <summary>
    /// Sets just the caption, to the "no gamepad" text; no options are added to the list here.
    /// </summary>
    private static Dropdown Choice(Transform parent, string name, float x)
    {
        RectTransform rt = UiKit.Place(parent, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(200f, 44f));
        UiKit.Image(rt, UiKit.PanelLight, cornerRadius: 10f);
        Dropdown dropdown = rt.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = UiKit.Label(UiKit.Stretch(rt, "Caption"), Menu.NoGamepad, 18f, UiKit.TextLight);
        return dropdown;
    }
}
