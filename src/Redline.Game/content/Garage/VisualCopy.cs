using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>Copies only what an object tree draws (names, local poses, meshes, materials) under a new parent.</summary>
internal static class VisualCopy
{
    /// <summary>
    /// Copies <paramref name="source"/> and its active children under <paramref name="parent"/> and returns the copy.
    /// Inactive children draw nothing, so they are left out (the ride bike's put-away painted rider among them).
    /// </summary>
    public static Transform Copy(Transform source, Transform parent)
    {
        var copy = new GameObject(source.Name);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.Transform.LocalScale = source.LocalScale;
        copy.SetActive(source.GameObject.ActiveSelf);

        MeshFilter? filter = source.GetComponent<MeshFilter>();
        MeshRenderer? renderer = source.GetComponent<MeshRenderer>();
        if (filter?.SharedMesh is not null && renderer is not null)
        {
            copy.AddComponent<MeshFilter>().SharedMesh = filter.SharedMesh;
            copy.AddComponent<MeshRenderer>().SharedMaterials = renderer.SharedMaterials;
        }

        for (int i = 0; i < source.ChildCount; i++)
        {
            Transform child = source.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Copy(child, copy.Transform);
            }
        }

        return copy.Transform;
    }

    /// <summary>The copy of <paramref name="original"/> (a transform inside <paramref name="sourceRoot"/>) inside <paramref name="copyRoot"/>, found by its path.</summary>
    public static Transform? Counterpart(Transform sourceRoot, Transform? original, Transform copyRoot)
    {
        if (original is null || !original)
        {
            return null;
        }

        if (ReferenceEquals(original, sourceRoot))
        {
            return copyRoot;
        }

        string path = original.Name;
        for (Transform? t = original.Parent; !ReferenceEquals(t, sourceRoot); t = t.Parent)
        {
            if (t is null)
            {
                return null;
            }

            path = t.Name + "/" + path;
        }

        return copyRoot.Find(path);
    }
}
