/*
 * Builds the results overlay shown after a ride and registers it with Resources as a template.
 * Build creates the root and its GameOverScreenView, then fills the view's label and button fields
 * while laying out the card, the total row and the bottom buttons. Row, Header and Cell share one
 * coordinate system, measured from the card's top-left corner with y going negative downwards, so
 * the column constants keep headers, rows and totals in line. The number labels start at "0" and
 * serve as slots for real values.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.EndGame;

namespace Redline.Game.Content.UI;

/// <summary>
/// The game-over template "Templates/UI/CanvasGameOver": a results card with one row each for
/// distance, close passes and top speed (what was done, its score, its coins), the total row with the ride's coins
/// in gold, the purse in the corner, and home, restart and x2 along the bottom. It is an overlay, like the ride HUD
/// it has to cover (a camera screen would be drawn beneath every overlay).
/// </summary>
public static class GameOverScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.GAME_OVER;

    /// <summary>
    /// ScoreX is the centre line of its column, for header and numbers alike. CoinsX centres just
    /// the header; the coin numbers start 36 units left of it and their icons sit further left
    /// still. Moving a constant shifts the header, the rows and the total together.
    /// </summary>
    private const float CardWidth = 860f;
    private const float RowHeight = 58f;
    private const float ValueX = 330f;
    private const float ScoreX = 560f;
    private const float CoinsX = 700f;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.GAME_OVER, UIGameOverScreenShowCommand.SortingOrder);
        Transform t = root.Transform;
        var view = root.AddComponent<GameOverScreenView>();

        MenuKit.Backdrop(t, 0.86f);
        UiKit.Label(UiKit.Place(t, "Title", MenuKit.TopCentre, new Vector2(0f, -92f), new Vector2(700f, 70f), MenuKit.TopCentre), "GAME OVER", 60f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        RectTransform stripe = UiKit.Place(t, "TitleStripe", MenuKit.TopCentre, new Vector2(0f, -166f), new Vector2(140f, 6f), MenuKit.TopCentre);
        UiKit.Image(stripe, UiKit.Accent, cornerRadius: 3f).RaycastTarget = false;
        view.coinsTxt = MenuKit.CoinBadge(t, new Vector2(-MenuKit.Margin, -92f));

        // The height is 4 * 58 + 104 = 336 units: three rows and the total, plus room for the
        // headers, the divider and the bottom padding. Adding a row means raising the 4 here and
        // the 3 in totalY.
        RectTransform card = UiKit.Place(t, "Results", MenuKit.TopCentre, new Vector2(0f, -186f), new Vector2(CardWidth, 4 * RowHeight + 104f), MenuKit.TopCentre);
        UiKit.Image(card, UiKit.Panel, cornerRadius: 24f).RaycastTarget = false;
        Header(card, "ScoreHeader", "SCORE", ScoreX);
        Header(card, "CoinsHeader", "COINS", CoinsX);

        Row(card, 0, "DISTANCE", out view.totalDistanceCountTxt, out view.totalDistanceScoreTxt, out view.totalDistanceCoinsTxt);
        Row(card, 1, "CLOSE PASSES", out view.closeOverTakesCountTxt, out view.closeOverTakesScoreTxt, out view.closeOverTakesCoinsTxt);
        // The top speed row is spread over two spellings in the view, hightSpeed for the count and
        // heightSpeed for the score and coins; all three fields belong to this row.
        Row(card, 2, "TOP SPEED", out view.hightSpeedCountTxt, out view.heightSpeedScoreTxt, out view.heightSpeedCoinsTxt);

        // Three rows below the 52-unit header strip plus a 14-unit gap give -(52 + 174 + 14) =
        // -240. The last row ends at -226, so the divider at -236 falls inside that gap. The total
        // row is 66 units high and ends at -306, 30 units above the card's bottom edge.
        float totalY = -(52f + 3 * RowHeight + 14f);
        RectTransform line = UiKit.Place(card, "Divider", MenuKit.TopLeft, new Vector2(32f, totalY + 4f), new Vector2(CardWidth - 64f, 2f), MenuKit.TopLeft);
        UiKit.Image(line, UiKit.PanelLight).RaycastTarget = false;
        UiKit.Label(Cell(card, "TotalLabel", 40f, totalY, 280f, RowHeight + 8f), "TOTAL", 34f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true);
        view.totalScoreTxt = MenuKit.Number(UiKit.Label(Cell(card, "TotalScoreTxt", ScoreX - 70f, totalY, 140f, RowHeight + 8f), "0", 36f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true));
        MenuKit.Icon(card, "TotalCoinIcon", MenuIcons.Coin, MenuKit.TopLeft, new Vector2(CoinsX - 64f, totalY - (RowHeight + 8f) / 2f), 40f, Color.White, new Vector2(0.5f, 0.5f));
        view.totalCoinsTxt = MenuKit.Number(UiKit.Label(Cell(card, "TotalCoinsTxt", CoinsX - 36f, totalY, 150f, RowHeight + 8f), "0", 44f, UiKit.Gold, TextAnchor.MiddleLeft, bold: true));

        float y = MenuKit.Bottom;
        view.routeSectionBtn = MenuKit.IconButton(t, "HomeBtn", MenuIcons.Garage, MenuKit.BottomCentre, new Vector2(-330f, y), 96f, UiKit.PanelLight, new Vector2(0.5f, 0f));
        view.newGameBtn = MenuKit.TextButton(t, "RestartBtn", "RESTART", MenuKit.BottomCentre, new Vector2(-40f, y), new Vector2(360f, 96f), UiKit.Accent, 40f, new Vector2(0.5f, 0f));
        view.getTwiceCoinsBtn = MenuKit.TextButton(t, "GetTwiceCoinsBtn", "x2", MenuKit.BottomCentre, new Vector2(270f, y), new Vector2(200f, 96f), UiKit.Gold, 44f, new Vector2(0.5f, 0f));
        MenuKit.Icon(view.getTwiceCoinsBtn.Transform, "VideoIcon", MenuIcons.Video, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 40f, UiKit.Ink);
        // The label is looked up by the child name "Label" and recoloured to match the dark video
        // icon on the gold button. The lookup is not null-checked, so renaming that child would
        // make Build throw.
        view.getTwiceCoinsBtn.Transform.Find("Label")!.GameObject.GetComponent<UIText>()!.Color = UiKit.Ink;
        return MenuKit.FinishLayers(root);
    }

    /// <summary>
    /// The cell is 140 wide and starts 70 left of x, which centres the caption on x: for 560 it
    /// runs from 490 to 630.
    /// </summary>
    private static void Header(RectTransform card, string name, string text, float x) =>
        UiKit.Label(Cell(card, name, x - 70f, -18f, 140f, 34f), text, 20f, UiKit.TextMuted, TextAnchor.MiddleCenter, bold: true);

    /// <summary>
    /// Creates one result line and returns its three number labels through out parameters, so the
    /// caller can assign view fields directly. The title also prefixes the child names, so titles
    /// must differ for the names to stay distinct.
    /// </summary>
    private static void Row(RectTransform card, int index, string title, out UIText? count, out UIText? score, out UIText? coins)
    {
        // Rows step down by 58 from the header strip: -52, -110 and -168 for indexes 0 to 2.
        float y = -(52f + index * RowHeight);
        // Odd rows get a lighter band, which with three rows means the middle one. It is created
        // before the labels so that it precedes them among the card's children and can lie behind
        // them.
        if (index % 2 == 1)
        {
            RectTransform band = UiKit.Place(card, title + "Band", MenuKit.TopLeft, new Vector2(16f, y), new Vector2(CardWidth - 32f, RowHeight), MenuKit.TopLeft);
            UiKit.Image(band, UiKit.PanelLight, cornerRadius: 12f).RaycastTarget = false;
        }

        UiKit.Label(Cell(card, title + "Label", 40f, y, 280f, RowHeight), title, 26f, UiKit.TextMuted, TextAnchor.MiddleLeft, bold: true);
        count = MenuKit.Number(UiKit.Label(Cell(card, title + "Count", ValueX - 60f, y, 240f, RowHeight), "0", 30f, UiKit.TextLight, TextAnchor.MiddleLeft, bold: true));
        score = MenuKit.Number(UiKit.Label(Cell(card, title + "Score", ScoreX - 70f, y, 140f, RowHeight), "0", 30f, UiKit.TextLight, TextAnchor.MiddleCenter));
        // The pivot is the icon's centre, so y - RowHeight / 2 puts it at mid-row. Centred at 644
        // and 30 wide, it ends at 659, just before the number's cell at 664.
        MenuKit.Icon(card, title + "CoinIcon", MenuIcons.Coin, MenuKit.TopLeft, new Vector2(CoinsX - 56f, y - RowHeight / 2f), 30f, Color.White, new Vector2(0.5f, 0.5f));
        coins = MenuKit.Number(UiKit.Label(Cell(card, title + "Coins", CoinsX - 36f, y, 150f, RowHeight), "0", 32f, UiKit.Gold, TextAnchor.MiddleLeft, bold: true));
    }

    /// <summary>
    /// Anchor and pivot are both top left, so x and y give the cell's own top-left corner.
    /// </summary>
    private static RectTransform Cell(RectTransform card, string name, float x, float y, float width, float height) =>
        UiKit.Place(card, name, MenuKit.TopLeft, new Vector2(x, y), new Vector2(width, height), MenuKit.TopLeft);
}
