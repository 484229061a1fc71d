/*
 * Turns draw items into merged world-space meshes and draws them with the shared material. Meshes
 * take two steps: AddToBatch only queues geometry in batcher, and nothing shows until DrawBatches
 * uploads and draws it. DrawParticles does the whole round in one call on its own particleBatcher.
 * Both draw loops start at FirstOpen and end with Seal, so a batch is drawn once even when several
 * rounds happen before a reset.
 */
using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;

namespace Redline.Desktop.Rendering;

internal sealed partial class GlRenderer
{
    private void AddToBatch(in DrawItem item)
    {
        Material?[] materials = item.Materials;
        int subMeshes = item.Mesh.SubMeshCount;
        for (int s = 0; s < subMeshes; s++)
        {
            // Sub-meshes beyond the last material reuse it: with 2 materials and 4 sub-meshes the
            // indices are 0, 1, 1, 1. The array needs at least one element.
            Material? m = materials[s < materials.Length ? s : materials.Length - 1];
            if (m is null)
            {
                continue;
            }

            batcher.Add(item, s, SurfaceKey.From(m, item));
        }
    }

    /// <summary>All live particles of one system in one draw: cubes tinted by each particle's colour.</summary>
    private void DrawParticles(in DrawItem item)
    {
        ParticleSystem ps = item.Particles!;
        Material? m = item.Materials.Length > 0 ? item.Materials[0] : null;
        SurfaceKey surface = m is null ? new SurfaceKey(Color.White, Color.Black, unlit: true) : SurfaceKey.From(m, item);
        ReadOnlySpan<Particle> particles = ps.Particles;
        bool billboard = ps.RenderMode == ParticleRenderMode.Billboard;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            float size = ps.CurrentSize(p);
            if (size > 0f)
            {
                Matrix4x4 model = billboard ? FacingCamera(p.Position, size) : Matrix4x4.TRS(p.Position, Quaternion.Identity, new Vector3(size, size, size));
                particleBatcher.AddTinted(item.Mesh, model, ps.CurrentColor(p), surface);
            }
        }

        // One system can fill several buffers: at 24 vertices per mesh, 682 particles fit in 16384
        // vertices and the next opens another batch. All of them share one surface.
        for (int i = particleBatcher.FirstOpen; i < particleBatcher.Count; i++)
        {
            Raylib_cs.Mesh part = particleBatcher.UploadAt(i);
            if (part.VertexCount > 0)
            {
                ApplySurface(surface);
                Profiler?.Begin("particles", part.TriangleCount);
                // Identity, because the batcher has already moved the vertices into world space.
                Raylib.DrawMesh(part, material, System.Numerics.Matrix4x4.Identity);
                Profiler?.End();
            }
        }

        // Without this, the next system would draw these particles again.
        particleBatcher.Seal();
    }

    /// <summary>Draws the batches filled since the last call and closes them, so later adds go to fresh buffers.</summary>
    private void DrawBatches()
    {
        for (int i = batcher.FirstOpen; i < batcher.Count; i++)
        {
            Raylib_cs.Mesh part = batcher.UploadAt(i);
            if (part.VertexCount == 0)
            {
                continue;
            }

            ApplySurface(batcher.SurfaceAt(i), flatColor: batcher.HasFlatColorsAt(i));
            Profiler?.Begin("batches", part.TriangleCount);
            Raylib.DrawMesh(part, material, System.Numerics.Matrix4x4.Identity);
            Profiler?.End();
            Triangles += part.TriangleCount;
        }

        batcher.Seal();
    }

    /// <summary>A square of <paramref name="size"/> metres at <paramref name="position"/>, turned like the camera so it faces it.</summary>
    private Matrix4x4 FacingCamera(Vector3 position, float size)
    {
        // The scaled camera axes become the matrix columns, so with size 2 a local (0.5, 0, 0)
        // lands one unit along the camera's right from position.
        Vector3 r = cameraRight * size;
        Vector3 u = cameraUp * size;
        Vector3 f = cameraForward * size;
        return new Matrix4x4
        {
            M00 = r.X, M10 = r.Y, M20 = r.Z,
            M01 = u.X, M11 = u.Y, M21 = u.Z,
            M02 = f.X, M12 = f.Y, M22 = f.Z,
            M03 = position.X, M13 = position.Y, M23 = position.Z,
            M33 = 1f,
        };
    }
}
