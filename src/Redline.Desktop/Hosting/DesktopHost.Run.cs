using Raylib_cs;
using Redline.Desktop.Rendering;
using Redline.Engine;

namespace Redline.Desktop.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>Frame time used headless, and for a window's first frame, in seconds.</summary>
    public const float HeadlessDeltaTime = 1f / 60f;

    /// <summary>Exit code for a scene that is not registered.</summary>
    public const int ExitUnknownScene = 3;

    /// <summary>
    /// Set to 1 in a measuring run to log each draw's time and fragments after the steady figures; to "submit" for
    /// the time each draw costs the main thread alone.
    /// </summary>
    public const string BenchDrawsVariable = "REDLINE_BENCH_DRAWS";

    private const int BenchDrawFrames = 5;

    private SceneRenderer? renderer;

    /// <summary>When each stage of this run's start ended.</summary>
    public StartStages StartStages { get; } = new();
    private long steadyFrame;
    private long steadyTicks;
    private long steadyBytes;
    private TimeSpan steadyCpu;

    /// <summary>Registers the game's scenes, templates and data once the runtime exists.</summary>
    public Action? InstallContent { get; set; }

    /// <summary>
    /// Runs until the window's close button, <see cref="Application.Quit"/>, or the requested frame count; then
    /// writes the screenshot (when asked, from a last drawing of the final state), stops the services and closes
    /// the window. Returns the process exit code.
    /// </summary>
    public int Run()
    {
        StartStages.Mark(StartStage.Main);
        // Headless there is no window and no sound device: nobody sees or hears the run.
        Runtime = new EngineRuntime(new EngineOptions { DataPath = Options.DataDir, Presented = !IsHeadless });
        Screen.SetSize(Options.Width, Options.Height);
        Debug.OpenLogFile(Path.Combine(Application.DataPath, "redline.log"));
        DemoScene.Register();
        BoxesScene.Register();
        InstallContent?.Invoke();
        StartStages.Mark(StartStage.Content);
        if (!IsHeadless)
        {
            OpenWindow();
            StartStages.Mark(StartStage.Window);
        }

        int started = 0;
        try
        {
            for (; started < services.Count; started++)
            {
                services[started].Start(this);
            }

            if (!LoadStartScene())
            {
                return ExitUnknownScene;
            }

            StartStages.Mark(StartStage.StartScene);

            long startTicks = System.Diagnostics.Stopwatch.GetTimestamp();
            long startBytes = GC.GetAllocatedBytesForCurrentThread();
            Loop();
            ReportFrameRate(System.Diagnostics.Stopwatch.GetElapsedTime(startTicks), GC.GetAllocatedBytesForCurrentThread() - startBytes);
            string? draws = Options.Bench ? Environment.GetEnvironmentVariable(BenchDrawsVariable) : null;
            if (renderer is not null && draws is "1" or "submit")
            {
                renderer.ProfileDraws(BenchDrawFrames, submitOnly: draws == "submit");
            }

            FinishScreenshot();
            return 0;
        }
        finally
        {
            for (int i = started - 1; i >= 0; i--)
            {
                services[i].Stop(this);
            }

            CloseWindow();
            Debug.CloseLogFile();
        }
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: under software GL it costs 40 % of the frame rate (124 to 71 frames per second on the
        // 300-box scene), and the window must keep 60.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Options.Width, Options.Height, Title);

        // Escape is the game's back key; only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Options.Bench ? 0 : DefaultFrameRate);
        renderer = new SceneRenderer(this);
        Runtime!.AddSystem(renderer);
    }

    private void CloseWindow()
    {
        if (renderer is null)
        {
            return;
        }

        Runtime?.RemoveSystem(renderer);
        renderer.Dispose();
        renderer = null;
        Raylib.CloseWindow();
    }

    private bool LoadStartScene()
    {
        if (Options.Scene is string name)
        {
            if (!SceneManager.IsRegistered(name))
            {
                Debug.LogError($"Scene '{name}' is not registered.");
                return false;
            }

            SceneManager.LoadScene(name);
            return true;
        }

        if (SceneManager.IsRegistered(0))
        {
            SceneManager.LoadScene(0);
        }
        else
        {
            SceneManager.LoadScene(DemoSceneName);
        }

        return true;
    }

    private void Loop()
    {
        EngineRuntime runtime = Runtime!;
        bool focused = true;
        int frameRate = DefaultFrameRate;
        while (Options.Frames is not int limit || FrameCount < limit)
        {
            float dt = HeadlessDeltaTime;
            if (!IsHeadless)
            {
                if (Raylib.WindowShouldClose())
                {
                    Application.Quit();
                    break;
                }

                float measured = Raylib.GetFrameTime();
                dt = measured > 0f ? measured : HeadlessDeltaTime;
                Screen.SetSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    runtime.SetFocus(focused);
                }

                int wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
                if (wanted != frameRate && !Options.Bench)
                {
                    frameRate = wanted;
                    Raylib.SetTargetFPS(frameRate);
                }

                for (int i = 0; i < inputSources.Count; i++)
                {
                    inputSources[i].Poll(this);
                }
            }

            runtime.Tick(dt);
            for (int i = 0; i < services.Count; i++)
            {
                services[i].Update(this, dt);
            }

            FrameCount++;
            if (FrameCount == 1)
            {
                StartStages.Mark(StartStage.FirstFrame);
            }

            if (Options.Bench && Options.Frames is int frames && FrameCount == frames / 4)
            {
                MarkSteadyStart();
            }

            if (Application.QuitRequested)
            {
                break;
            }
        }
    }

    private void MarkSteadyStart()
    {
        steadyFrame = FrameCount;
        steadyTicks = System.Diagnostics.Stopwatch.GetTimestamp();
        steadyCpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        renderer?.ResetTimes();

        // Taken last: reading the process's processor time makes garbage that is not the frames'.
        steadyBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    private void ReportFrameRate(TimeSpan elapsed, long allocatedBytes)
    {
        if (IsHeadless || FrameCount == 0 || elapsed <= TimeSpan.Zero)
        {
            return;
        }

        if (Options.Bench && steadyFrame > 0 && FrameCount > steadyFrame)
        {
            long frames = FrameCount - steadyFrame;
            double steadySeconds = System.Diagnostics.Stopwatch.GetElapsedTime(steadyTicks).TotalSeconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - steadyBytes;
            double cpu = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - steadyCpu).TotalMilliseconds / frames;
            FragmentCounter? counter = renderer?.Fragments;
            double pixels = (double)Math.Max(1, Raylib.GetRenderWidth()) * Math.Max(1, Raylib.GetRenderHeight());
            double written = counter is { Frames: > 0 } ? (double)counter.Total / counter.Frames : 0d;
            double rasterised = counter is { Frames: > 0 } ? (double)counter.InvocationTotal / counter.Frames : 0d;
            string fragments = counter is null ? "fragments not counted"
                : FormattableString.Invariant($"{written / 1e6:F2} M fragments per frame past the depth test ({written / pixels:F2} x the pixels)")
                  + (counter.CountsInvocations ? FormattableString.Invariant($", {rasterised / 1e6:F2} M shader invocations ({rasterised / pixels:F2} x)") : string.Empty);
            Debug.Log(FormattableString.Invariant(
                $"Bench: {frames} steady frames in {steadySeconds:F2} s, {frames / steadySeconds:F1} frames per second, {(double)bytes / frames:F1} bytes allocated per frame, {fragments}, {renderer?.LastDrawCount ?? 0} objects and {renderer?.LastTriangleCount ?? 0} triangles drawn in the last frame; {renderer?.TimeReport()} of {steadySeconds * 1000.0 / frames:F2} ms; {cpu:F2} ms of processor time per frame over all threads."));
        }

        double seconds = elapsed.TotalSeconds;
        Debug.Log(FormattableString.Invariant(
            $"Desktop: {FrameCount} frames in {seconds:F2} s, {FrameCount / seconds:F1} frames per second, {renderer?.LastDrawCount ?? 0} objects drawn in the last frame, {allocatedBytes / FrameCount} bytes allocated per frame on the main thread (first frames included)."));
    }

    private void FinishScreenshot()
    {
        if (Options.ScreenshotPath is not string path)
        {
            return;
        }

        if (renderer is null)
        {
            Debug.LogWarning("--screenshot needs a window; no picture is taken when headless.");
            return;
        }

        renderer.DrawFrame(path);
    }

    /// <summary>Draws the current state once more and saves it as a PNG (developer scenes use it mid-run).</summary>
    public void SaveScreenshot(string path)
    {
        if (renderer is null)
        {
            Debug.LogWarning("A screenshot needs a window; none is taken when headless.");
            return;
        }

        renderer.DrawFrame(path);
    }

    /// <summary>Every layer's depth mask (see <see cref="IRenderLayer.DrawDepthMask"/>), with colour writes off.</summary>
    internal void DrawDepthMasks()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.ColorMask(false, false, false, false);
        Raylib_cs.Rlgl.EnableDepthTest();
        Raylib_cs.Rlgl.EnableDepthMask();
        for (int i = 0; i < renderLayers.Count; i++)
        {
            renderLayers[i].DrawDepthMask(this);
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.DisableDepthTest();
        Raylib_cs.Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Draws every render layer; called by the scene renderer after the cameras.</summary>
    internal void DrawLayers()
    {
        for (int i = 0; i < renderLayers.Count; i++)
        {
            renderLayers[i].Draw(this);
        }
    }
}
