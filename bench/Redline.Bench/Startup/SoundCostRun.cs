using System.Diagnostics;
using System.Globalization;
using Redline.Engine;
using Redline.Game.Content.Sound;
using Redline.Game.Content.Vehicles.Sound;

namespace Redline.Bench.Startup;

/// <summary>
/// What the game's procedural sound costs to make: wall time, bytes allocated and bytes kept for the songs, the
/// interface sounds and the vehicle sounds, each made on its own in a fresh process.
/// <c>dotnet run --project bench/Redline.Bench -c Release -- sound-costs</c>
/// </summary>
public static class SoundCostRun
{
    public static int Run()
    {
        Redline.Engine.Debug.WriteToStandardError = false;
        _ = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-sound-bench") });
        Measure("interface sounds", static () => EffectLibrary.Clips);
        Measure("songs", static () => MusicLibrary.Songs);
        Measure("vehicle sounds", static () => VehicleSoundLibrary.Shared);
        return 0;
    }

    private static void Measure(string what, Func<object> make)
    {
        GC.Collect();
        long kept = GC.GetTotalMemory(true);
        long allocated = GC.GetTotalAllocatedBytes(true);
        long start = Stopwatch.GetTimestamp();
        object made = make();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocatedAfter = GC.GetTotalAllocatedBytes(true);
        long keptAfter = GC.GetTotalMemory(true);
        GC.KeepAlive(made);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:F0} ms, {2:F0} MB allocated, {3:F0} MB kept",
            what, ms, (allocatedAfter - allocated) / 1048576.0, (keptAfter - kept) / 1048576.0));
    }
}
