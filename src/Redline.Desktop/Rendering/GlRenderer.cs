using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Draws prepared <see cref="DrawItem"/>s for one camera: sky gradient, opaque meshes, then transparent ones back to
/// front, with the sun, hemispheric ambient and linear distance fog. Needs an open raylib window.
/// </summary>
internal sealed partial class GlRenderer : IDisposable
{
    /// <summary>Half-diagonal (metres) from which a mesh counts as a surface others stand on or before.</summary>
    private const float SurfaceSize = 4f;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Comparison<DrawItem> BackToFront = CompareBackToFront;
    private static readonly Comparison<DrawItem> FrontToBack = CompareFrontToBack;

    private readonly SceneProgram?[] programs = new SceneProgram?[(int)ShaderSources.SceneVariant.Count];
    private readonly RlShader skyShader;
    private readonly SkyUniforms sky;
    private readonly Raylib_cs.Texture2D whiteTexture;
    private Vector3 cameraRight = Vector3.Right;
    private Vector3 cameraUp = Vector3.Up;
    private Vector3 cameraForward = Vector3.Forward;
    private RlMaterial material;
    private long cameraStamp;
    private CameraView frameView;
    private SceneLighting frameLighting;
    private bool lampsInView;

    public GlRenderer()
    {
        // The two variants every scene draws with are compiled up front, so a broken shader fails at the start; the
        // others when a surface first needs them (each costs the start a few milliseconds).
        programs[(int)ShaderSources.SceneVariant.Plain] = SceneProgram.Compile(ShaderSources.SceneVariant.Plain);
        programs[(int)ShaderSources.SceneVariant.Unlit] = SceneProgram.Compile(ShaderSources.SceneVariant.Unlit);
        const ShaderSources.SceneVariant flat = ShaderSources.SceneVariant.FlatColor;
        programs[(int)flat] = SceneProgram.Compile(flat);
        programs[(int)(flat | ShaderSources.SceneVariant.Unlit)] = SceneProgram.Compile(flat | ShaderSources.SceneVariant.Unlit);
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (programs[(int)ShaderSources.SceneVariant.Plain] is null || programs[(int)ShaderSources.SceneVariant.Unlit] is null
            || !Raylib.IsShaderValid(skyShader))
        {
            throw new InvalidOperationException("The scene shaders did not compile (see the raylib log above).");
        }

        sky = new SkyUniforms(skyShader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = programs[0]!.Shader;
        unsafe
        {
            whiteTexture = material.Maps[0].Texture;
        }
    }

    private readonly DynamicBatcher batcher = new();
    private readonly DynamicBatcher particleBatcher = new();

    public GpuMeshCache Meshes { get; } = new();

    /// <summary>Triangles submitted since the counter was last cleared, for the measuring run's report.</summary>
    public long Triangles { get; set; }

    public GpuTextureCache Textures { get; } = new();

    /// <summary>When set, every draw of the frame is measured on its own (a report frame, never a measured one).</summary>
    public DrawProfiler? Profiler { get; set; }

    /// <summary>Marks the pixels the render layers will cover opaquely, after each camera's clear (see IRenderLayer).</summary>
    public Action? DepthMask { get; set; }

    /// <summary>Draw calls made for batches in the last camera, for diagnostics.</summary>
    public int LastBatchCount => batcher.LastBatchCount;

    /// <summary>Draws one camera's view into its viewport. Call between BeginDrawing and EndDrawing.</summary>
    public void DrawCamera(in CameraView view, in SceneLighting lighting, List<DrawItem> opaque, List<DrawItem> transparent, long frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.ViewportX, view.ViewportY, view.ViewportWidth, view.ViewportHeight);
        cameraRight = view.Right;
        cameraUp = view.Up;
        cameraForward = view.Forward;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.ViewportX, view.ViewportY, view.ViewportWidth, view.ViewportHeight);
        Profiler?.Begin("clear");
        Clear(view, lighting);
        Profiler?.End();
        if (DepthMask is not null)
        {
            // What the UI will cover opaquely is not worth shading: its pixels get the nearest depth first.
            Profiler?.Begin("UI depth mask");
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            DepthMask();
            Rlgl.Viewport(view.ViewportX, view.ViewportY, view.ViewportWidth, view.ViewportHeight);
            Profiler?.End();
        }

