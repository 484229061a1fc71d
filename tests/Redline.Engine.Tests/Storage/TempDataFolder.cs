namespace Redline.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, made the engine's data folder until disposed.</summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly string previous;

    public TempDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("redline-prefs-").FullName;
        previous = Application.DataPath;
        Application.DataPath = Path;
        PlayerPrefs.Reload();
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, PlayerPrefs.FileName);

    public void Dispose()
    {
        Application.DataPath = previous;
        PlayerPrefs.Reload();
        Directory.Delete(Path, recursive: true);
    }
}
