using Redline.Engine;
using Redline.Game.Core.Singletons;
using Redline.Game.Services.Notifications;

namespace Redline.Game.Services.RemoteConfig;

/// <summary>
/// Prepares the application once the first scene has loaded: creates the services object from its template (kept
/// across scene loads), resets the game-over counter and enables multi-touch.
/// </summary>
public sealed class AppInitializer : SceneSingleton<AppInitializer>
{
    /// <summary>Resource path of the services template and the name of the created object.</summary>
    public const string _appInitializerPath = "AppInitializer";

    /// <summary>Run by the engine once after the first scene has loaded; nothing else calls it.</summary>
    public static Task InitializeAsync()
    {
        GameObject services = CreateServicesObject();
        _ = InitializeApplicationAsync(services);
        return Task.CompletedTask;
    }

    private static GameObject CreateServicesObject()
    {
        GameObject? template = Resources.Load<GameObject>(_appInitializerPath);
        GameObject created;
        if (template is null)
        {
            // Without its template the game still starts, only without the service components it would carry.
            Debug.LogError("AppInitializer: no template at \"" + _appInitializerPath + "\"; an empty services object is used.");
            created = new GameObject(_appInitializerPath, typeof(AppInitializer));
        }
        else
        {
            created = Instantiate(template);
        }

        created.Name = _appInitializerPath;
        return created;
    }

    private static Task InitializeApplicationAsync(GameObject services)
    {
        DontDestroyOnLoad(services);
        _ = InitializeMobileAsync();
        GameConstants.GameOverCount = 0;
        Input.MultiTouchEnabled = true;
        return Task.CompletedTask;
    }

    private static Task InitializeMobileAsync()
    {
        _ = PermissionChecker.Instance;
        return Task.CompletedTask;
    }
}
