using Redline.Game.Core.Constants;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the coin reward dialog "CanvasAdsReward" over the main menu.</summary>
public class UIAdsRewardShowCommand : UIScreenShowCommand
{
    public const int SortingOrder = 7;

    public override int CanvasOrderLayer => SortingOrder;

    public override void Execute()
    {
        MonitoringActions.ScreenOpened(MonitoringActions.ScrAdsReward);
        ShowScreenOverlay(DialogNamesConst.ADS_REWARD);
    }
}
