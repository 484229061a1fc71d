using Redline.Engine;

namespace Redline.Game.Core.Utils;

/// <summary>Builds the field's container objects (kept for the shared vocabulary; nothing calls it).</summary>
public class FieldObjectsContainers
{
    public Transform? root;
    public Transform? ball;
    public Transform? vfx;
    public Transform? ground;
    public Transform? target;

    /// <summary>Creates, when missing, "root" under <paramref name="parent"/> and "ball", "vfx", "ground", "target" under it.</summary>
    public void InstanceContainers(Transform parent)
    {
        root ??= Make("root", parent, 0f);
        ball ??= Make("ball", root, 0f);
        vfx ??= Make("vfx", root, -2f);
        ground ??= Make("ground", root, 0f);
        target ??= Make("target", root, -1f);
    }

    private static Transform Make(string name, Transform parent, float z)
    {
        var transform = new GameObject(name).Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = new Vector3(0f, 0f, z);
        return transform;
    }
}
