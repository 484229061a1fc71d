using Redline.Engine;

namespace Redline.Game.Tests.Core;

/// <summary>A fresh engine runtime per test with a temporary data folder and the log captured.</summary>
public abstract class GameFixture : IDisposable
{
    /// <param name="presented">False for a run nobody sees or hears (<see cref="EngineOptions.Presented"/>).</param>
    protected GameFixture(bool presented = true)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "redline-game-tests", Guid.NewGuid().ToString("N"));
        Debug.WriteToStandardError = false;
        Runtime = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true, Presented = presented });
        Log = Debug.Capture();
    }

    protected EngineRuntime Runtime { get; }

    protected LogCapture Log { get; }

    protected string DataDir { get; }

    protected void Frames(int n, float dt = 0.02f) => Runtime.RunFrames(n, dt);

    public virtual void Dispose()
    {
        Log.Dispose();
        Debug.Enabled = true;
        TempFolders.Delete(DataDir);

        GC.SuppressFinalize(this);
    }
}
