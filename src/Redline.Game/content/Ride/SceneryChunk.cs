using Redline.Engine;

namespace Redline.Game.Content.Ride;

/// <summary>
/// One baked stretch of road or scenery: its full meshes, drawn up to <see cref="DetailDistance"/>, and its coarse
/// copy drawn beyond it (none when the stretch has no coarse copy).
/// </summary>
internal sealed class SceneryChunk(string name, List<Mesh> near, List<Mesh> far, float detailDistance)
{
    public string Name { get; } = name;

    public List<Mesh> Near { get; } = near;

    public List<Mesh> Far { get; } = far;

    public float DetailDistance { get; } = detailDistance;

    /// <summary>Puts the chunk's meshes on children of <paramref name="parent"/>; returns the first renderer made.</summary>
    public MeshRenderer? AddTo(Transform parent, Material material)
    {
        MeshRenderer? first = null;
        if (Far.Count > 0)
        {
            // Every part of the chunk is measured to one box, so the full and coarse copies hand over at one distance.
            Bounds? box = null;
            for (int i = 0; i < Near.Count; i++)
            {
                box = Grow(box, Near[i].Bounds);
            }

            for (int i = 0; i < Far.Count; i++)
            {
                box = Grow(box, Far[i].Bounds);
            }

            if (box is Bounds b)
            {
                for (int i = 0; i < Near.Count; i++)
                {
                    Near[i].Bounds = b;
                }

                for (int i = 0; i < Far.Count; i++)
                {
                    Far[i].Bounds = b;
                }
            }
        }

        for (int i = 0; i < Near.Count; i++)
        {
            MeshRenderer r = Add(parent, Near[i], material);
            r.MaxDrawDistance = DetailDistance;
            first ??= r;
        }

        for (int i = 0; i < Far.Count; i++)
        {
            MeshRenderer r = Add(parent, Far[i], material);
            r.MinDrawDistance = DetailDistance;
            first ??= r;
        }

        return first;
    }

    private static Bounds Grow(Bounds? box, Bounds add)
    {
        if (box is not Bounds b)
        {
            return add;
        }

        b.Encapsulate(add);
        return b;
    }

    private static MeshRenderer Add(Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
