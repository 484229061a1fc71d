using Redline.Engine;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Vehicle;

/// <summary>A fresh engine runtime per test, stepped at a fixed 50 Hz (one physics step per frame).</summary>
public abstract class VehicleTestBase : IDisposable
{
    public const float Step = 0.02f;

    protected VehicleTestBase()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "redline-vehicle-tests", Guid.NewGuid().ToString("N"));
        Debug.WriteToStandardError = false;
        Runtime = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });
        Log = Debug.Capture();
    }

    protected EngineRuntime Runtime { get; }

    protected LogCapture Log { get; }

    protected string DataDir { get; }

    /// <summary>Runs whole 50 Hz frames for <paramref name="seconds"/> of game time.</summary>
    protected void Seconds(float seconds) => Runtime.RunFrames((int)MathF.Round(seconds / Step), Step);

    protected void Frames(int n) => Runtime.RunFrames(n, Step);

    public void Dispose()
    {
        Log.Dispose();
        TempFolders.Delete(DataDir);

        GC.SuppressFinalize(this);
    }
}
