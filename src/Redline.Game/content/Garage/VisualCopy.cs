using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>Copies only what an object tree draws (names, local poses, meshes, materials) under a new parent.</summary>
internal static class VisualCopy
{
    public static void Copy(Transform source, Transform parent)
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
            Copy(source.GetChild(i), copy.Transform);
        }
    }
}
