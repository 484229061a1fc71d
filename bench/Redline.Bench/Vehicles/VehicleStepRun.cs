using System.Diagnostics;
using System.Globalization;

namespace Redline.Bench.Vehicles;

/// <summary>
/// Milliseconds per physics step of the vehicle bench scene with the drive models running (median, 99th percentile)
/// and bytes allocated per step in steady state, after a minute of warm-up.
/// </summary>
public static class VehicleStepRun
{
    public static int Run(int steps = 3000)
    {
        var scene = new VehicleBenchScene();
        // A minute of warm-up: every car shifts, every lazy table fills, before steady state is measured.
        for (int i = 0; i < 3000; i++)
        {
            scene.StepOnce();
        }

        var times = new double[steps];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.StepOnce();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        CultureInfo c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "vehicle bench: {0} vehicles (1 bike, {1} cars), {2} wheels, {3} steps at 50 Hz",
            scene.VehicleCount, scene.VehicleCount - 1, scene.WheelCount, steps));
        Console.WriteLine(string.Format(c, "ms per step with drive models: median {0:F3}, p99 {1:F3}",
            times[steps / 2], times[Math.Min(steps - 1, (int)(steps * 0.99))]));
        Console.WriteLine(string.Format(c, "bytes allocated per step: {0:F1}", (double)allocated / steps));
        (float meanSpeed, float lowest, int down) = scene.Health();
        Console.WriteLine(string.Format(c, "scene: mean speed {0:F1} m/s, lowest vehicle at {1:F2} m, {2} down; bike at {3:F1} m/s, roll {4:F2}",
            meanSpeed, lowest, down, scene.Bike.CurrentSpeed, scene.Bike.RollAngle));
        Console.WriteLine("fingerprint " + Physics.PhysicsFingerprint.Of(Redline.Engine.PhysicsSystem.Current));
        return 0;
    }
}
