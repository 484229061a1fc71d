/*
 * Registers a factory for the map selection canvas and builds the canvas in code when that factory
 * runs. Build creates the root and its view, then calls Card once for each entry of Maps. The
 * controls are stored in fields of SelectMapScreenView and RaceMapView; no click handlers are
 * attached here. Cards start with the lock and buy button hidden and the toggle disabled, so other
 * code has to set their state before a map can be picked.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.RaceSelect;

namespace Redline.Game.Content.UI;

/// <summary>
/// The map selection "Templates/UI/CanvasSelectMap": four map cards in a row (one toggle group), each with its
/// landscape swatch, name, lock and price, or coming-soon mark; back and title top left, purse top right, play
/// bottom right.
/// </summary>
public static class SelectMapScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.SELECT_MAP;

    private const float CardWidth = 270f;
    private const float CardGap = 22f;

    /// <summary>
    /// Table order is the card order from left to right and the index in raceMaps. The Id does
    /// three jobs: "snow" becomes the roadId "snow", the object name "Map_snow" and the label
    /// "SNOW", so changing it changes all three.
    /// </summary>
    private static readonly (string Id, Color Sky, Color Ground)[] Maps =
    {
        ("desert", new Color(0.62f, 0.80f, 0.93f), new Color(0.85f, 0.62f, 0.32f)),
        ("highway", new Color(0.40f, 0.65f, 0.92f), new Color(0.36f, 0.62f, 0.30f)),
        ("snow", new Color(0.66f, 0.72f, 0.80f), new Color(0.93f, 0.95f, 0.98f)),
        ("city", new Color(0.42f, 0.30f, 0.50f), new Color(0.34f, 0.35f, 0.40f)),
    };

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.SELECT_MAP, SortingOrderConst.SELECT_MAP);
        Transform t = root.Transform;
        var view = root.AddComponent<SelectMapScreenView>();

        MenuKit.Backdrop(t);
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "SELECT MAP");
        view.coinsTxt = MenuKit.CoinBadge(t);

        // Exactly wide enough for four cards and three gaps: 270 × 4 + 22 × 3 = 1146. Both counts
        // are literals, so they must change along with the number of entries in Maps.
        RectTransform row = UiKit.Place(t, "Maps", MenuKit.Centre, new Vector2(0f, 20f), new Vector2((CardWidth * 4f) + (CardGap * 3f), 360f));
        ToggleGroup group = row.GameObject.AddComponent<ToggleGroup>();
        view.raceMaps = new RaceMapView[Maps.Length];
        for (int i = 0; i < Maps.Length; i++)
        {
            // Centre of card i measured from the row's left edge, where Card anchors it with a
            // centred pivot: 135, 427, 719 and 1011, the last card ending at 1011 + 135 = 1146.
            float x = (i * (CardWidth + CardGap)) + (CardWidth * 0.5f);
            view.raceMaps[i] = Card(row, i, x, group);
        }

        view.playBtn = MenuKit.TextButton(t, "PlayBtn", "PLAY", MenuKit.BottomRight, new Vector2(-MenuKit.Margin, MenuKit.Bottom), new Vector2(300f, 100f), UiKit.Accent, 48f, MenuKit.BottomRight);
        MenuKit.Icon(view.playBtn.Transform, "PlayIcon", BuiltinSprites.Play, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 36f, UiKit.TextLight);
        return MenuKit.FinishLayers(root);
    }

    private static RaceMapView Card(RectTransform row, int index, float x, ToggleGroup group)
    {
        (string id, Color sky, Color ground) = Maps[index];
        RectTransform card = UiKit.Place(row, "Map_" + id, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(CardWidth, 360f));
        var map = card.GameObject.AddComponent<RaceMapView>();
        map.roadId = id;

        // The accent frame shows while the card is selected.
        Image frame = UiKit.Image(card, UiKit.Panel, cornerRadius: 24f);
        // Created before Inner, so that Inner's opaque fill covers all but a 6-pixel rim of it.
        // Raycasts are off here and on the decorations above it, which leaves presses to the
        // card's own frame image.
        Image selected = UiKit.Image(UiKit.Stretch(card, "Selected"), UiKit.Accent, cornerRadius: 24f);
        selected.RaycastTarget = false;
        RectTransform inner = UiKit.Rect(card, "Inner", Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f));
        UiKit.Image(inner, new Color(UiKit.Panel.R, UiKit.Panel.G, UiKit.Panel.B, 1f), cornerRadius: 20f).RaycastTarget = false;

        RectTransform swatch = UiKit.Rect(inner, "Swatch", new Vector2(0f, 0.36f), Vector2.One, new Vector2(12f, 0f), new Vector2(-12f, -12f));
        UiKit.Image(swatch, sky, cornerRadius: 14f).RaycastTarget = false;
        RectTransform land = UiKit.Rect(swatch, "Ground", Vector2.Zero, new Vector2(1f, 0.42f), Vector2.Zero, Vector2.Zero);
        UiKit.Image(land, ground, cornerRadius: 14f).RaycastTarget = false;
        // The height of 88 matches the ground: the swatch is 0.64 × 348 − 12, about 211 high, and
        // the ground takes 0.42 of that, about 88.5. A new card height or new anchors would part
        // the road's top from the horizon.
        RectTransform road = UiKit.Place(swatch, "Road", new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(150f, 88f), new Vector2(0.5f, 0f));
        UiKit.Image(road, Color.White, sprite: MenuIcons.Road).RaycastTarget = false;

        map.mapName = UiKit.Label(UiKit.Rect(inner, "MapName", new Vector2(0f, 0.18f), new Vector2(1f, 0.36f), Vector2.Zero, Vector2.Zero), id.ToUpperInvariant(), 32f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);

        Toggle toggle = card.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = frame;
        toggle.Graphic = selected;
        toggle.Group = group;
        map.mapToggle = toggle;

        map.locked = MenuKit.Icon(swatch, "Locked", MenuIcons.Lock, MenuKit.Centre, new Vector2(0f, 34f), 60f, UiKit.TextLight);
        map.comingSoon = UiKit.Label(UiKit.Place(swatch, "ComingSoon", MenuKit.Centre, Vector2.Zero, new Vector2(220f, 56f)), "SOON", 40f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        // The "SOON" label stays active, so the card starts in its coming-soon look.
        map.locked.GameObject.SetActive(false);

        RectTransform buy = UiKit.Rect(inner, "BuyBtn", Vector2.Zero, new Vector2(1f, 0.18f), new Vector2(12f, 12f), new Vector2(-12f, 0f));
        UiKit.Image(buy, UiKit.Accent, cornerRadius: 14f);
        map.buyBtn = buy.GameObject.AddComponent<Button>();
        // Coin and price centred as one group: the label is shifted right by half the icon and its gap, and the icon
        // follows the price's measured left edge.
        const float coin = 32f, coinGap = 8f, shift = (coin + coinGap) * 0.5f;
        // The shift is 20, so the offsets become 32 and +8: the label keeps its width of 210 while
        // its centre moves 20 to the right, balancing the 40 that coin and gap take on its left.
        map.buyCost = UiKit.Label(UiKit.Rect(buy, "BuyCost", Vector2.Zero, Vector2.One, new Vector2(12f + shift, 0f), new Vector2(-12f + shift, 0f)), "0", 30f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        MenuKit.Number(map.buyCost);
        MenuKit.IconBeforeText(map.buyCost, MenuIcons.Coin, coin, coinGap);

        // A card the map list does not mention stays announced, not playable.
        buy.GameObject.SetActive(false);
        toggle.Interactable = false;
        return map;
    }
}
