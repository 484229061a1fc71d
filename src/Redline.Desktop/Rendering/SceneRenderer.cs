using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Material = Redline.Engine.Material;

namespace Redline.Desktop.Rendering;

/// <summary>
/// The engine's render phase on the desktop: draws every enabled camera in depth order (each over the renderers it
/// may see), then the host's render layers, and presents the frame.
/// </summary>
internal sealed partial class SceneRenderer : IEngineSystem, IDisposable
{
    /// <summary>Frames between sweeps of destroyed objects and unused GPU meshes.</summary>
    private const int SweepInterval = 60;

    private readonly DesktopHost host;
    private readonly GlRenderer gl = new();
    private readonly List<Camera> cameras = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> transparent = new();
    private readonly Engine.Mesh particleCube = MeshBuilder.Box(Vector3.One);
    private readonly Engine.Mesh particleQuad = MeshBuilder.Quad(1f, 1f);
    private readonly Material?[] defaultParticleMaterials = [new Material("Particle", Engine.Color.White, ShaderKind.Unlit)];
    private readonly Material?[] defaultBillboardMaterials =
        [new Material("Puff", Engine.Color.White, ShaderKind.Unlit) { MainTexture = SoftDot.Create() }];
    private readonly Dictionary<Material, Material?[]> particleMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly LampSet lamps = new();
    private readonly FragmentCounter? fragments;
    private long frame;
    private long sceneTicks;
    private long collectTicks;
    private long layerTicks;
    private long presentTicks;
    private long timedFrames;

    public SceneRenderer(DesktopHost host)
    {
        this.host = host;
        gl.DepthMask = host.DrawDepthMasks;
        if (host.Options.Bench)
        {
            fragments = FragmentCounter.TryCreate();
        }
    }

    /// <summary>The fragment count of a measuring run, or null.</summary>
    public FragmentCounter? Fragments => fragments;

    /// <summary>Starts the drawing-time totals of <see cref="TimeReport"/> afresh (at a measuring run's steady start).</summary>
    public void ResetTimes()
    {
        sceneTicks = 0;
        collectTicks = 0;
        layerTicks = 0;
        presentTicks = 0;
        timedFrames = 0;
    }

    /// <summary>Mean milliseconds per frame since <see cref="ResetTimes"/>: the cameras, the render layers, the present.</summary>
    public string TimeReport()
    {
        double f = Math.Max(1, timedFrames) * (double)System.Diagnostics.Stopwatch.Frequency / 1000.0;
        return FormattableString.Invariant(
            $"{sceneTicks / f:F2} ms cameras ({collectTicks / f:F2} ms choosing what to draw), {layerTicks / f:F2} ms layers, {presentTicks / f:F2} ms present per frame");
    }

    /// <summary>Draws counted this frame, for diagnostics and benchmarks.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Triangles submitted in the last frame's cameras.</summary>
    public long LastTriangleCount { get; private set; }

    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.Render)
        {
            DrawFrame(null);
        }
    }

    /// <summary>Draws and presents one frame; with <paramref name="screenshotPath"/> saves it as a PNG first.</summary>
    public void DrawFrame(string? screenshotPath)
    {
        frame++;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        DrawProfiler? profiler = gl.Profiler;
        if (profiler is null)
        {
            fragments?.Begin();
        }
        Camera.GetAllCameras(cameras);
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }

        SceneLighting lighting = ReadLighting();
        lighting.Lamps = lamps;
        int draws = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            CameraView view = ReadView(cameras[i]);
            if (view.ViewportWidth <= 0 || view.ViewportHeight <= 0)
            {
                continue;
            }

            lamps.Fill(view.Position, view.Far);
            long c0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Collect(cameras[i], view);
            collectTicks += System.Diagnostics.Stopwatch.GetTimestamp() - c0;
            draws += opaque.Count + transparent.Count;
            gl.DrawCamera(view, lighting, opaque, transparent, frame);
        }

        LastDrawCount = draws;
        LastTriangleCount = gl.Triangles;
        gl.Triangles = 0;
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        profiler?.Begin("render layers (UI)");
        host.DrawLayers();
        profiler?.End();
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (screenshotPath is not null && !Screenshot.Save(screenshotPath))
        {
            Debug.LogError($"Could not write the screenshot to '{screenshotPath}'.");
        }

        if (profiler is null)
        {
            fragments?.End();
        }
        else
        {
            profiler.Frames++;
        }

        Raylib.EndDrawing();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        sceneTicks += t1 - t0;
        layerTicks += t2 - t1;
        presentTicks += t3 - t2;
        timedFrames++;
        if (frame % SweepInterval == 0)
        {
            RenderRegistry.Prune();
            gl.Meshes.Evict(frame);
        }
    }

    /// <summary>
    /// Draws <paramref name="frames"/> more frames of the current state with every draw measured on its own and
    /// logs where the time and the fragments went (a measuring run's report; the steady figures are taken before).
    /// </summary>
    public void ProfileDraws(int frames, bool submitOnly = false)
    {
        DrawProfiler? profiler = DrawProfiler.TryCreate(fragments?.CountsInvocations ?? false, submitOnly);
        if (profiler is null)
        {
            return;
        }

        gl.Profiler = profiler;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                DrawFrame(null);
            }
        }
        finally
        {
            gl.Profiler = null;
        }

        profiler.Report((double)Math.Max(1, Raylib.GetRenderWidth()) * Math.Max(1, Raylib.GetRenderHeight()));
        profiler.Dispose();
    }

    public void Dispose()
    {
        fragments?.Dispose();
        gl.Dispose();
    }
}
