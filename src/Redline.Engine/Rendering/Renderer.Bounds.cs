namespace Redline.Engine;

public abstract partial class Renderer
{
    /// <summary>The box in the drawn mesh's own space; empty (zero size at the origin) without a mesh.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>An axis-aligned world box around what this renderer draws.</summary>
    public Bounds Bounds => TransformBounds(LocalBounds, BoundsMatrix);

    /// <summary>The matrix that places <see cref="LocalBounds"/> in the world (the object's, by default).</summary>
    internal virtual Matrix4x4 BoundsMatrix => Transform.LocalToWorldMatrix;

    /// <summary>The mesh to draw this frame and its local-to-world matrix; false when there is nothing to draw.</summary>
    internal abstract bool TryGetDrawable(out Mesh mesh, out Matrix4x4 model);

    /// <summary>
    /// True when an enabled camera may see this renderer this frame: enabled, on an active object, with something
    /// to draw, and its world box within a camera's view volume and culling mask. Works headless too.
    /// </summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || !HasSomethingToDraw)
            {
                return false;
            }

            Bounds world = Bounds;
            int layerBit = 1 << (GameObject.Layer & 31);
            List<Camera> cameras = RenderRegistry.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                Camera camera = cameras[i];
                if (camera && camera.IsActiveAndEnabled && (camera.CullingMask & layerBit) != 0 && camera.MaySee(world)
                    && InDrawDistance(world, camera.CameraPosition))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Whether there is a mesh (or particles) to draw at all.</summary>
    internal abstract bool HasSomethingToDraw { get; }

    /// <summary>The box around a local box moved by a matrix (the centre moves; the extents grow by |M|).</summary>
    internal static Bounds TransformBounds(in Bounds local, in Matrix4x4 m)
    {
        Vector3 center = m.MultiplyPoint3x4(local.Center);
        Vector3 e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M00) * e.X + MathF.Abs(m.M01) * e.Y + MathF.Abs(m.M02) * e.Z,
            MathF.Abs(m.M10) * e.X + MathF.Abs(m.M11) * e.Y + MathF.Abs(m.M12) * e.Z,
            MathF.Abs(m.M20) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M22) * e.Z);
        return new Bounds(center, extents * 2f);
    }
}
