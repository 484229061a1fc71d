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
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Comparison<DrawItem> BackToFront = CompareBackToFront;

    private readonly RlShader sceneShader;
    private readonly RlShader skyShader;
    private readonly SceneUniforms scene;
    private readonly SkyUniforms sky;
    private RlMaterial material;

    public GlRenderer()
    {
        sceneShader = Raylib.LoadShaderFromMemory(ShaderSources.SceneVertex, ShaderSources.SceneFragment);
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(sceneShader) || !Raylib.IsShaderValid(skyShader))
        {
            throw new InvalidOperationException("The scene shaders did not compile (see the raylib log above).");
        }

        scene = new SceneUniforms(sceneShader);
        sky = new SkyUniforms(skyShader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = sceneShader;
    }

    public GpuMeshCache Meshes { get; } = new();

    /// <summary>Draws one camera's view into its viewport. Call between BeginDrawing and EndDrawing.</summary>
    public void DrawCamera(in CameraView view, in SceneLighting lighting, List<DrawItem> opaque, List<DrawItem> transparent, long frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.ViewportX, view.ViewportY, view.ViewportWidth, view.ViewportHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.ViewportX, view.ViewportY, view.ViewportWidth, view.ViewportHeight);
        Clear(view, lighting);

        var dummy = new Camera3D(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.UnitY,
            view.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(dummy);
        Rlgl.SetMatrixProjection(GlMath.Perspective(view.FieldOfView, view.Aspect, view.Near, view.Far));
        Rlgl.SetMatrixModelView(GlMath.View(view));

        // The Z mirror keeps the picture the right way round, so the engine's front faces stay clockwise on
        // screen, which GL calls back faces: cull GL's front faces instead.
        Rlgl.SetCullFace(CullFront);
        scene.SetFrame(sceneShader, view, lighting);
        for (int i = 0; i < opaque.Count; i++)
        {
            DrawItem(opaque[i], frame);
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
        }

        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        Meshes.Dispose();

        // Unloading the material unloads its (our scene) shader too.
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
            case CameraClearFlags.Skybox:
                Raylib.ClearBackground(GlMath.ToRaylib(lighting.SkyHorizon));
                sky.Set(skyShader, view, lighting);
                Raylib.BeginShaderMode(skyShader);
                Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib_cs.Color.White);
                Raylib.EndShaderMode();
                break;
        }
    }

    private void DrawItem(in DrawItem item, long frame)
    {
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

            Color color = item.HasColorOverride ? item.ColorOverride : m.Color;
            Color emission = item.HasEmissionOverride ? item.EmissionOverride : m.EmissionColor;
            scene.SetSurface(sceneShader, color, emission, m.Kind == ShaderKind.Unlit);
            Raylib.DrawMesh(part, material, model);
        }
    }

    private static int CompareBackToFront(DrawItem a, DrawItem b) => b.SortKey.CompareTo(a.SortKey);
}
