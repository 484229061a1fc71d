using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.MainMenu;

/// <summary>The main menu "CanvasMainMenu": play, rate, garage, settings, the showroom drag area, the purse and the coin offer.</summary>
public class MainMenuView : BaseView
{
    public Button? playBtn;
    public Button? rateUsBtn;
    public Button? garageBtn;
    public Button? settingsBtn;
    public EventTrigger? dragEventTrigger;
    public UIText? coinTxt;
    public Button? adsRewardBtn;
    public UIText? adsRewardAmount;

    public Button? PlayBtn => playBtn;

    public Button? RateUsBtn => rateUsBtn;

    public Button? GarageBtn => garageBtn;

    public Button? SettingsBtn => settingsBtn;

    public EventTrigger? DragEventTrigger => dragEventTrigger;

    public UIText? CoinsTxt => coinTxt;

    public Button? AdsRewardBtn => adsRewardBtn;

    public UIText? AdsRewardAmount => adsRewardAmount;
}
