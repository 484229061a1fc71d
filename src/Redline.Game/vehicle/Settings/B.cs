using Redline.Engine;

namespace Kavo;

/// <summary>Static access to the vehicle settings asset.</summary>
public static class B
{
    /// <summary>Resource path of the settings asset.</summary>
    public const string SettingsPath = "Settings";

    private static Settings? _Settings;

    // A new runtime starts from fresh assets; a cached asset of the old one must not leak into it.
    static B() => EngineRuntime.Created += _ => _Settings = null;

    /// <summary>The settings asset, loaded on first use and again whenever the cached one is gone. A missing asset
    /// is logged by the loader; an empty default is used so callers never see null.</summary>
    public static Settings Settings
    {
        get
        {
            if (_Settings is null || !_Settings)
            {
                _Settings = Resources.Load<Settings>(SettingsPath) ?? new Settings { Name = SettingsPath };
            }

            return _Settings;
        }
    }

    public static GameSettings GameSettings => Settings.GameSettings;

    public static ResourcesSettings ResourcesSettings => Settings.ResourcesSettings;

    /// <summary>Forgets the cached asset (tests and scene rebuilds).</summary>
    internal static void ResetCache() => _Settings = null;
}
