using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using Transform = Redline.Engine.Transform;

namespace Redline.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private static SceneLighting ReadLighting()
    {
        var l = new SceneLighting
        {
            SunDirection = Vector3.Down,
            SunColor = Color.Black,
            AmbientSky = RenderSettings.AmbientSkyColor,
            AmbientEquator = RenderSettings.AmbientEquatorColor,
            AmbientGround = RenderSettings.AmbientGroundColor,
            Fog = RenderSettings.Fog,
            FogColor = RenderSettings.FogColor,
            FogStart = RenderSettings.FogStartDistance,
            FogEnd = RenderSettings.FogEndDistance,
            SkyZenith = RenderSettings.SkyZenithColor,
            SkyHorizon = RenderSettings.SkyHorizonColor,
            SkyGround = RenderSettings.SkyGroundColor,
        };
        Light? sun = Light.FindSun();
        if (sun is not null)
        {
            l.SunDirection = sun.Transform.Forward.Normalized;
            Color c = sun.Color;
            l.SunColor = new Color(c.R * sun.Intensity, c.G * sun.Intensity, c.B * sun.Intensity, 1f);
        }

        return l;
    }

    private static CameraView ReadView(Camera camera)
    {
        Transform t = camera.Transform;
        Quaternion rotation = t.Rotation;
        Rect pixels = camera.PixelRect;

        // Screen sizes are in window units; the framebuffer may be larger on a high-density display.
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        return new CameraView
        {
            Position = t.Position,
            Right = rotation * Vector3.Right,
            Up = rotation * Vector3.Up,
            Forward = rotation * Vector3.Forward,
            FieldOfView = camera.FieldOfView,
            Near = Math.Max(camera.NearClipPlane, 0.001f),
            Far = Math.Max(camera.FarClipPlane, camera.NearClipPlane + 0.01f),
            ViewportX = (int)MathF.Round(pixels.X * sx),
            ViewportY = (int)MathF.Round(pixels.Y * sy),
            ViewportWidth = (int)MathF.Round(pixels.Width * sx),
            ViewportHeight = (int)MathF.Round(pixels.Height * sy),
            ClearFlags = camera.ClearFlags,
            Background = camera.BackgroundColor,
        };
    }

    /// <summary>Fills the opaque and transparent lists with what <paramref name="camera"/> may see.</summary>
    private void Collect(Camera camera, in CameraView view)
    {
        opaque.Clear();
        transparent.Clear();
        List<Renderer> renderers = RenderRegistry.Renderers;
        int mask = camera.CullingMask;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer renderer || !renderer || !renderer.IsActiveAndEnabled)
            {
                continue;
            }

            Engine.Mesh? mesh = renderer.DrawnMesh;
            Material?[] materials = renderer.MaterialArray;
            if (mesh is null || materials.Length == 0 || (mask & (1 << (renderer.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            Matrix4x4 model = renderer.Transform.LocalToWorldMatrix;
            Bounds bounds = Renderer.TransformBounds(mesh.Bounds, model);
            if (!camera.MaySee(bounds))
            {
                continue;
            }

            var item = new DrawItem
            {
                Mesh = mesh,
                Model = model,
                Materials = materials,
                SortKey = (bounds.Center - view.Position).SqrMagnitude,
            };
            MaterialPropertyBlock? block = renderer.PropertyBlock;
            if (block is not null)
            {
                item.HasColorOverride = block.TryGetColor(Engine.Shader.ColorId, out item.ColorOverride);
                item.HasEmissionOverride = block.TryGetColor(Engine.Shader.EmissionColorId, out item.EmissionOverride);
            }

            Material? first = materials[0];
            if (first is not null && first.Kind == ShaderKind.Transparent)
            {
                transparent.Add(item);
            }
            else
            {
                opaque.Add(item);
            }
        }
    }
}
