/*
 * Builds the main menu in code and registers it as a resource template under Path. Register must
 * run before the menu is loaded; its factory passes Build to BuildTemplate. Build creates the
 * canvas, puts the view on the root and stores each control in the view's fields as it is made,
 * with two helpers for the corner buttons and the reward button. Sibling order matters, since
 * later widgets lie above earlier ones.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.MainMenu;

namespace Redline.Game.Content.UI;

/// <summary>
/// The main menu "Templates/UI/CanvasMainMenu": the showroom stays visible in the middle; the name sits top left,
/// the purse and the coin offer top right, garage, settings and rate along the bottom left, play bottom right.
/// </summary>
public static class MainMenuScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.MAIN_MENU;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.MAIN_MENU, SortingOrderConst.MAIN_MENU);
        Transform t = root.Transform;
        var view = root.AddComponent<MainMenuView>();

        // Has to stay the first child: it covers the whole screen and takes raycasts, so a button
        // made before it would lie beneath it and miss its presses.
        view.dragEventTrigger = MenuKit.DragArea(t, "ShowroomDrag");

        RectTransform brand = UiKit.Place(t, "Brand", MenuKit.TopLeft, new Vector2(MenuKit.Margin, -MenuKit.Margin), new Vector2(420f, 96f), MenuKit.TopLeft);
        UiKit.Image(UiKit.Place(brand, "Stripe", new Vector2(0f, 0f), new Vector2(0f, 4f), new Vector2(120f, 8f), new Vector2(0f, 0.5f)), UiKit.Accent, cornerRadius: 4f);
        UiKit.Label(UiKit.Rect(brand, "Name", Vector2.Zero, Vector2.One, new Vector2(0f, 14f), Vector2.Zero), "REDLINE", 64f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);

        view.coinTxt = MenuKit.CoinBadge(t);
        BuildRewardButton(t, view);

        view.playBtn = MenuKit.TextButton(t, "PlayBtn", "PLAY", MenuKit.BottomRight, new Vector2(-MenuKit.Margin, MenuKit.Bottom), new Vector2(340f, 116f), UiKit.Accent, 52f, MenuKit.BottomRight);
        // The icon is a child of the button and no raycast target, so a press on it still reaches
        // the button.
        MenuKit.Icon(view.playBtn.Transform, "PlayIcon", BuiltinSprites.Play, new Vector2(0f, 0.5f), new Vector2(58f, 0f), 40f, UiKit.TextLight);

        // The last argument is the slot in the row, counted from the left; two buttons with the
        // same slot would cover each other.
        view.garageBtn = LabelledIconButton(t, "GarageBtn", MenuIcons.Garage, "GARAGE", 0);
        view.settingsBtn = LabelledIconButton(t, "SettingsBtn", MenuIcons.Settings, "SETTINGS", 1);
        view.rateUsBtn = LabelledIconButton(t, "RateUsBtn", MenuIcons.Star, "RATE", 2);
        return MenuKit.FinishLayers(root);
    }

    // A square button with its icon above its caption, in a row along the bottom-left corner.
    private static Button LabelledIconButton(Transform parent, string name, Sprite icon, string caption, int slot)
    {
        const float size = 128f;
        // Slots are 128 wide with 16 between them, so with the margin of 28 the left edges fall at
        // 28, 172 and 316.
        float x = MenuKit.Margin + (slot * (size + 16f));
        RectTransform rt = UiKit.Place(parent, name, MenuKit.BottomLeft, new Vector2(x, MenuKit.Bottom), new Vector2(size, size), MenuKit.BottomLeft);
        UiKit.Image(rt, UiKit.Panel, cornerRadius: 28f);
        Button button = rt.GameObject.AddComponent<Button>();
        MenuKit.Icon(rt, "Icon", icon, MenuKit.Centre, new Vector2(0f, 14f), 58f, UiKit.TextLight);
        UiKit.Label(UiKit.Place(rt, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(size, 28f)), caption, 19f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>
    /// Builds the button for the free coin offer and stores both the button and its amount label in
    /// the view.
    /// </summary>
    private static void BuildRewardButton(Transform parent, MainMenuView view)
    {
        // The coin badge above runs from 28 to 100 below the top edge; starting at 28 + 88 = 116
        // leaves a gap of 16. The top-right pivot holds the right edge in place when the width
        // changes.
        RectTransform rt = UiKit.Place(parent, "AdsRewardBtn", MenuKit.TopRight, new Vector2(-MenuKit.Margin, -(MenuKit.Margin + 88f)), new Vector2(300f, 72f), MenuKit.TopRight);
        UiKit.Image(rt, UiKit.AccentDark, cornerRadius: 36f);
        view.adsRewardBtn = rt.GameObject.AddComponent<Button>();
        MenuKit.Icon(rt, "VideoIcon", MenuIcons.Video, new Vector2(0f, 0.5f), new Vector2(42f, 0f), 44f, UiKit.TextLight);
        UIText free = UiKit.Label(UiKit.Place(rt, "Free", new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(100f, 40f), new Vector2(0f, 0.5f)), "FREE", 24f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        MenuKit.Icon(rt, "CoinIcon", MenuIcons.Coin, new Vector2(1f, 0.5f), new Vector2(-34f, 0f), 36f, Color.White);
        view.adsRewardAmount = MenuKit.Number(UiKit.Label(UiKit.Place(rt, "Amount", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(120f, 44f), new Vector2(1f, 0.5f)), "0", 32f, UiKit.Gold, TextAnchor.MiddleRight, bold: true));

        // A long offer widens the button to the left instead of running over the word FREE.
        var fit = rt.GameObject.AddComponent<WidthForText>();
        // These numbers repeat the layout above and must change with it: 300 is the button's
        // width, 76 the left inset of FREE and 60 the right inset of the amount.
        fit.text = view.adsRewardAmount;
        fit.before = free;
        fit.minWidth = 300f;
        fit.leading = 76f;
        fit.gap = 16f;
        fit.trailing = 60f;
    }
}
