/*
 * Gives each test its own EngineRuntime, log capture and data path, and cleans up in Dispose.
 * Derived tests advance the engine through Frames and read messages from Log.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

/// <summary>A fresh runtime per test with a temporary data folder, stepped at 50 Hz by default.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        // The random name keeps tests from sharing files.
        DataDir = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N"));
        Debug.WriteToStandardError = false;
        Runtime = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });
        Log = Debug.Capture();
    }

    protected EngineRuntime Runtime { get; }

    protected LogCapture Log { get; }

    protected string DataDir { get; }

    protected void Frames(int n, float dt = 0.02f) => Runtime.RunFrames(n, dt);

    public void Dispose()
    {
        Log.Dispose();
        // This flag is static, so a test that turned it off would otherwise affect later ones.
        Debug.Enabled = true;
        try
        {
            // A test that wrote nothing may have no folder, so its absence is accepted.
            Directory.Delete(DataDir, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
