/*
 * Runs the remote configuration start as a chain of callbacks on the main thread: defaults are
 * registered, values fetched, then activated. The chain begins once the dependency check has
 * succeeded, and it needs the shipped texts loaded by then, because the defaults are built from
 * them. Each step starts the next from its own callback, so no caller waits. The stored ad
 * threshold is copied both before the fetch and after it ends.
 */
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Sdk;
using Redline.Sdk.Cloud;

namespace Redline.Game.Services.RemoteConfig;

public sealed partial class RemoteConfigController
{
    /// <summary>Fetch timeout in ms.</summary>
    public const long FetchTimeoutMilliseconds = 6000;

    /// <summary>Cache expiration of a fetch.</summary>
    public static readonly TimeSpan FetchCacheExpiration = TimeSpan.FromHours(6);

    /// <summary>The defaults registered with the SDK, in order; bools and ints as such, the rest as text.</summary>
    internal static Dictionary<string, object> BuildDefaults()
    {
        var configs = DefaultConfigPathConst.Configs;
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [GameConstants.SliderCompletedPackKey] = false,
            [GameConstants.ShowAdsAfterLevelKey] = 3,
        };
        // A text whose resource was missing is absent from the shipped configs, so its key is left
        // unregistered instead of being given a null default.
        foreach (string key in new[] { GameConstants.EndlessRaceMaps, GameConstants.EndlessRaceMapsParamsConfig, GameConstants.AdsReward })
        {
            if (configs.TryGetValue(key, out string? text))
            {
                defaults[key] = text;
            }
        }

        // Registered as the text "3", which GetInt later reads as the whole number 3.
        defaults[GameConstants.ShowAdsGamePlayAfterXCounts] = DefaultConfigPathConst.ShowAdsGamePlayAfterXCountsDefault;
        return defaults;
    }

    private void InitializeRemoteConfigAsync() => InitializeAsync(BuildDefaults());

    private void InitializeAsync(Dictionary<string, object> defaults)
    {
        Debug.Log("Perfomance   RemoteConfig Start");
        try
        {
            // The settings task is not awaited, so registering the defaults does not wait for it;
            // the catch sees only what these calls throw directly.
            _ = Cloud.RemoteConfig.SetConfigSettingsAsync(new RemoteConfigSettings(FetchTimeoutMilliseconds, 0));
            Cloud.RemoteConfig.SetDefaultsAsync(defaults).ContinueWithOnMainThread(DefaultValuesLoaded);
        }
        catch (Exception e)
        {
            ReportInitializeError(e);
        }
    }

    private void DefaultValuesLoaded(Task task)
    {
        if (!task.IsCompleted)
        {
            Debug.LogError("Perfomance Retrieval hasn't finished.");
            return;
        }

        // Stopping here means no fetch is started and Initialized stays false; the getters still
        // answer.
        if (task.Exception is { } failed)
        {
            // A failed registration is the same error as one thrown while asking for it: nothing further.
            ReportInitializeError(failed.GetBaseException());
            return;
        }

        // Copied before the fetch so that the ride start has a threshold while the request is
        // still running.
        InitializeRemoteParamsFromConfig();
        FetchDataAsync();
    }

    private void FetchDataAsync()
    {
        Debug.Log("Perfomance Fetching data...");
        Cloud.RemoteConfig.FetchAsync(FetchCacheExpiration).ContinueWithOnMainThread(FetchComplete);
    }

    private void FetchComplete(Task task)
    {
        if (!task.IsCompleted)
        {
            Debug.LogError("Perfomance Retrieval hasn't finished.");
            return;
        }

        RemoteConfigInfo info = Cloud.RemoteConfig.Info;
        if (info.LastFetchStatus == FetchStatus.Success && !task.IsFaulted)
        {
            Cloud.RemoteConfig.ActivateAsync().ContinueWithOnMainThread(_ =>
            {
                Debug.Log(string.Format("Remote data loaded and ready for use. Last fetch time {0}.", info.FetchTime));
                // Set before the threshold is copied, but within the same main-thread callback, so
                // no other main-thread code runs in between.
                Initialized = true;
                Debug.Log("Perfomance   RemoteConfig End");
                InitializeRemoteParamsFromConfig();
            });
            return;
        }

        string error = string.Format("Perfomance {0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", info.LastFetchStatus);
        Debug.LogError(error);
        Cloud.CrashLog.Log(error);
        // A failed fetch also ends the start, so true here does not mean that new values arrived;
        // the copy below takes whatever GetInt currently serves.
        Initialized = true;
        InitializeRemoteParamsFromConfig();
    }

    /// <summary>Copies the gameplay-ad threshold into the stored settings, where the ride start reads it.</summary>
    private void InitializeRemoteParamsFromConfig() =>
        UserDataStorage.ShowAdsGamePlayAfterXCounts = GetInt(GameConstants.ShowAdsGamePlayAfterXCounts);

    private static void ReportInitializeError(Exception e)
    {
        string message = "Services initialize error: " + e.Message;
        Debug.LogError(message);
        Cloud.CrashLog.Log(message);
    }
}
