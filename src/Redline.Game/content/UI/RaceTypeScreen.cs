/*
 * Builds the race-type screen in code and registers it as a resource template under Path. Register
 * must run before the screen is loaded; its factory passes Build to BuildTemplate. Build adds the
 * backdrop first, so that it lies behind the rest, and stores the controls in the view. ModeCard
 * draws each card as open or locked from a single flag.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.RaceSelect;

namespace Redline.Game.Content.UI;

/// <summary>
/// The race-type screen "Templates/UI/CanvasRaceType": three mode cards in the middle (endless is the one on offer),
/// back and title top left, purse top right, play bottom right.
/// </summary>
public static class RaceTypeScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.RACE_TYPE;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.RACE_TYPE, SortingOrderConst.RACE_TYPE);
        Transform t = root.Transform;
        var view = root.AddComponent<RaceTypeScreenView>();

        MenuKit.Backdrop(t);
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "RACE TYPE");
        view.coinsTxt = MenuKit.CoinBadge(t);

        // The view gets the cards by position, 0 for endless, 1 for challenge and 2 for race, so
        // keep the order. Cards are 300 wide and 330 apart, which leaves gaps of 30.
        view.raceTypeBtns = new[]
        {
            ModeCard(t, "Endless", "ENDLESS", "Ride as far as you can", -330f, open: true),
            ModeCard(t, "Challenge", "CHALLENGE", "Coming soon", 0f, open: false),
            ModeCard(t, "Race", "RACE", "Coming soon", 330f, open: false),
        };

        view.playBtn = MenuKit.TextButton(t, "PlayBtn", "NEXT", MenuKit.BottomRight, new Vector2(-MenuKit.Margin, MenuKit.Bottom), new Vector2(300f, 100f), UiKit.Accent, 44f, MenuKit.BottomRight);
        return MenuKit.FinishLayers(root);
    }

    /// <summary>
    /// The open flag decides colours, icon and whether the button can be pressed, so a card cannot
    /// look open while being locked.
    /// </summary>
    private static Button ModeCard(Transform parent, string name, string title, string caption, float x, bool open)
    {
        RectTransform card = UiKit.Place(parent, name, MenuKit.Centre, new Vector2(x, 10f), new Vector2(300f, 340f));
        UiKit.Image(card, open ? UiKit.Accent : UiKit.Panel, cornerRadius: 24f);
        // Inset by 6 on each side, so the card's own colour shows around it as a border.
        RectTransform inner = UiKit.Rect(card, "Inner", Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f));
        // No raycast target, so presses go to the card beneath, which carries the button.
        UiKit.Image(inner, open ? UiKit.Panel : UiKit.PanelLight, cornerRadius: 20f).RaycastTarget = false;
        Sprite icon = open ? BuiltinSprites.Play : MenuIcons.Lock;
        MenuKit.Icon(card, "Icon", icon, MenuKit.Centre, new Vector2(0f, 50f), 110f, open ? UiKit.Accent : UiKit.TextMuted);
        UiKit.Label(UiKit.Place(card, "Name", MenuKit.Centre, new Vector2(0f, -62f), new Vector2(280f, 56f)), title, 38f, open ? UiKit.TextLight : UiKit.TextMuted, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(UiKit.Place(card, "Caption", MenuKit.Centre, new Vector2(0f, -112f), new Vector2(280f, 36f)), caption, 22f, UiKit.TextMuted, TextAnchor.MiddleCenter);
        Button button = card.GameObject.AddComponent<Button>();
        button.Interactable = open;
        return button;
    }
}
