namespace Redline.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, with a runtime that uses it; deleted when disposed.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("redline-prefs-").FullName;
        Restart();
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, PlayerPrefs.FileName);

    /// <summary>A new start of the game on the same data folder.</summary>
    public EngineRuntime Restart() => new(new EngineOptions { DataPath = Path });

    public void Dispose()
    {
        Application.SetDataPath(null);
        Directory.Delete(Path, recursive: true);
    }
}
