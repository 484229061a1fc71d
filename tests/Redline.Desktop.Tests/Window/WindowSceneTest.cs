using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop.Tests.Window;

/// <summary>
/// A test that draws a scene of its own in a real window (on the shared Xvfb display) and reads the screenshot:
/// the scene is registered once the host's runtime exists, run for a few frames, and its last picture is handed over.
/// </summary>
public abstract class WindowSceneTest(XvfbDisplay display) : IDisposable
{
    /// <summary>A fresh folder for the run's data and screenshot, removed after the test.</summary>
    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "redline-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="build"/>'s scene for <paramref name="frames"/> frames and checks its last picture.</summary>
    private protected void Shoot(string sceneName, int frames, Action<Scene> build, Action<Picture> check)
    {
        Assert.Equal(0, NativeEnvironment.Set("DISPLAY", display.Display));
        string shot = Path.Combine(Folder, "shot.png");
        var host = new DesktopHost(new DesktopOptions { Frames = frames, Scene = sceneName, ScreenshotPath = shot, DataDir = Folder });
        host.Add(new SceneSetup(sceneName, build));
        Assert.Equal(0, host.Run());

        Image image = Raylib.LoadImage(shot);
        try
        {
            check(new Picture(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [ManualDesktopPart]
    private sealed class SceneSetup(string name, Action<Scene> build) : IDesktopService
    {
        public void Start(DesktopHost host) => SceneManager.Register(name, -1, build);

        public void Update(DesktopHost host, float deltaTime)
        {
        }

        public void Stop(DesktopHost host)
        {
        }
    }
}
