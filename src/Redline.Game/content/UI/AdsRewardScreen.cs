/*
 * Builds the coin reward dialog in code and offers it to Resources as a template. Register hands
 * over a factory for Path; when that factory runs, Build makes the root, adds AdsRewardView, and
 * stores the close button, amount label and claim button in the view's fields as it creates them.
 * FinishLayers takes the completed tree last, and its result becomes the template.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Screens;

namespace Redline.Game.Content.UI;

/// <summary>The coin reward dialog "Templates/UI/CanvasAdsReward": a centred card with the amount, claim and close.</summary>
public static class AdsRewardScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.ADS_REWARD;

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.ADS_REWARD, UIAdsRewardShowCommand.SortingOrder);
        Transform t = root.Transform;
        var view = root.AddComponent<AdsRewardView>();

        MenuKit.Backdrop(t, 0.78f);
        RectTransform card = UiKit.Place(t, "Card", MenuKit.Centre, Vector2.Zero, new Vector2(560f, 440f));
        UiKit.Image(card, UiKit.Panel, cornerRadius: 28f);
        view.backBtn = MenuKit.IconButton(card, "BackBtn", BuiltinSprites.Cross, MenuKit.TopRight, new Vector2(-18f, -18f), 60f, UiKit.PanelLight, MenuKit.TopRight);

        UiKit.Label(UiKit.Place(card, "Title", MenuKit.TopCentre, new Vector2(0f, -34f), new Vector2(420f, 56f), MenuKit.TopCentre), "FREE COINS", 42f, UiKit.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(UiKit.Place(card, "Caption", MenuKit.TopCentre, new Vector2(0f, -96f), new Vector2(480f, 36f), MenuKit.TopCentre), "Watch a short video to get", 24f, UiKit.TextMuted, TextAnchor.MiddleCenter);

        RectTransform amount = UiKit.Place(card, "Amount", MenuKit.Centre, new Vector2(0f, 10f), new Vector2(420f, 110f));
        MenuKit.Icon(amount, "CoinIcon", MenuIcons.Coin, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 84f, Color.White);
        // The label spans the 420-unit Amount strip but starts 130 units in, which leaves 290
        // units for the digits and keeps the left part free for the coin icon. The "0" is a
        // starting text; the view keeps the label so that the amount can be set later.
        view.rewardCoinsAmount = MenuKit.Number(UiKit.Label(UiKit.Rect(amount, "RewardCoinsAmount", Vector2.Zero, Vector2.One, new Vector2(130f, 0f), Vector2.Zero), "0", 80f, UiKit.Gold, TextAnchor.MiddleLeft, bold: true));

        view.claimBtn = MenuKit.TextButton(card, "ClaimBtn", "CLAIM", MenuKit.BottomCentre, new Vector2(0f, 34f), new Vector2(340f, 96f), UiKit.Accent, 42f, MenuKit.BottomCentre);
        // Parented to the button rather than the card, so the icon moves and hides with it.
        MenuKit.Icon(view.claimBtn.Transform, "VideoIcon", MenuIcons.Video, new Vector2(0f, 0.5f), new Vector2(52f, 0f), 44f, UiKit.TextLight);
        return MenuKit.FinishLayers(root);
    }
}
