/*
 * Builds the win screen when the factory that Register gives to Resources under Path runs. Build
 * fills YouWinScreenView with the beams' parent, the purse label and two buttons; the turning and
 * the clicks are not handled here. Siblings are created back to front, so the title draws over the
 * beams that share its centre.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.EndGame;

namespace Redline.Game.Content.UI;

/// <summary>The win template "Templates/UI/UIYouWonScreen", a camera screen: turning light beams behind the title, the purse, home and restart.</summary>
public static class YouWonScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.YOU_WON;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.YOU_WON, 0);
        root.GetComponent<Canvas>()!.RenderMode = RenderMode.ScreenSpaceCamera;
        Transform t = root.Transform;
        var view = root.AddComponent<YouWinScreenView>();

        MenuKit.Backdrop(t, 0.7f);
        // One parent holds all the strips, so rotating this rect turns them together.
        view.beamsImageRect = UiKit.Place(t, "Beams", MenuKit.Centre, new Vector2(0f, 90f), new Vector2(620f, 620f));
        for (int i = 0; i < 6; i++)
        {
            RectTransform beam = UiKit.Place(view.beamsImageRect, "Beam" + i, MenuKit.Centre, Vector2.Zero, new Vector2(60f, 620f));
            // Each strip is as long as its parent and centred on it, so it reaches out both ways:
            // six strips from 0° to 150° give twelve rays 30° apart. A seventh at 180° would lie
            // on the first.
            beam.LocalRotation = Quaternion.Euler(0f, 0f, i * 30f);
            UiKit.Image(beam, new Color(UiKit.Gold.R, UiKit.Gold.G, UiKit.Gold.B, 0.16f)).RaycastTarget = false;
        }

        UiKit.Label(UiKit.Place(t, "Title", MenuKit.Centre, new Vector2(0f, 90f), new Vector2(700f, 90f)), "YOU WIN!", 76f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);
        view.coinsTxt = MenuKit.CoinBadge(t);
        float y = MenuKit.Bottom;
        view.routeSectionBtn = MenuKit.IconButton(t, "HomeBtn", MenuIcons.Garage, MenuKit.BottomCentre, new Vector2(-240f, y), 96f, UiKit.PanelLight, new Vector2(0.5f, 0f));
        view.newGameBtn = MenuKit.TextButton(t, "RestartBtn", "RESTART", MenuKit.BottomCentre, new Vector2(60f, y), new Vector2(360f, 96f), UiKit.Accent, 40f, new Vector2(0.5f, 0f));
        return MenuKit.FinishLayers(root);
    }
}
