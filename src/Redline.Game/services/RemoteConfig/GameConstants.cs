using Redline.Engine;

namespace Redline.Game.Services.RemoteConfig;

/// <summary>Names of the remote configuration keys and the three stored launch and ride counters.</summary>
public static class GameConstants
{
    /// <summary>Stored int: application runs in which the cloud services were available.</summary>
    public const string SESSIONS_COUNT = "sessions_count";

    /// <summary>Stored int: ride-scene starts since the last reset.</summary>
    public const string GAME_PLAY_START_COUNT = "game_play_start_count";

    /// <summary>Stored int: game overs in the current application run.</summary>
    public const string GAME_OVER_COUNT = "game_over_count";

    public const string SliderCompletedPackKey = "is_slider_completed_pack_enabled";
    public const string ShowAdsAfterLevelKey = "show_ads_after_level";
    public const string AdsReward = "ads_reward";
    public const string EndlessRaceMaps = "endless_race_maps";
    public const string EndlessRaceMapsParamsConfig = "endless_race_maps_params_config";
    public const string Bike_1 = "bike_1";
    public const string Bike_2 = "bike_2";
    public const string Bike_3 = "bike_3";
    public const string Bike_4 = "bike_4";
    public const string Bike_5 = "bike_5";
    public const string Bike_6 = "bike_6";
    public const string Bike_7 = "bike_7";

    /// <summary>Remote key, and the key of its stored copy that the ride start reads.</summary>
    public const string ShowAdsGamePlayAfterXCounts = "show_ads_on_game_play_after_x_counts";

    public static int SessionsCount
    {
        get => PlayerPrefs.GetInt(SESSIONS_COUNT, 0);
        set => PlayerPrefs.SetInt(SESSIONS_COUNT, value);
    }

    public static int GamePlayStartCount
    {
        get => PlayerPrefs.GetInt(GAME_PLAY_START_COUNT, 0);
        set => PlayerPrefs.SetInt(GAME_PLAY_START_COUNT, value);
    }

    public static int GameOverCount
    {
        get => PlayerPrefs.GetInt(GAME_OVER_COUNT, 0);
        set => PlayerPrefs.SetInt(GAME_OVER_COUNT, value);
    }
}
