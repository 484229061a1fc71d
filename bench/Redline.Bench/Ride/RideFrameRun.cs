/*
 * Boots the game without a renderer, plays two rides in the same runtime and prints how long their
 * frames took. Event listeners set a flag at GO and count road triggers, and the frame loop
 * compares those counters before and after each frame to tell what happened in it. Only frames
 * after GO that end with the ride still running enter the statistics; countdown frames keep just
 * their worst time. After each ride the game returns to the garage, so the second starts from the
 * same place with the first one's code already run.
 */
using System.Diagnostics;
using System.Globalization;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Game.Content;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using KeyPilot = Redline.Game.Tests.Ride.Traffic.RideAutopilot;

namespace Redline.Bench.Ride;

/// <summary>
/// Wall-clock milliseconds of every frame of headless rides started from the garage and ridden by the tests'
/// autopilot at 50 Hz: the slowest frames, the first road trigger's frame (time and bytes), and frames over 20 ms.
/// <c>dotnet bench/Redline.Bench/bin/Release/net10.0/Redline.Bench.dll ride-frames [seconds] [map]</c>
/// </summary>
public static class RideFrameRun
{
    public static int Run(float seconds = 60f, string map = "desert")
    {
        // A new folder for each run keeps saved data of an earlier run from changing this one.
        string data = Path.Combine(Path.GetTempPath(), "redline-bench-ride", Guid.NewGuid().ToString("N"));
        Redline.Engine.Debug.WriteToStandardError = false;
        var runtime = new EngineRuntime(new EngineOptions { DataPath = data });
        GameContent.Install();
        SceneManager.LoadScene(0);
        runtime.RunFrames(100, 0.02f);
        var input = (MainContextInput)MainContextView.instance!.context!;
        IEventDispatcher dispatcher = input.injectionBinder.GetInstance<IEventDispatcher>();
        var game = input.injectionBinder.GetInstance<GameModel>();
        var scene = input.injectionBinder.GetInstance<InGameSceneModel>();
        bool go = false;
        int triggers = 0;
        // The listeners are added once and capture these variables, so each ride resets the values
        // instead of subscribing again.
        dispatcher.AddListener(EventGlobal.E_StartGameTimerComplete, () => go = true);
        dispatcher.AddListener(EventGlobal.E_NextRoadSegmentTriggerEnterFor, () => triggers++);
        CultureInfo c = CultureInfo.InvariantCulture;

        for (int rideNumber = 1; rideNumber <= 2; rideNumber++)
        {
            go = false;
            triggers = 0;
            dispatcher.Dispatch(EventGlobal.E_LoadGameScene, map);
            var times = new List<double>();
            double countdownWorst = 0;
            // -1 stays in the report when no road trigger fired during the ride; firstContact
            // works the same way.
            double firstTrigger = -1;
            long firstTriggerBytes = 0;
            var pilot = new KeyPilot(scene);
            float ridden = 0f;
            int contacts = 0;
            bool hooked = false;
            var slow = new List<string>();
            double firstContact = -1;
            // Only ridden time counts towards the limit, not loading or countdown: 60 s takes
            // about 3000 frames of 0.02 s after GO.
            while (ridden < seconds && (game.GameStatus != GameStatus.GameEnd))
            {
                if (go && game.GameStatus == GameStatus.InGame)
                {
                    // The pilot acts before the frame runs, outside the timed part, so its cost is
                    // not in the frame's figures.
                    pilot.Step(0.02f);
                    ridden += 0.02f;
                }

                // Runs once per ride, at the first pass after GO. Inactive cars are included, so
                // those switched on later report contacts too.
                if (go && !hooked)
                {
                    hooked = true;
                    foreach (var car in scene.traficSpawner!.model.parent!.GetComponentsInChildren<Kavo.VehicleController>(includeInactive: true))
                    {
                        car.CollisionAction += (_, other) =>
                        {
                            // Counts a contact only when the other collider's body is itself a
                            // car; a collider with no body gives null and is ignored.
                            if (other.Collider.AttachedRigidbody?.GetComponent<Kavo.CarController>() is not null)
                            {
                                contacts++;
                            }
                        };
                    }
                }

                int before = triggers;
                int contactsBefore = contacts;
                int gcs = GC.CollectionCount(0);
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                // The clock starts after the other readings, so taking them is not timed.
                long start = Stopwatch.GetTimestamp();
                runtime.RunFrames(1, 0.02f);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                // Checked after the frame, so loading frames and the frame in which a crash ends
                // the ride are left out.
                if (game.GameStatus != GameStatus.InGame)
                {
                    continue;
                }

                if (!go)
                {
                    countdownWorst = Math.Max(countdownWorst, ms);
                    continue;
                }

                times.Add(ms);
                // True in just one frame per ride, the one that takes the contact count from zero.
                if (contactsBefore == 0 && contacts > 0)
                {
                    firstContact = ms;
                }

                // Frames are listed from 10 ms, a lower bar than the 20 ms used for the count in
                // the summary.
                if (ms > 10.0)
                {
                    slow.Add(string.Format(c, "{0:F1} ms at {1:F2} s ({2} B{3}{4}{5})", ms, ridden, bytes,
                        GC.CollectionCount(0) > gcs ? ", GC" : "", triggers > before ? ", road trigger" : "",
                        contacts > contactsBefore ? ", car-on-car contact" : ""));
                }
                if (before == 0 && triggers > 0)
                {
                    firstTrigger = ms;
                    firstTriggerBytes = bytes;
                }
            }

            KeyPilot.Release();
            times.Sort();
            int n = times.Count;
            // The arguments are not in printing order: {1}, the done state, comes last in the
            // text.
            Console.WriteLine(string.Format(c, "warm-up: {0} methods compiled in {2:F0} ms over {3} frames, {1}", Redline.Game.Ride.Flow.RideWarmUp.Prepared,
                Redline.Game.Ride.Flow.RideWarmUp.Done ? "done" : "not done", Redline.Game.Ride.Flow.RideWarmUp.SpentMs, Redline.Game.Ride.Flow.RideWarmUp.Frames));
            Console.WriteLine(string.Format(c, "ride {0} on {1}: {2:F1} s ridden ({3} frames after GO){4}", rideNumber, map, ridden, n,
                game.GameStatus == GameStatus.GameEnd ? ", ended by a crash" : ""));
            // No frame is recorded if the ride ends before GO, and the indexing below needs at
            // least one.
            if (n > 0)
            {
                Console.WriteLine(string.Format(c, "  ms per frame after GO: median {0:F2}, p99 {1:F2}, max {2:F2}; frames over 20 ms: {3}",
                    times[n / 2], times[Math.Min(n - 1, (int)(n * 0.99))], times[n - 1], times.Count(t => t > 20.0)));
            }

            Console.WriteLine(string.Format(c, "  first road trigger frame: {0:F2} ms, {1} bytes; first car-on-car contact frame: {2:F2} ms ({3} contacts); slowest countdown frame {4:F2} ms",
                firstTrigger, firstTriggerBytes, firstContact, contacts, countdownWorst));
            foreach (string line in slow)
            {
                Console.WriteLine("  slow frame: " + line);
            }
            dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
            // 60 frames, 1.2 s of game time, let the garage load before the next ride is
            // requested.
            runtime.RunFrames(60, 0.02f);
        }

        return 0;
    }
}
