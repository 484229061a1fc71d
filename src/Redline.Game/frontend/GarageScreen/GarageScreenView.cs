/*
 * Holds the garage screen's widget references for GarageScreenMediator, which attaches handlers to
 * the buttons and the drag trigger and writes the purse into the coin label. There is no logic
 * here: each public field is exposed again through a read-only property. Any reference may be
 * null, so callers must allow for that.
 */
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.GarageScreen;

/// <summary>The garage screen "CanvasGarage": the bike carousel's buttons and drag area, the bike card and the purse.</summary>
public class GarageScreenView : BaseView
{
    public Button? playBtn;
    public Button? backBtn;
    public Button? settingsBtn;
    public Button? nextBtn;
    public Button? previousBtn;
    public UIText? bikeName;
    public UIText? bikeCostTxt;
    public Image? locked;
    public Button? buyBtn;
    public EventTrigger? bikeDragEventTrigger;
    public UIText? coinsTxt;

    public Button? PlayBtn => playBtn;

    public Button? BackBtn => backBtn;

    public Button? SettingsBtn => settingsBtn;

    public Button? NextBtn => nextBtn;

    public Button? PreviousBtn => previousBtn;

    public UIText? BikeName => bikeName;

    public UIText? BikeCostTxt => bikeCostTxt;

    public Image? Locked => locked;

    public Button? BuyBtn => buyBtn;

    public EventTrigger? BikeDragEventTrigger => bikeDragEventTrigger;

    public UIText? CoinsTxt => coinsTxt;
}
