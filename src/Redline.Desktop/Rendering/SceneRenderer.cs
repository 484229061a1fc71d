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

    public SceneRenderer(DesktopHost host)
    {
        this.host = host;
        if (host.Options.Bench)
        {
            fragments = FragmentCounter.TryCreate();
        }
    }

    /// <summary>The fragment count of a measuring run, or null.</summary>
    public FragmentCounter? Fragments => fragments;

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
        Raylib.BeginDrawing();
        fragments?.Begin();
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
            Collect(cameras[i], view);
            draws += opaque.Count + transparent.Count;
            gl.DrawCamera(view, lighting, opaque, transparent, frame);
        }

        LastDrawCount = draws;
        LastTriangleCount = gl.Triangles;
        gl.Triangles = 0;
        host.DrawLayers();
        if (screenshotPath is not null && !Screenshot.Save(screenshotPath))
        {
            Debug.LogError($"Could not write the screenshot to '{screenshotPath}'.");
        }

        fragments?.End();
        Raylib.EndDrawing();
        if (frame % SweepInterval == 0)
        {
            RenderRegistry.Prune();
            gl.Meshes.Evict(frame);
        }
    }

    public void Dispose()
    {
        fragments?.Dispose();
        gl.Dispose();
    }
}
