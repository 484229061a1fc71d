using System.Diagnostics;
using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Content;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Scoring;

namespace Redline.Bench.Ride;

/// <summary>
/// The headless ride benchmark: the game booted as the desktop boots it, a ride on a map started from the garage
/// with its full traffic, then <c>seconds</c> of game time ridden by <see cref="RideAutopilot"/> at 60 frames per
/// second. Reports simulated seconds per wall second, milliseconds per frame and per physics step (median, p99)
/// and bytes allocated per frame (mean, p99, frames that allocated). A crash restarts the ride, as the player would.
/// <c>dotnet run --project bench/Redline.Bench -c Release -- ride [map] [seconds]</c>; with
/// <c>REDLINE_BENCH_PROFILE=1</c> it also lists what each behaviour type's updates and each engine system cost. The run
/// is one nobody sees or hears (<see cref="EngineOptions.Presented"/> false); <c>REDLINE_BENCH_PRESENTED=1</c> keeps
/// effects and sound upkeep going as on screen.
/// </summary>
public static class RideRun
{
    private const float FrameTime = 1f / 60f;

    public static int Run(string map = "desert", float seconds = 120f)
    {
        string data = Path.Combine(Path.GetTempPath(), "redline-ride-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // No ride interstitial: the benchmark rides, it does not watch ads.
        File.WriteAllText(Path.Combine(data, "sdk-switches.json"), "{\"ads\": {\"interstitialFill\": false}}");
        try
        {
            return Ride(data, map, seconds);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Ride(string data, string map, float seconds)
    {
        Redline.Engine.Debug.WriteToStandardError = false;
        // Nobody watches or listens: effects and sound upkeep stand still, the ride itself is the same.
        bool presented = Environment.GetEnvironmentVariable("REDLINE_BENCH_PRESENTED") == "1";
        var runtime = new EngineRuntime(new EngineOptions { DataPath = data, Presented = presented });
        var steps = new StepTimer();
        runtime.AddSystem(steps);
        GameContent.Install();
        long bootStart = Stopwatch.GetTimestamp();
        SceneManager.LoadScene(0);
        runtime.RunFrames(120, FrameTime);
        var context = (MainContextInput)MainContextView.instance!.context!;
        IInjectionBinder binder = context.injectionBinder;
        var dispatcher = binder.GetInstance<IEventDispatcher>();
        var game = binder.GetInstance<GameModel>();
        dispatcher.Dispatch(EventGlobal.E_LoadGameScene, map);
        for (int i = 0; i < 600 && game.GameStatus != GameStatus.InGame; i++)
        {
            runtime.Tick(FrameTime);
        }

        if (game.GameStatus != GameStatus.InGame)
        {
            Console.Error.WriteLine($"The ride on '{map}' did not start.");
            return 1;
        }

        // The countdown, then the bike is ours.
        runtime.RunFrames(200, FrameTime);
        double bootSeconds = Stopwatch.GetElapsedTime(bootStart).TotalSeconds;
        InGameSceneModel scene = binder.GetInstance<InGameSceneModel>();
        var pilot = new RideAutopilot(scene.InputController!, scene.Player!.BikeController!);
        steps.Pilot = pilot;

        // Ten seconds of riding before counting: pools filled, every car type placed, lazy tables built.
        int warmup = 600;
        int frames = (int)(seconds / FrameTime);
        var frameMs = new double[frames];
        var frameBytes = new long[frames];
        int crashes = 0;
        steps.Clear();
        double distance = 0d;
        long wallStart = 0;
        // REDLINE_BENCH_TRACE=N prints the fingerprint every N seconds of game time from the bike's start, so two runs
        // that end apart show when they parted; REDLINE_BENCH_TRACE_BODIES=1 adds a line per body (which one).
        int traceEvery = int.TryParse(Environment.GetEnvironmentVariable("REDLINE_BENCH_TRACE"), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out int traceSeconds) && traceSeconds > 0 ? traceSeconds * 60 : 0;
        bool traceBodies = Environment.GetEnvironmentVariable("REDLINE_BENCH_TRACE_BODIES") == "1";
        for (int i = -warmup; i < frames; i++)
        {
            if (traceEvery > 0 && (i + warmup) % traceEvery == 0)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "trace {0:F0} s: bodies {1} ({2})",
                    (i + warmup) * FrameTime, Physics.PhysicsFingerprint.Of(PhysicsSystem.Current), PhysicsSystem.Current.Bodies.Count));
                if (traceBodies)
                {
                    Physics.PhysicsFingerprint.List(PhysicsSystem.Current, Console.Out);
                }
            }

            if (i == 0)
            {
                steps.Clear();
                PhysicsSystem.Current.Sections = new StepSections();
                if (Environment.GetEnvironmentVariable("REDLINE_BENCH_PROFILE") == "1")
                {
                    runtime.Profile = new FrameProfile();
                }

                wallStart = Stopwatch.GetTimestamp();
            }

            BikeController bike = scene.Player!.BikeController!;
            float x = bike.Transform.Position.X;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            runtime.Tick(FrameTime);
            if (i >= 0)
            {
                frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                frameBytes[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
                distance += Math.Max(0f, bike.Transform.Position.X - x);
            }

            if (game.GameStatus == GameStatus.GameEnd)
            {
                crashes++;
                runtime.RunFrames(30, FrameTime);
                dispatcher.Dispatch(EventGlobal.E_RestartGame);
                runtime.RunFrames(200, FrameTime);
                pilot = new RideAutopilot(scene.InputController!, scene.Player!.BikeController!);
                steps.Pilot = pilot;
            }
        }

        double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        Report(map, seconds, wall, bootSeconds, frameMs, frameBytes, steps, crashes, distance, pilot);
        PlayerCurrentLevelModel? level = binder.GetInstance<PlayersHolderModel>().MainPlayer?.Level;
        // Two builds that print the same line rode the same ride: every body's last pose and velocities, bit for bit.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "result: bodies {0}, score {1} / {2} / {3}, {4} close passes",
            Physics.PhysicsFingerprint.Of(PhysicsSystem.Current), level?.TotalDistanceScore, level?.CloseOvertakesScore,
            level?.HightSpeedScore, level?.OvertakingCount));
        if (runtime.Profile is { } profile)
        {
            ReportProfile(profile, frames);
        }

