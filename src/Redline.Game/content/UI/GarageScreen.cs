/*
 * Builds the garage screen and registers it with Resources as a template. Build adds
 * GarageScreenView to the root, creates the controls around the edges and passes the view on to
 * BuildCard, which fills in the bike card's fields. No backdrop is added, so what is behind the
 * screen stays visible between the controls.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.GarageScreen;

namespace Redline.Game.Content.UI;

/// <summary>
/// The garage screen "Templates/UI/CanvasGarage": the carousel shows through the middle with arrows at both edges;
/// back and title top left, purse and settings top right, the bike card along the bottom with buy or ride.
/// </summary>
public static class GarageScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.GARAGE;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.GARAGE, SortingOrderConst.GARAGE);
        Transform t = root.Transform;
        var view = root.AddComponent<GarageScreenView>();

        // Created before the buttons so that they follow it in sibling order; placed last, it
        // could take the presses meant for them.
        view.bikeDragEventTrigger = MenuKit.DragArea(t, "BikeDrag");
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "GARAGE");
        // The extra 88 units clear the 72-unit settings button in the same corner and leave a
        // 16-unit gap.
        view.coinsTxt = MenuKit.CoinBadge(t, new Vector2(-(MenuKit.Margin + 88f), -MenuKit.Margin));
        view.settingsBtn = MenuKit.IconButton(t, "SettingsBtn", MenuIcons.Settings, MenuKit.TopRight, new Vector2(-MenuKit.Margin, -MenuKit.Margin), 72f, UiKit.PanelLight, MenuKit.TopRight);

        view.previousBtn = MenuKit.IconButton(t, "PreviousBtn", BuiltinSprites.ChevronLeft, new Vector2(0f, 0.55f), new Vector2(MenuKit.Margin, 0f), 96f, UiKit.Panel, new Vector2(0f, 0.5f));
        view.nextBtn = MenuKit.IconButton(t, "NextBtn", BuiltinSprites.ChevronRight, new Vector2(1f, 0.55f), new Vector2(-MenuKit.Margin, 0f), 96f, UiKit.Panel, new Vector2(1f, 0.5f));

        BuildCard(t, view);
        return MenuKit.FinishLayers(root);
    }

    private static void BuildCard(Transform parent, GarageScreenView view)
    {
        RectTransform card = UiKit.Place(parent, "BikeCard", MenuKit.BottomCentre, new Vector2(0f, MenuKit.Bottom), new Vector2(760f, 124f), MenuKit.BottomCentre);
        UiKit.Image(card, UiKit.Panel, cornerRadius: 24f);

        // Left to right, the card holds the lock centred at 62, the name from 112 to 432, and the
        // button from 442 to 742 of its 760 units. A wider name box would run under the button.
        view.locked = MenuKit.Icon(card, "Locked", MenuIcons.Lock, new Vector2(0f, 0.5f), new Vector2(62f, 0f), 56f, UiKit.TextMuted);
        view.bikeName = UiKit.Label(
            UiKit.Place(card, "BikeName", new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(320f, 72f), new Vector2(0f, 0.5f)),
            "BIKE", 44f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);

        // BuyBtn and PlayBtn take the same anchor, offset and size, so they cover each other
        // exactly and only one should be active at a time. Buy is assembled by hand because it
        // needs a caption on the left and a price on the right.
        RectTransform buy = UiKit.Place(card, "BuyBtn", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(300f, 96f), new Vector2(1f, 0.5f));
        UiKit.Image(buy, UiKit.Accent, cornerRadius: 18f);
        view.buyBtn = buy.GameObject.AddComponent<Button>();
        UiKit.Label(UiKit.Place(buy, "Label", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(90f, 60f), new Vector2(0f, 0.5f)), "BUY", 30f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        view.bikeCostTxt = MenuKit.Number(UiKit.Label(
            UiKit.Place(buy, "BikeCostTxt", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(140f, 60f), new Vector2(1f, 0.5f)),
            "0", 32f, UiKit.TextLight, TextAnchor.MiddleRight, bold: true));
        // The price is right-aligned, so its left edge moves with the number of digits and a fixed
        // icon position would not do. In the 140-unit box, a text 90 wide starts at 50, and an
        // 8-unit gap ends the icon at 42.
        MenuKit.IconBeforeText(view.bikeCostTxt, MenuIcons.Coin, 36f, gap: 8f);

        view.playBtn = MenuKit.TextButton(card, "PlayBtn", "RIDE", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(300f, 96f), UiKit.Accent, 40f, new Vector2(1f, 0.5f));
        MenuKit.Icon(view.playBtn.Transform, "PlayIcon", BuiltinSprites.Play, new Vector2(0f, 0.5f), new Vector2(52f, 0f), 34f, UiKit.TextLight);
    }
}
