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
            double firstTrigger = -1;
            long firstTriggerBytes = 0;
            var pilot = new KeyPilot(scene);
            float ridden = 0f;
            while (ridden < seconds && (game.GameStatus != GameStatus.GameEnd))
            {
                if (go && game.GameStatus == GameStatus.InGame)
                {
                    pilot.Step(0.02f);
                    ridden += 0.02f;
                }

                int before = triggers;
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                runtime.RunFrames(1, 0.02f);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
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
                if (before == 0 && triggers > 0)
                {
                    firstTrigger = ms;
                    firstTriggerBytes = bytes;
                }
            }

            KeyPilot.Release();
            times.Sort();
            int n = times.Count;
            Console.WriteLine(string.Format(c, "ride {0} on {1}: {2:F1} s ridden ({3} frames after GO){4}", rideNumber, map, ridden, n,
                game.GameStatus == GameStatus.GameEnd ? ", ended by a crash" : ""));
            if (n > 0)
            {
                Console.WriteLine(string.Format(c, "  ms per frame after GO: median {0:F2}, p99 {1:F2}, max {2:F2}; frames over 20 ms: {3}",
                    times[n / 2], times[Math.Min(n - 1, (int)(n * 0.99))], times[n - 1], times.Count(t => t > 20.0)));
            }

            Console.WriteLine(string.Format(c, "  first road trigger frame: {0:F2} ms, {1} bytes; slowest countdown frame {2:F2} ms",
                firstTrigger, firstTriggerBytes, countdownWorst));
            dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
            runtime.RunFrames(60, 0.02f);
        }

        return 0;
    }
}
