using System.Diagnostics;
using System.Globalization;

namespace Redline.Bench.Physics;

/// <summary>
/// Our own timing of the bench scene: milliseconds per physics step (median, 99th percentile) and bytes allocated
/// per step in steady state, after a warm-up.
/// </summary>
public static class PhysicsStepRun
{
    public static int Run(int steps = 3000)
    {
        var scene = new PhysicsBenchScene();
        for (int i = 0; i < 500; i++)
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
        double median = times[steps / 2];
        double p99 = times[Math.Min(steps - 1, (int)(steps * 0.99))];
        CultureInfo c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "physics bench: {0} bodies, {1} wheels, {2} steps at 50 Hz", scene.BodyCount, scene.WheelCount, steps));
        Console.WriteLine(string.Format(c, "ms per step: median {0:F3}, p99 {1:F3}", median, p99));
        Console.WriteLine(string.Format(c, "bytes allocated per step: {0:F1}", (double)allocated / steps));
        (float meanSpeed, float lowest) = scene.Health();
        Console.WriteLine(string.Format(c, "scene: mean speed {0:F1} m/s, lowest body at {1:F2} m", meanSpeed, lowest));
        return 0;
    }
}
