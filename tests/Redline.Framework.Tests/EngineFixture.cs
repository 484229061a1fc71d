/*
 * Builds a runtime with its own data folder and starts log capture in the constructor; Dispose
 * ends the capture and deletes the folder. Derived tests move time on through Frames.
 */
using Redline.Engine;

namespace Redline.Framework.Tests;

/// <summary>A fresh engine runtime per test, stepped by hand, with the log captured.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        // The GUID keeps tests that run at once out of each other's files.
        DataDir = Path.Combine(Path.GetTempPath(), "redline-framework-tests", Guid.NewGuid().ToString("N"));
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
        try
        {
            // A test that wrote nothing may have no folder to delete.
            Directory.Delete(DataDir, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
