namespace Redline.Engine;

/// <summary>Process-level facts: the data folder, focus, quitting.</summary>
public static class Application
{
    private static string? dataPathOverride;
    private static string? resolved;

    /// <summary>
    /// Folder for settings, logs and service files: the override (--data-dir), else $REDLINE_DATA_DIR,
    /// else $XDG_DATA_HOME/redline, else ~/.local/share/redline. Created on first use.
    /// </summary>
    public static string DataPath
    {
        get
        {
            if (resolved is null)
            {
                // Remembered only once it exists, so a folder that cannot be made fails every time it is asked for.
                string path = Resolve();
                Directory.CreateDirectory(path);
                resolved = path;
            }

            return resolved;
        }
    }

    public static string Version => "1.0.0";

    public static string ProductName => "Redline";

    public static bool IsFocused { get; internal set; } = true;

    public static bool IsPlaying => true;

    /// <summary>
    /// False in a run nobody sees or hears (<see cref="EngineOptions.Presented"/>): particles, trails, wheel visuals and
    /// sound upkeep stand still then, since nothing reads them but the picture and the mixer. What the game decides
    /// (physics, scoring, crashes, screens) never depends on it.
    /// </summary>
    public static bool IsPresented { get; internal set; } = true;

    /// <summary>Target frames per second the desktop aims for (-1: its default).</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>True once something asked the application to quit; the desktop closes the window.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action? Quitting;

    /// <summary>Sets the data folder (the desktop's --data-dir); takes effect for the next use.</summary>
    public static void SetDataPath(string? path)
    {
        dataPathOverride = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
        resolved = null;
    }

    public static void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Quit();
        }

        Quitting?.Invoke();
    }

    internal static void Reset(string? dataPath, bool presented = true)
    {
        IsPresented = presented;
        if (dataPath is not null)
        {
            SetDataPath(dataPath);
        }

        IsFocused = true;
        QuitRequested = false;
        TargetFrameRate = -1;
    }

    private static string Resolve()
    {
        if (dataPathOverride is not null)
        {
            return dataPathOverride;
        }

        string? env = Environment.GetEnvironmentVariable("REDLINE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env))
        {
            return Path.GetFullPath(env);
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "redline");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "redline");
    }
}
