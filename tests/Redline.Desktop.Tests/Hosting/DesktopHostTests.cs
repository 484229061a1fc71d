/*
 * Drives DesktopHost headless and checks its frame loop, exit codes, part ordering and part
 * discovery. RecordingService writes down each call the host makes, and QuitAtFrame ends a run
 * early; tests add them by hand before Run and then read the recorded calls. Each test has its own
 * data folder, removed in Dispose.
 */
using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop.Tests.Hosting;

[Collection(HeadlessCollection.Name)]
public class DesktopHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each one gets a fresh name. Only the name is made
    /// here, hence the existence check in Dispose.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redline-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Plays all three part roles at once, so one instance shows which of them the host calls. The
    /// attribute keeps it out of discovery, which its implicit parameterless constructor would
    /// otherwise allow.
    /// </summary>
    [ManualDesktopPart]
    public sealed class RecordingService : IDesktopService, IRenderLayer, IDeviceInput
    {
        public List<string> Calls { get; } = new();

        public int Order { get; init; }

        public string Label { get; init; } = "";

        public void Start(DesktopHost host)
        {
            // Notes whether the demo scene is already registered when services start; the headless
            // test expects "start:True:True".
            Calls.Add($"{Label}start:{host.IsHeadless}:{SceneManager.IsRegistered(DesktopHost.DemoSceneName)}");
            Shared?.Add(Label + "start");
        }

        /// <summary>
        /// Invariant formatting keeps the decimal point in any culture: 1/60 s becomes
        /// "update:0.0167".
        /// </summary>
        public void Update(DesktopHost host, float deltaTime) => Calls.Add(FormattableString.Invariant($"update:{deltaTime:F4}"));

        public void Stop(DesktopHost host)
        {
            Calls.Add($"{Label}stop:{host.FrameCount}");
            Shared?.Add(Label + "stop");
        }

        public void Draw(DesktopHost host) => Calls.Add("draw");

        public void Poll(DesktopHost host) => Calls.Add("poll");

        /// <summary>
        /// One list handed to several instances shows their order relative to each other, which the
        /// separate Calls lists cannot.
        /// </summary>
        public List<string>? Shared { get; init; }
    }

    [Fact]
    public void Headless_runs_the_frames_loads_the_demo_scene_and_drives_services_but_no_window_parts()
    {
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 5, DataDir = dataDir });
        var service = new RecordingService();
        host.Add(service);

        Assert.Equal(0, host.Run());

        Assert.Equal(5, host.FrameCount);
        Assert.Equal("start:True:True", service.Calls[0]);
        Assert.Equal("stop:5", service.Calls[^1]);
        // Every one of the five frames must bring an update with the fixed step of 1/60 s.
        Assert.Equal(5, service.Calls.Count(c => c == "update:0.0167"));
        // Drawing and polling belong to a window, so a headless run must skip them even though the
        // part offers both.
        Assert.DoesNotContain("draw", service.Calls);
        Assert.DoesNotContain("poll", service.Calls);
        Assert.Equal(DesktopHost.DemoSceneName, SceneManager.GetActiveScene().Name);
        Assert.NotNull(Camera.Main);
        Assert.Equal(5, Time.FrameCount);
    }

    [Fact]
    public void An_unknown_scene_fails_with_its_exit_code_and_still_stops_the_services()
    {
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 5, Scene = "Nowhere", DataDir = dataDir });
        var service = new RecordingService();
        host.Add(service);
        using LogCapture log = Debug.Capture();

        Assert.Equal(DesktopHost.ExitUnknownScene, host.Run());

        Assert.Equal(0, host.FrameCount);
        Assert.Contains(log.Lines, line => line.Contains("Scene 'Nowhere' is not registered.", StringComparison.Ordinal));
        // No frame ran, yet Stop must still come, so that services can release what they took in
        // Start.
        Assert.Equal("stop:0", service.Calls[^1]);
    }

    [Fact]
    public void Quit_from_the_game_ends_the_loop_after_that_frame()
    {
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 100, DataDir = dataDir });
        host.Add(new QuitAtFrame(3));
        Assert.Equal(0, host.Run());
        // The frame that asks to quit is finished and counted, so the run ends at 3 of the 100
        // frames.
        Assert.Equal(3, host.FrameCount);
    }

    [Fact]
    public void Parts_are_ordered_per_kind_and_started_and_stopped_in_mirror_order()
    {
        var shared = new List<string>();
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1, DataDir = dataDir });
        var late = new RecordingService { Order = 10, Label = "late", Shared = shared };
        var early = new RecordingService { Order = -5, Label = "early", Shared = shared };
        var middle = new RecordingService { Order = 0, Label = "middle", Shared = shared };
        host.Add(late);
        host.Add(early);
        host.Add(middle);
        // The same instance added twice must be kept once; the lists and the start order below
        // would show a repeat.
        host.Add(middle);

        // Sorted by ascending Order (-5, 0, 10), not by the order of adding. The instances
        // implement all three interfaces, so each list must hold all of them.
        Assert.Equal([early, middle, late], host.Services);
        Assert.Equal([early, middle, late], host.RenderLayers);
        Assert.Equal([early, middle, late], host.InputSources);
        host.Run();
        Assert.Equal(["earlystart", "middlestart", "latestart", "latestop", "middlestop", "earlystop"], shared);
    }

    [Fact]
    public void Discovery_makes_public_parts_with_a_parameterless_constructor_and_skips_manual_ones()
    {
        // This host is never run, so it needs no data folder.
        var host = new DesktopHost(new DesktopOptions { Headless = true });
        host.AddPartsFrom(typeof(DesktopHostTests).Assembly);
        Assert.Contains(host.Services, s => s is QuitAtFrame);
        Assert.DoesNotContain(host.Services, s => s is RecordingService);
        Assert.Contains(host.RenderLayers, l => l is DiscoveredLayer);
    }

    /// <summary>Asks the game to quit during the given frame.</summary>
    public sealed class QuitAtFrame : IDesktopService
    {
        private readonly int frame;

        /// <summary>
        /// The constructor that discovery uses. int.MaxValue puts the quit out of reach, so a
        /// discovered instance does not end a run.
        /// </summary>
        public QuitAtFrame()
            : this(int.MaxValue)
        {
        }

        public QuitAtFrame(int frame) => this.frame = frame;

        public void Start(DesktopHost host)
        {
        }

        public void Update(DesktopHost host, float deltaTime)
        {
            // At or past the frame, rather than exactly on it, so the request still comes if that
            // count is never seen.
            if (Time.FrameCount >= frame)
            {
                Application.Quit();
            }
        }

        public void Stop(DesktopHost host)
        {
        }
    }

    /// <summary>
    /// Has no effect when drawn; it exists for the discovery test to find.
    /// </summary>
    public sealed class DiscoveredLayer : IRenderLayer
    {
        public void Draw(DesktopHost host)
        {
        }
    }
}
