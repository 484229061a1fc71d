using Redline.Engine;
using Redline.Game.Services.Platform;
using Redline.Sdk;
using Redline.Sdk.Cloud;

namespace Redline.Game.Services.RemoteConfig;

/// <summary>
/// Starts the cloud services and serves the remote configuration. Start-up runs asynchronously, every step continuing
/// on the main thread: dependency check, session count and first launch, defaults, fetch and activation, the stored
/// copy of the gameplay-ad threshold, then <see cref="Initialized"/>. Readers never wait: until the remote values are
/// in, and whenever the services are unavailable, the getters serve the shipped defaults.
/// </summary>
public sealed partial class RemoteConfigController
{
    private static RemoteConfigController? instance;

    /// <summary>The SDK's default application, kept after a successful dependency check.</summary>
    public CloudApp? app;

    static RemoteConfigController()
    {
        EngineRuntime.Created += static _ =>
        {
            instance = null;
            IsServicesAvailable = false;
            UtcNow = static () => DateTime.UtcNow;
        };
    }

    /// <summary>The one instance; every reader goes through it. Before the services start it serves the shipped defaults.</summary>
    public static RemoteConfigController appController => instance ??= new RemoteConfigController();

    /// <summary>The dependency check succeeded.</summary>
    public static bool IsServicesAvailable { get; internal set; }

    /// <summary>The fetch has finished, activated after success or failed with a status.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The clock for the first-launch time (tests set it).</summary>
    internal static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    private static ICloudServices Cloud => PlatformServices.Cloud;

    /// <summary>Creates the instance and starts the services; returns at once.</summary>
    public static void InitializeServices()
    {
        Debug.Log("Perfomance   Splash Services Start");
        instance = new RemoteConfigController();
        instance.Initialize();
    }

    private void Initialize()
    {
        // A reader may have loaded them already (the getters serve them before the start).
        if (DefaultConfigPathConst.Configs.Count == 0)
        {
            DefaultConfigPathConst.InitDefaultConfigs();
        }

        StartService();
    }

    private void StartService()
    {
        Task<DependencyStatus> check;
        try
        {
            check = Cloud.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            Debug.LogError("Could not resolve all services dependencies: " + e.Message);
            return;
        }

        check.ContinueWithOnMainThread(OnDependenciesChecked);
    }

    private void OnDependenciesChecked(Task<DependencyStatus> task)
    {
        DependencyStatus status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        Debug.Log("Perfomance AppInitializerLog DependencyCheck. dependencyStatus = " + status);
        if (status != DependencyStatus.Available)
        {
            Debug.LogError(string.Format("Could not resolve all services dependencies: {0}", status));
            return;
        }

        app = Cloud.DefaultApp;
        IsServicesAvailable = true;
        Debug.Log("Perfomance AppInitializerLog IsServicesAvailable=" + IsServicesAvailable);
        UpdateFirstLaunch();
        InitializeRemoteConfigAsync();
    }

    private static void UpdateFirstLaunch()
    {
        // The two counters move together: one write.
        using (PlayerPrefs.Batch())
        {
            GameConstants.GamePlayStartCount = 0;
            GameConstants.SessionsCount += 1;
        }

        SetFirstLaunch();
    }

    private static void SetFirstLaunch()
    {
        try
        {
            if (GameConstants.SessionsCount != 1)
            {
                return;
            }

            // Seconds since 1970 in UTC: a local clock would shift the first launch by the player's time zone.
            double seconds = (UtcNow() - DateTime.UnixEpoch).TotalSeconds;
            int firstLaunch = Convert.ToInt32(Math.Round(seconds, MidpointRounding.ToEven));
            Cloud.Analytics.SetUserProperty("first_launch", firstLaunch.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Debug.LogError("Services initialize error: " + e.Message);
            Cloud.CrashLog.LogException(e);
        }
    }
}
