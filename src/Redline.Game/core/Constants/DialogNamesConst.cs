/*
 * Gives screens their lookup names as constants, so opening and finding a screen use one spelling;
 * a value has to match the canvas name exactly.
 */
namespace Redline.Game.Core.Constants;

/// <summary>Screen canvas names, the keys of the screen manager.</summary>
public static class DialogNamesConst
{
    public const string CANVAS_PRELOADER = "CanvasPreloader";
    /// <summary>
    /// The one value without the Canvas prefix, so names cannot be built from a common pattern.
    /// </summary>
    public const string YOU_WON = "UIYouWonScreen";
    public const string GAME_OVER = "CanvasGameOver";
    public const string MAIN_MENU = "CanvasMainMenu";
    public const string RACE_TYPE = "CanvasRaceType";
    public const string SELECT_MAP = "CanvasSelectMap";
    public const string SETTINGS = "CanvasSettings";
    public const string GARAGE = "CanvasGarage";
    public const string PAUSE_GAME = "CanvasPauseGame";
    public const string ADS_REWARD = "CanvasAdsReward";
    public const string CANVAS_START_GAME_TIMER = "CanvasStartGameTimer";
    public const string BIKE_SETUP = "CanvasBikeSetup";
}
