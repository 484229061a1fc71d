using Redline.Engine.Tests.Core;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

/// <summary>A fresh runtime with helpers to build canvases and widgets and to script a finger (the mouse).</summary>
public abstract class UiFixture : EngineFixture
{
    protected static InputState Device => Redline.Engine.Input.State;

    protected static Canvas MakeCanvas(string name, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        Canvas canvas = go.GetComponent<Canvas>()!;
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element at a fixed place: lower-left corner and size in canvas units, anchored lower-left.</summary>
    protected static T Place<T>(string name, Transform parent, float x, float y, float w, float h)
        where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        if (typeof(T) == typeof(RectTransform))
        {
            return (T)(Component)rt;
        }

        if (!typeof(Graphic).IsAssignableFrom(typeof(T)))
        {
            go.AddComponent<Image>();
        }

        return go.AddComponent<T>();
    }

    /// <summary>Moves the finger and holds or lifts it, then runs one frame.</summary>
    protected void Pointer(float x, float y, bool down)
    {
        Device.SetPointer(new Vector2(x, y), down);
        Frames(1);
    }

    protected void Tap(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }
}
