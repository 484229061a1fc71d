/*
 * Names the entries of the stored settings, grouped by the prefix before the dot: Settings,
 * Garage, MainPlayer and Analytics. Changing a value cuts the game off from whatever was saved
 * under the old text.
 */
namespace Redline.Game.Core.Constants;

/// <summary>Stored-setting key names; each key's meaning belongs to the code that owns it.</summary>
public static class SettingsKeysConst
{
    public const string SETTINGS_CONTROL_TYPE = "Settings.ControlType";
    public const string SETTINGS_SOUND = "Settings.Sound";
    public const string SETTINGS_MUSIC = "Settings.Music";
    public const string SETTINGS_ACCELERATION_SIDE = "Settings.AccelerationSide";
    public const string SETTINGS_CONTROL_COMPLEXITY = "Settings.ControlComplexity";
    public const string GARAGE_SELECTED_BIKE = "Garage.SelectedBike";
    public const string GARAGE_BIKES = "Garage.Bikes";
    public const string MAIN_PLAYER_NAME = "MainPlayer.Name";
    public const string MAIN_PLAYER_SCORE = "MainPlayer.Score";
    public const string MAIN_PLAYER_COINS = "MainPlayer.Coins";
    /// <summary>
    /// This text also begins the next two keys, so match whole keys, not prefixes.
    /// </summary>
    public const string ANALYTICS_ALLCOINS = "Analytics.AllCoins";
    public const string ANALYTICS_ALLCOINS_POINT_CHECKED = "Analytics.AllCoinsPointChecked";
    public const string ANALYTICS_ALLCOINS_NEXT_CHECK = "Analytics.AllCoinsNextCheck";
}
