namespace Redline.Engine.UI;

/// <summary>
/// Gives an object a <see cref="RectTransform"/> when a UI part is added to an object made with a plain transform
/// (as the engine does when a UI component is added). Pose, parent, sibling place and children are kept.
/// </summary>
internal static class RectTransformUpgrade
{
    public static RectTransform Ensure(GameObject gameObject)
    {
        if (gameObject.Transform is RectTransform rt)
        {
            return rt;
        }

        Transform old = gameObject.Transform;
        var fresh = new RectTransform();
        Transform? parent = old.Parent;
        int sibling = parent is null ? -1 : old.GetSiblingIndex();
        var children = new List<Transform>(old.ChildCount);
        for (int i = 0; i < old.ChildCount; i++)
        {
            children.Add(old.GetChild(i));
        }

        gameObject.ReplaceTransform(fresh);
        fresh.CopyLocalPose(old);
        if (parent is not null)
        {
            parent.RemoveChildRaw(old);
            old.ClearParentRaw();
            parent.AttachChildRaw(fresh);
            fresh.SetSiblingIndex(sibling);
        }

        foreach (Transform child in children)
        {
            old.RemoveChildRaw(child);
            child.ClearParentRaw();
            fresh.AttachChildRaw(child);
        }
        return fresh;
    }
}
