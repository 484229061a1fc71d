using Raylib_cs;
using Redline.Engine;
using Material = Redline.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace Redline.Desktop.Rendering;

/// <summary>
/// A depth-only pass before the opaque pass, for views of few triangles (a room full of stacked and overlapping
/// surfaces): drawing the geometry twice is cheap there, and then every pixel is shaded once, by the surface that
/// is in front, instead of once per surface that covered it on the way.
/// </summary>
internal sealed partial class GlRenderer
{
    /// <summary>Views with at most this many opaque triangles get the depth-only pass.</summary>
    public const int DepthPrepassTriangles = 15000;

    private RlMaterial depthMaterial;
    private bool depthMaterialMade;

    /// <summary>Opaque triangles submitted in the last depth-only pass (0 when there was none), for diagnostics.</summary>
    public long LastPrepassTriangles { get; private set; }

    private bool WantsDepthPrepass(List<DrawItem> opaque, long frame)
    {
        LastPrepassTriangles = 0;
        if (GlDepth.Unavailable)
        {
            return false;
        }

        long triangles = 0;
        for (int i = 0; i < uploaded.Count; i++)
        {
            triangles += uploaded[i].TriangleCount;
        }

        for (int i = 0; i < opaque.Count && triangles <= DepthPrepassTriangles; i++)
        {
            if (opaque[i].Particles is null && !DynamicBatcher.Accepts(opaque[i].Mesh))
            {
                GpuMesh gpu = Meshes.Get(opaque[i].Mesh, frame);
                for (int s = 0; s < gpu.PartCount; s++)
                {
                    triangles += gpu.Part(s).TriangleCount;
                }
            }
        }

        return triangles > 0 && triangles <= DepthPrepassTriangles;
    }

    private void DrawDepthPrepass(List<DrawItem> opaque, long frame)
    {
        if (!depthMaterialMade)
        {
            depthMaterial = Raylib.LoadMaterialDefault();
            depthMaterial.Shader = depthShader;
            depthMaterialMade = true;
        }

        GlDepth.SetColorWrites(false);
        for (int i = 0; i < opaque.Count; i++)
        {
            DrawItem item = opaque[i];
            if (item.Particles is not null || DynamicBatcher.Accepts(item.Mesh) || item.Materials.Length == 0)
            {
                continue;
            }

            GpuMesh gpu = Meshes.Get(item.Mesh, frame);
            System.Numerics.Matrix4x4 model = GlMath.ToRaylib(item.Model);
            for (int s = 0; s < gpu.PartCount; s++)
            {
                ref readonly Raylib_cs.Mesh part = ref gpu.Part(s);
                Material? m = item.Materials[s < item.Materials.Length ? s : item.Materials.Length - 1];
                if (part.VertexCount > 0 && m is not null)
                {
                    Raylib.DrawMesh(part, depthMaterial, model);
                    LastPrepassTriangles += part.TriangleCount;
                }
            }
        }

        for (int i = 0; i < uploaded.Count; i++)
        {
            if (uploaded[i].VertexCount > 0)
            {
                Raylib.DrawMesh(uploaded[i], depthMaterial, System.Numerics.Matrix4x4.Identity);
                LastPrepassTriangles += uploaded[i].TriangleCount;
            }
        }

        GlDepth.SetColorWrites(true);
    }

    /// <summary>Unloads the depth shader, with its material when one was made.</summary>
    private void DisposeDepthPrepass()
    {
        if (depthMaterialMade)
        {
            Raylib.UnloadMaterial(depthMaterial);
            depthMaterialMade = false;
        }
        else
        {
            Raylib.UnloadShader(depthShader);
        }
    }
}
