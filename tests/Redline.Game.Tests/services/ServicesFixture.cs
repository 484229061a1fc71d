using Redline.Engine;
using Redline.Game.Content.Data;
using Redline.Game.Services.Platform;
using Redline.Game.Tests.Core;
using Redline.Sdk.Analytics;
using Redline.Sdk.Cloud;
using Redline.Sdk;

namespace Redline.Game.Tests.Services;

/// <summary>
/// A fresh engine on a fresh data folder with the shipped texts and scripted services; <see cref="NextRun"/> starts
/// the application again on the same folder, as a second launch would.
/// </summary>
public abstract class ServicesFixture : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "redline-game-services-tests", Guid.NewGuid().ToString("N"));
    private LogCapture capture;

    protected ServicesFixture()
    {
        Directory.CreateDirectory(dataFolder);
        capture = Start();
    }

    protected EngineRuntime Runtime { get; private set; } = null!;

    protected LogCapture Log => capture;

    protected ScriptedCloudServices Cloud { get; private set; } = null!;

    protected ScriptedProductAnalytics Product { get; private set; } = null!;

    protected string DataFolder => dataFolder;

    /// <summary>Keys the services see; set before <see cref="NextRun"/> to change them.</summary>
    protected SdkKeys Keys { get; set; } = SdkKeys.None;

    public void Dispose()
    {
        capture.Dispose();
        TempFolders.Delete(dataFolder);
    }

    /// <summary>Starts the application again on the same data folder with new scripted services.</summary>
    protected void NextRun()
    {
        capture.Dispose();
        capture = Start();
    }

    /// <summary>Runs <paramref name="action"/> inside a frame, as game code runs, then lets continuations run.</summary>
    protected void InFrame(Action action, int framesAfter = 8)
    {
        new GameObject("frame action").AddComponent<FrameAction>().Action = action;
        Runtime.RunFrames(1 + framesAfter, 1f / 60f);
    }

    protected void Frames(int count) => Runtime.RunFrames(count, 1f / 60f);

    private LogCapture Start()
    {
        Runtime = new EngineRuntime(new EngineOptions { DataPath = dataFolder });
        Debug.WriteToStandardError = false;
        ShippedTextResources.Install();
        Cloud = new ScriptedCloudServices();
        Product = new ScriptedProductAnalytics();
        PlatformServices.Install(
            environment: new SdkEnvironment(dataFolder, Keys),
            cloud: Cloud,
            productAnalytics: Product);
        return Debug.Capture();
    }

    private sealed class FrameAction : MonoBehaviour
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            Action? action = Action;
            Action = null;
            action?.Invoke();
        }
    }
}
