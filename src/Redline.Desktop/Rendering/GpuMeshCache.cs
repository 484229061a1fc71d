namespace Redline.Desktop.Rendering;

/// <summary>GPU copies of engine meshes by mesh, refreshed on version change, dropped when unused for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>Frames a copy may stay undrawn before it is unloaded.</summary>
    public const int EvictAfterFrames = 300;

    private readonly Dictionary<Engine.Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Mesh> stale = new();

    public int Count => meshes.Count;

    public GpuMesh Get(Engine.Mesh mesh, long frame)
    {
        if (meshes.TryGetValue(mesh, out GpuMesh? gpu))
        {
            gpu.Refresh();
        }
        else
        {
            gpu = new GpuMesh(mesh);
            meshes.Add(mesh, gpu);
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Unloads copies not drawn in the last <see cref="EvictAfterFrames"/> frames.</summary>
    public void Evict(long frame)
    {
        foreach (KeyValuePair<Engine.Mesh, GpuMesh> pair in meshes)
        {
            if (frame - pair.Value.LastUsedFrame > EvictAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }

        for (int i = 0; i < stale.Count; i++)
        {
            meshes[stale[i]].Dispose();
            meshes.Remove(stale[i]);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in meshes.Values)
        {
            gpu.Dispose();
        }

        meshes.Clear();
    }
}
