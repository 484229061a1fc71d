using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Game.Content;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Bench.Soak;

/// <summary>
/// A long soak of rides through the real flow, headless: garage, desert ride of a few seconds, back to the garage,
/// over and over. Reports the live heap (after a full collection) and the ground lookup cache every so many rides,
/// so a leak that grows with rides shows as a rising line. <c>dotnet Redline.Bench.dll ride-soak [rides]</c>.
/// </summary>
public static class RideSoakRun
{
    public static int Run(int rides)
    {
        string data = Directory.CreateTempSubdirectory("redline-ride-soak-").FullName;
        Debug.WriteToStandardError = false;
        var runtime = new EngineRuntime(new EngineOptions { DataPath = data });
        GameContent.Install();
        SceneManager.LoadScene(0);
        runtime.RunFrames(100, 0.02f);
        var input = (MainContextInput)MainContextView.instance!.context!;
        var bus = input.injectionBinder.GetInstance<IEventDispatcher>();
        var game = input.injectionBinder.GetInstance<GameModel>();
        int every = Math.Max(1, rides / 10);
        Console.WriteLine("rides  live heap MB  ground cache entries");
        for (int ride = 1; ride <= rides; ride++)
        {
            bus.Dispatch(EventGlobal.E_LoadGameScene, "desert");
            for (int i = 0; i < 400 && game.GameStatus != GameStatus.InGame; i++)
            {
                runtime.RunFrames(1, 0.02f);
            }

            runtime.RunFrames(150, 0.02f); // countdown and a little riding
            bus.Dispatch(EventGlobal.E_LoadGarageScene);
            runtime.RunFrames(60, 0.02f);
            if (ride % every == 0 || ride == 1)
            {
                long live = GC.GetTotalMemory(forceFullCollection: true);
                int cache = GroundDetection.HasInstance ? GroundDetection.Instance!.GroundsDictionary.Count : 0;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ride,5}  {live / 1048576.0,12:F1}  {cache,20}"));
            }
        }

        Directory.Delete(data, recursive: true);
        return 0;
    }
}
