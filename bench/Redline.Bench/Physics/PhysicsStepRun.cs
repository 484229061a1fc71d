/*
 * Times the physics bench scene with a stopwatch and prints the results to the console. Three
 * entry points share one pattern: build a scene, step it unmeasured until it settles, then step it
 * again while recording. Scale compares traffic sizes and thread counts through Measure, Profile
 * splits the step into its sections, and Run gives one detailed report with allocations, helper
 * stalls and a fingerprint of the final state. Each of them returns 0 as the exit code.
 */
using System.Diagnostics;
using System.Globalization;

namespace Redline.Bench.Physics;

/// <summary>
/// Our own timing of the bench scene: milliseconds per physics step (median, 99th percentile) and bytes allocated
/// per step in steady state, after a warm-up.
/// </summary>
public static class PhysicsStepRun
{
    /// <summary>
    /// The step's cost as the traffic grows: 10, 40, 80 and 160 cars with the bike, each on the stepping thread alone
    /// and with the wheel helper threads.
    /// </summary>
    public static int Scale(int steps = 1500)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        Console.WriteLine("cars  wheels  threads  median ms  p99 ms");
        foreach (int cars in new[] { 10, 40, 80, 160 })
        {
            // Zero helper threads means the stepping thread works alone. Each combination gets a
            // new scene, so no state carries over from the row before.
            foreach (int threads in new[] { 0, Redline.Engine.Physics.DefaultWheelThreads })
            {
                (double median, double p99, int wheels) = Measure(new PhysicsBenchScene(cars, threads), steps);
                Console.WriteLine(string.Format(c, "{0,4}  {1,6}  {2,7}  {3,9:F3}  {4,6:F3}", cars, wheels, threads, median, p99));
            }
        }

        return 0;
    }

    private static (double Median, double P99, int Wheels) Measure(PhysicsBenchScene scene, int steps)
    {
        // These 300 steps are 6 s of simulated time in which bodies drop onto their wheels and
        // gather speed.
        for (int i = 0; i < 300; i++)
        {
            scene.StepOnce();
        }

        var times = new double[steps];
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.StepOnce();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        // The array is sorted, so positions stand for percentiles: 1500 steps read index 750 for
        // the median and 1485 for p99. At least one step is needed, as index 0 must exist.
        return (times[steps / 2], times[Math.Min(steps - 1, (int)(steps * 0.99))], scene.WheelCount);
    }

    /// <summary>Mean time per step of each of the step's sections, on the stepping thread alone and with helpers.</summary>
    public static int Profile(int steps = 3000)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        foreach (int threads in new[] { 0, Redline.Engine.Physics.DefaultWheelThreads })
        {
            var scene = new PhysicsBenchScene(40, threads);
            for (int i = 0; i < 500; i++)
            {
                scene.StepOnce();
            }

            var sections = new Redline.Engine.StepSections();
            // Attached only after the warm-up, so the means cover the measured steps alone.
            scene.System.Sections = sections;
            for (int i = 0; i < steps; i++)
            {
                scene.StepOnce();
            }

            scene.System.Sections = null;
            Console.WriteLine(string.Format(c, "1 bike + 40 cars, {0} wheel helper threads, mean ms per step:", threads));
            double total = 0;
            for (int s = 0; s < Redline.Engine.StepSections.Names.Length; s++)
            {
                // The total is the sum of the section means, not a separate timing of the whole
                // step.
                total += sections.Mean(s);
                Console.WriteLine(string.Format(c, "  {0,-30} {1,7:F4}", Redline.Engine.StepSections.Names[s], sections.Mean(s)));
            }

            Console.WriteLine(string.Format(c, "  {0,-30} {1,7:F4}", "total", total));
        }

        return 0;
    }

    public static int Run(int steps = 3000)
    {
        var scene = new PhysicsBenchScene();
        for (int i = 0; i < 500; i++)
        {
            scene.StepOnce();
        }

        var times = new double[steps];
        // Read after the times array is allocated, so that array is not counted. The counter
        // covers the calling thread only, so what helper threads allocate does not show in the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.StepOnce();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Taken before sorting and printing, whose own allocations would otherwise be charged to
        // the steps.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        double median = times[steps / 2];
        double p99 = times[Math.Min(steps - 1, (int)(steps * 0.99))];
        CultureInfo c = CultureInfo.InvariantCulture;
        // The 50 Hz in the text is fixed and matches PhysicsBenchScene.Step of 0.02 s; change both
        // together.
        Console.WriteLine(string.Format(c, "physics bench: {0} bodies, {1} wheels, {2} steps at 50 Hz, {3} wheel helper threads", scene.BodyCount, scene.WheelCount, steps, scene.System.WheelThreads));
        Console.WriteLine(string.Format(c, "ms per step: median {0:F3}, p99 {1:F3}", median, p99));
        Console.WriteLine(string.Format(c, "bytes allocated per step: {0:F1}", (double)allocated / steps));
        (int stalls, int alone) = scene.System.HelperStalls;
        Console.WriteLine(string.Format(c, "helper runs that stalled: {0}; runs done alone after a stall: {1}", stalls, alone));
        (float meanSpeed, float lowest) = scene.Health();
        Console.WriteLine(string.Format(c, "scene: mean speed {0:F1} m/s, lowest body at {1:F2} m, fingerprint {2}", meanSpeed, lowest, PhysicsFingerprint.Of(scene.System)));
        return 0;
    }
}