        var dummy = new Camera3D(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.UnitY,
            view.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(dummy);
        Rlgl.SetMatrixProjection(GlMath.Perspective(view.FieldOfView, view.Aspect, view.Near, view.Far));
        Rlgl.SetMatrixModelView(GlMath.View(view));

        // The Z mirror keeps the picture the right way round, so the engine's front faces stay clockwise on
        // screen, which GL calls back faces: cull GL's front faces instead.
        Rlgl.SetCullFace(CullFront);
        // Each variant gets the frame's values when it is first used for this camera.
        cameraStamp++;
        frameView = view;
        frameLighting = lighting;
        lampsInView = lighting.Lamps is { Count: > 0 };

        // Occluders first, so the depth test rejects hidden pixels before shading them (software GL shades every
        // pixel it keeps): by the far side of their bounds, so the bike and the cars go before the road and the
        // floor they stand on. Small meshes wait in batches, drawn before the next mesh the size of a floor or a
        // wall (not before every bike part, which would only multiply the draws). A stretch of road or ground is
        // never batched, however few its vertices: it is drawn in its place with its own matrix, as moving it into
        // world space on the processor every frame costs more than the draw.
        opaque.Sort(FrontToBack);
        for (int i = 0; i < opaque.Count; i++)
        {
            if (DynamicBatcher.Accepts(opaque[i].Mesh) && opaque[i].Size < SurfaceSize)
            {
                AddToBatch(opaque[i]);
            }
            else
            {
                if (opaque[i].Size >= SurfaceSize)
                {
                    DrawBatches();
                }

                DrawItem(opaque[i], frame);
            }
        }

        DrawBatches();
        batcher.Reset();

        if (view.ClearFlags == CameraClearFlags.Skybox)
        {
            Profiler?.Begin("sky");
            DrawSky(view, lighting);
            Profiler?.End();
        }

        if (transparent.Count > 0)
        {
            transparent.Sort(BackToFront);
            Rlgl.DisableDepthMask();
            Raylib.BeginBlendMode(BlendMode.Alpha);
            for (int i = 0; i < transparent.Count; i++)
            {
                DrawItem(transparent[i], frame);
            }

            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
            particleBatcher.Reset();
        }

        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        batcher.Dispose();
        particleBatcher.Dispose();

        // Unloading the material unloads its (our scene) shader too; give back the default texture first, as the
        // cached textures were unloaded above.
        unsafe
        {
            material.Maps[0].Texture = whiteTexture;
        }

        // A variant that fell back to the plain one shares its shader: unload each shader once.
        var unloaded = new HashSet<uint> { material.Shader.Id };
        for (int v = 0; v < programs.Length; v++)
        {
            if (programs[v] is SceneProgram p && unloaded.Add(p.Shader.Id))
            {
                Raylib.UnloadShader(p.Shader);
            }
        }

        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(skyShader);
    }

    private void Clear(in CameraView view, in SceneLighting lighting)
    {
        switch (view.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(GlMath.ToRaylib(view.Background));
                break;
            case CameraClearFlags.Depth:
                GlDepth.Clear();
                break;
            case CameraClearFlags.Skybox:
                // The gradient itself is drawn after the opaque pass, only where nothing else was, and only above
                // the line past which it is the ground colour (see SkyClip).
                Raylib.ClearBackground(GlMath.ToRaylib(lighting.SkyGround));
                break;
        }
    }

