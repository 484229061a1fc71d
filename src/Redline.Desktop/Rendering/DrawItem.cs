using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>One mesh to draw this frame with its materials (one per sub-mesh; the last repeats).</summary>
internal struct DrawItem
{
    public Engine.Mesh Mesh;

    /// <summary>Local-to-world matrix in the engine frame.</summary>
    public Matrix4x4 Model;
    public Material?[] Materials;

    /// <summary>Property-block overrides of the main and emission colours.</summary>
    public bool HasColorOverride;
    public Color ColorOverride;
    public bool HasEmissionOverride;
    public Color EmissionOverride;

    /// <summary>Squared distance from the camera, for sorting transparent items back to front.</summary>
    public float SortKey;

    /// <summary>
    /// Distance from the camera to the far side of the bounds, for drawing opaque items near-and-small first: a big
    /// floor or hall wall goes after the bike standing on it, so the depth test spares the pixels the bike covers.
    /// </summary>
    public float FarKey;

    /// <summary>Half the diagonal of the world bounds, metres.</summary>
    public float Size;

    /// <summary>The first material's <c>RenderQueueOffset</c>: transparent items with a higher one draw later.</summary>
    public int Queue;

    /// <summary>When set, the item stands for all live particles of this system, drawn as one batch.</summary>
    public Engine.ParticleSystem? Particles;
}
