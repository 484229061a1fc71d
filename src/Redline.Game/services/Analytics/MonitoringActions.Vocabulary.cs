/*
 * Holds the event names that the send functions in the other half of this class take as their
 * action argument. The string becomes the event id, and both drivers pass that id on unchanged as
 * the event name, so editing a value starts a new event in the back ends, while renaming a
 * constant changes nothing there. Most names are sent as they stand, but the EventAchieved
 * overloads that take a number append it to the name.
 */
namespace Redline.Game.Services.Analytics;

public static partial class MonitoringActions
{
    public const string ScrSplash = "scr_splash";
    public const string ScrHome = "scr_home";
    public const string ScrGarage = "scr_garage";
    public const string ScrGamePlay = "scr_gameplay";
    public const string ScrGameOver = "scr_gameover";
    public const string ScrSettings = "scr_settings";
    public const string ScrAdsReward = "scr_get_reward_home";
    public const string ScrMode = "scr_mode";
    public const string ScrEndLessMode = "scr_endless_mode";
    public const string ScrGamePaused = "scr_game_paused";
    public const string BtnHomePlay = "btn_home_play";
    public const string BtnHomeRateUs = "btn_home_rate_us";
    public const string BtnHomeGetCoinsPromo = "btn_home_get_coins_promo";
    public const string BtnGarageMotoBuy = "btn_garage_moto_buy";
    public const string BtnGameOverHome = "btn_gameover_home";
    public const string BtnGameoverRestart = "btn_gameover_restart";
    public const string BtnGameoverX2 = "btn_game_over_coins_x2";
    public const string BtnAdsReward = "btn_get_reward_home_claim";
    public const string BtnGamePausedResume = "btn_game_paused_resume";
    public const string BtnGamePausedRestart = "btn_game_paused_restart";
    public const string BtnGamePausedHome = "btn_game_paused_home";
    public const string BtnGamePausedSwitchControlType = "btn_game_paused_switch_control_type";
    /// <summary>
    /// Works as a prefix when sent with a distance: 1.5 gives action_distance_achieved_1.5, so each
    /// distinct distance is an event name of its own.
    /// </summary>
    public const string ActionDistanceAchived = "action_distance_achieved";
    public const string ActionIsInterShow = "action_is_inter_show";
    public const string ActionIsRewardShow = "action_is_rewarded_show";
    public const string ActionGetRewardOnHomeSuccess = "action_get_reward_on_home_success";
    public const string ActionSplashStart = "action_splash_start";
    public const string ActionSplashEnd = "action_splash_end";
    /// <summary>
    /// AnalyticsConst sends this with each lifetime coin milestone, so passing 300 coins is
    /// reported as action_earn_gold_300.
    /// </summary>
    public const string ActionEarnGold = "action_earn_gold";
    public const string ActionMotoBikeBought = "action_moto_bike_bought";
    public const string ActionRateUsNativeRequest = "action_rate_us_native_request";
    public const string ActionRateUsNativeShow = "action_rate_us_native_show";
    public const string ActionRateUsNativeFail = "action_rate_us_native_fail";
}
