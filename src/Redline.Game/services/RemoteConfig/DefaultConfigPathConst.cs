using Redline.Engine;

namespace Redline.Game.Services.RemoteConfig;

/// <summary>Resource paths of the default configuration texts that ship with the game, and those texts by key.</summary>
public static class DefaultConfigPathConst
{
    public const string AdsRewardPath = "DefaultConfigs/Offers/ads_reward";
    public const string EndlessRaceMapsPath = "DefaultConfigs/RaceMaps/endless_race_maps";
    public const string EndlessRaceMapsParamsConfigPath = "DefaultConfigs/RaceMaps/endless_race_maps_params_config";
    public const string Bike_1_Path = "DefaultConfigs/BikeConfigs/bike_1";
    public const string Bike_2_Path = "DefaultConfigs/BikeConfigs/bike_2";
    public const string Bike_3_Path = "DefaultConfigs/BikeConfigs/bike_3";
    public const string Bike_4_Path = "DefaultConfigs/BikeConfigs/bike_4";
    public const string Bike_5_Path = "DefaultConfigs/BikeConfigs/bike_5";
    public const string Bike_6_Path = "DefaultConfigs/BikeConfigs/bike_6";
    public const string Bike_7_Path = "DefaultConfigs/BikeConfigs/bike_7";

    /// <summary>The default count of ride starts before a gameplay interstitial.</summary>
    public const string ShowAdsGamePlayAfterXCountsDefault = "3";

    private static readonly (string Key, string Path)[] TextResources =
    {
        (GameConstants.AdsReward, AdsRewardPath),
        (GameConstants.EndlessRaceMaps, EndlessRaceMapsPath),
        (GameConstants.EndlessRaceMapsParamsConfig, EndlessRaceMapsParamsConfigPath),
        (GameConstants.Bike_1, Bike_1_Path),
        (GameConstants.Bike_2, Bike_2_Path),
        (GameConstants.Bike_3, Bike_3_Path),
        (GameConstants.Bike_4, Bike_4_Path),
        (GameConstants.Bike_5, Bike_5_Path),
        (GameConstants.Bike_6, Bike_6_Path),
        (GameConstants.Bike_7, Bike_7_Path),
    };

    static DefaultConfigPathConst()
    {
        EngineRuntime.Created += static _ => Configs.Clear();
    }

    /// <summary>Default text by remote key; empty until <see cref="InitDefaultConfigs"/> has run.</summary>
    public static Dictionary<string, string> Configs { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Fills <see cref="Configs"/> in order, loading each text resource. A second call in the same run changes
    /// nothing; a missing resource is logged and its key left out.
    /// </summary>
    public static void InitDefaultConfigs()
    {
        if (Configs.Count > 0)
        {
            Debug.LogWarning("DefaultConfigPathConst: the default configs are already loaded.");
            return;
        }

        foreach (var (key, path) in TextResources)
        {
            TextAsset? text = Resources.Load<TextAsset>(path);
            if (text is null)
            {
                Debug.LogError("DefaultConfigPathConst: no default text at \"" + path + "\" for '" + key + "'.");
                continue;
            }

            Configs.Add(key, text.Text);
        }

        Configs.Add(GameConstants.ShowAdsGamePlayAfterXCounts, ShowAdsGamePlayAfterXCountsDefault);
    }
}