    /// <summary>
    /// Fills the pixels the opaque pass left at the far depth with the sky gradient: one screen quad at depth 1,
    /// tested less-or-equal and not written, so a covered pixel is never shaded twice.
    /// </summary>
    private void DrawSky(in CameraView view, in SceneLighting lighting)
    {
        float tanY = MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[5];
        int count = SkyClip.Polygon(view.Forward, view.Right * (tanY * view.Aspect), view.Up * tanY, corners);
        if (count < 3)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        sky.Set(skyShader, view, lighting);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        GlDepth.SetFunction(GlDepth.LessOrEqual);
        Raylib.BeginShaderMode(skyShader);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 1; i + 1 < count; i++)
        {
            Rlgl.Vertex3f(corners[0].X, corners[0].Y, 0f);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, 0f);
            Rlgl.Vertex3f(corners[i + 1].X, corners[i + 1].Y, 0f);
        }

        Rlgl.End();
        Raylib.EndShaderMode();
        GlDepth.RestoreFunction();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawItem(in DrawItem item, long frame)
    {
        if (item.Particles is not null)
        {
            DrawParticles(item);
            return;
        }

        GpuMesh gpu = Meshes.Get(item.Mesh, frame);
        System.Numerics.Matrix4x4 model = GlMath.ToRaylib(item.Model);
        Material?[] materials = item.Materials;
        if (materials.Length == 0)
        {
            return;
        }

        for (int s = 0; s < gpu.PartCount; s++)
        {
            ref readonly Raylib_cs.Mesh part = ref gpu.Part(s);
            Material? m = materials[s < materials.Length ? s : materials.Length - 1];
            if (part.VertexCount == 0 || m is null)
            {
                continue;
            }

            bool blended = SurfaceKey.IsBlended(m.Kind);
            ApplySurface(SurfaceKey.From(m, item), flatColor: !blended && gpu.PartHasFlatColors(s));
            Profiler?.Begin(ProfileLabel(blended ? "blend" : "mesh", item.Mesh.Name, m.Name), part.TriangleCount);
            Raylib.DrawMesh(part, material, model);
            Profiler?.End();
            Triangles += part.TriangleCount;
        }
    }

    private static string ProfileLabel(string pass, string mesh, string material) => pass + " " + mesh + " / " + material;

    /// <summary>
    /// Picks the shader variant the surface needs, sets its uniforms and binds its texture (raylib's white one when
    /// it has none).
    /// </summary>
    private unsafe void ApplySurface(in SurfaceKey surface, bool flatColor = false)
    {
        SceneProgram program = Program(VariantOf(surface, lampsInView, flatColor));
        if (program.Stamp != cameraStamp)
        {
            program.Uniforms.SetFrame(program.Shader, frameView, frameLighting);
            program.Stamp = cameraStamp;
        }

        program.Uniforms.SetSurface(program.Shader, surface);
        material.Shader = program.Shader;
        material.Maps[0].Texture = surface.Texture is null ? whiteTexture : Textures.Get(surface.Texture);
    }

    /// <summary>The compiled variant, compiling it on first use; a variant that does not compile is logged once and drawn plain.</summary>
    private SceneProgram Program(ShaderSources.SceneVariant variant)
    {
        SceneProgram? program = programs[(int)variant];
        if (program is null)
        {
            program = SceneProgram.Compile(variant);
            if (program is null)
            {
                Debug.LogError($"The scene shader variant {variant} did not compile (see the raylib log above); drawing those surfaces plain.");
                program = programs[(int)ShaderSources.SceneVariant.Plain]!;
            }

            programs[(int)variant] = program;
        }

        return program;
    }

    /// <summary>The scene shader variant that draws <paramref name="surface"/> with nothing computed in vain.</summary>
    internal static ShaderSources.SceneVariant VariantOf(in SurfaceKey surface, bool lampsInView, bool flatColor = false)
    {
        ShaderSources.SceneVariant v = flatColor ? ShaderSources.SceneVariant.FlatColor : ShaderSources.SceneVariant.Plain;
        if (surface.Texture is not null)
        {
            v |= ShaderSources.SceneVariant.Textured;
        }

        if (surface.Unlit)
        {
            v |= ShaderSources.SceneVariant.Unlit;
        }
        else if (lampsInView)
        {
            v |= ShaderSources.SceneVariant.Lamps;
        }

        return v;
    }

    private static int CompareBackToFront(DrawItem a, DrawItem b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.SortKey.CompareTo(a.SortKey);

    private static int CompareFrontToBack(DrawItem a, DrawItem b) => a.FarKey.CompareTo(b.FarKey);
}
