using Redline.Engine;

namespace Redline.Game.Core.Utils;

public static class OtherExtentions
{
    /// <summary>Shows or hides the component's object; nothing for a missing or destroyed component.</summary>
    public static void SetActive(this Component? component, bool value)
    {
        if (component != null && component && component.GameObject)
        {
            component.GameObject.SetActive(value);
        }
    }

    /// <summary>Sets the layer of the object and of all its descendants, depth first, children in index order.</summary>
    public static void SetLayerRecursively(this GameObject? obj, int layer)
    {
        if (obj == null || !obj)
        {
            return;
        }

        obj.Layer = layer;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayerRecursively(transform.GetChild(i).GameObject, layer);
        }
    }
}