        return 0;
    }

    private static void Report(string map, float seconds, double wall, double boot, double[] frameMs, long[] frameBytes,
        StepTimer steps, int crashes, double distance, RideAutopilot pilot)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        double[] stepMs = steps.Times();
        long total = 0;
        long lastHalf = 0;
        int allocating = 0;
        int lastHalfAllocating = 0;
        for (int i = 0; i < frameBytes.Length; i++)
        {
            total += frameBytes[i];
            allocating += frameBytes[i] > 0 ? 1 : 0;
            if (i >= frameBytes.Length / 2)
            {
                lastHalf += frameBytes[i];
                lastHalfAllocating += frameBytes[i] > 0 ? 1 : 0;
            }
        }

        Array.Sort(frameMs);
        Array.Sort(stepMs);
        long[] sortedBytes = (long[])frameBytes.Clone();
        Array.Sort(sortedBytes);
        Console.WriteLine(string.Format(c, "ride bench: map {0}, {1:F0} s of game time at 60 frames per second, {2} traffic cars, boot to the bike {3:F2} s",
            map, seconds, CountCars(), boot));
        Console.WriteLine(string.Format(c, "simulated seconds per wall second: {0:F1} ({1:F2} s wall)", seconds / wall, wall));
        Console.WriteLine(string.Format(c, "ms per frame: median {0:F3}, p99 {1:F3}", Median(frameMs), P99(frameMs)));
        Console.WriteLine(string.Format(c, "ms per physics step: median {0:F3}, p99 {1:F3} ({2} steps)", Median(stepMs), P99(stepMs), stepMs.Length));
        Console.WriteLine(string.Format(c, "bytes per frame: mean {0:F1}, p99 {1}, max {2}; {3} of {4} frames allocated",
            (double)total / frameBytes.Length, P99(sortedBytes), sortedBytes[^1], allocating, frameBytes.Length));
        Console.WriteLine(string.Format(c, "bytes per frame in the second half: mean {0:F1}; {1} of {2} frames allocated",
            (double)lastHalf / (frameBytes.Length - frameBytes.Length / 2), lastHalfAllocating, frameBytes.Length - frameBytes.Length / 2));
        var parts = new System.Text.StringBuilder("bytes per frame after each phase:");
        ReadOnlySpan<long> after = steps.BytesAfter;
        for (int i = 0; i < after.Length; i++)
        {
            if (after[i] > 0)
            {
                parts.Append(string.Format(c, " {0} {1:F1}", (EnginePhase)i, (double)after[i] / frameBytes.Length));
            }
        }

        Console.WriteLine(parts.ToString());
        var times = new System.Text.StringBuilder("ms per frame after each phase:");
        double outside = 0;
        foreach (EnginePhase phase in Enum.GetValues<EnginePhase>())
        {
            double ms = steps.MsAfter(phase) / frameBytes.Length;
            outside += phase == EnginePhase.FixedStepPhysics ? 0 : ms;
            if (ms >= 0.0005)
            {
                times.Append(string.Format(c, " {0} {1:F3}", phase, ms));
            }
        }

        Console.WriteLine(times.ToString());
        Console.WriteLine(string.Format(c, "ms per frame outside the physics system's step: {0:F3}", outside));

        if (PhysicsSystem.Current.Sections is { } sections)
        {
            var physics = new System.Text.StringBuilder("ms per physics step in its parts:");
            for (int i = 0; i < StepSections.Names.Length; i++)
            {
                physics.Append(string.Format(c, " {0} {1:F3};", StepSections.Names[i], sections.Mean(i)));
            }

            Console.WriteLine(physics.ToString());
        }

        Console.WriteLine(string.Format(c, "ride: {0:F0} m ridden, {1} crashes (each restarts the ride), {2} lane changes",
            distance, crashes, pilot.LaneChanges));
        Console.WriteLine("ride fingerprint (every body's pose and velocities at the end): " + Physics.PhysicsFingerprint.Of(PhysicsSystem.Current));
    }

    private static void ReportProfile(FrameProfile profile, int frames)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        Console.WriteLine("per type (timed one call at a time, so a little above the figures above): ms per frame, calls per frame, us per call");
        double total = 0;
        foreach (FrameProfile.Entry e in profile.Sorted())
        {
            // The physics step and the bench's own rider are not the frame's.
            total += e.Type != typeof(PhysicsSystem) && e.Type != typeof(StepTimer) ? e.Milliseconds : 0;
            if (e.Milliseconds / frames < 0.0005)
            {
                continue;
            }

            Console.WriteLine(string.Format(c, "  {0,-44} {1,-22} {2,7:F4} {3,7:F2} {4,8:F2}", e.Type.Name, FrameProfile.KindName(e.Kind),
                e.Milliseconds / frames, (double)e.Calls / frames, e.Milliseconds * 1000.0 / e.Calls));
        }

        Console.WriteLine(string.Format(c, "  all but the physics step and the bench's rider: {0:F4} ms per frame", total / frames));
    }

    private static int CountCars() => EngineObject.FindObjectsOfType<Redline.Game.Ride.Traffic.TrafficAIView>().Length;

    private static double Median(double[] sorted) => sorted.Length == 0 ? 0d : sorted[sorted.Length / 2];

    private static double P99(double[] sorted) => sorted.Length == 0 ? 0d : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];

    private static long P99(long[] sorted) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];

    /// <summary>
    /// Times each fixed step (fixed updates, wheels, world step, callbacks), counts the bytes allocated in each part of
    /// the frame (between one phase and the next) and runs the autopilot after the late updates.
    /// </summary>
    private sealed class StepTimer : IEngineSystem
    {
        private readonly List<double> times = new(1 << 16);
        private readonly long[] bytesAfter = new long[Enum.GetValues<EnginePhase>().Length];
        private readonly long[] ticksAfter = new long[Enum.GetValues<EnginePhase>().Length];
        private long lastTicks = Stopwatch.GetTimestamp();
        private long start;
        private long lastBytes = GC.GetAllocatedBytesForCurrentThread();
        private EnginePhase lastPhase = EnginePhase.EndOfFrame;

        public RideAutopilot? Pilot { get; set; }

        /// <summary>Bytes allocated after each phase's systems ran and before the next phase, since <see cref="Clear"/>.</summary>
        public ReadOnlySpan<long> BytesAfter => bytesAfter;

        public void OnPhase(EnginePhase phase)
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            bytesAfter[(int)lastPhase] += now - lastBytes;
            long ticks = Stopwatch.GetTimestamp();
            ticksAfter[(int)lastPhase] += ticks - lastTicks;
            lastTicks = ticks;
            lastPhase = phase;
            switch (phase)
            {
                case EnginePhase.FixedStepBeforeUpdate:
                    start = Stopwatch.GetTimestamp();
                    break;
                case EnginePhase.FixedStepAfterPhysics:
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    break;
                case EnginePhase.LateUpdate:
                    Pilot?.Drive(Time.DeltaTime);
                    break;
            }

            lastBytes = GC.GetAllocatedBytesForCurrentThread();
        }

        /// <summary>Milliseconds spent after each phase's systems ran and before the next phase, since <see cref="Clear"/>.</summary>
        public double MsAfter(EnginePhase phase) => ticksAfter[(int)phase] * 1000.0 / Stopwatch.Frequency;

        public void Clear()
        {
            times.Clear();
            Array.Clear(bytesAfter);
            Array.Clear(ticksAfter);
        }

        public double[] Times() => times.ToArray();
    }
}
