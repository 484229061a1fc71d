using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Ride.Controls;

/// <summary>A canvas to put touch buttons on, a scripted finger (the mouse) and an input holder that stays asleep.</summary>
public abstract class ControlsFixture : GameFixture
{
    protected ControlsFixture()
    {
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        CanvasRoot = canvasObject.Transform;

        // Asleep, so its own keyboard reading never writes over what the schemes set.
        var inputObject = new GameObject("CarControllerInput");
        inputObject.SetActive(false);
        UserInput = inputObject.AddComponent<CarControllerInput>();
    }

    protected Transform CanvasRoot { get; }

    protected CarControllerInput UserInput { get; }

    protected static InputState Device => Input.State;

    /// <summary>A 100×100 touch button with its lower-left corner at (x, y) pixels.</summary>
    protected ButtonCustom AddButton(string name, float x, float y, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent ?? CanvasRoot, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(100f, 100f);
        go.AddComponent<Image>();
        return go.AddComponent<ButtonCustom>();
    }

    /// <summary>An empty full-canvas group (a scheme's object).</summary>
    protected GameObject AddGroup(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(CanvasRoot, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        return go;
    }

    /// <summary>Moves the finger and holds or lifts it, then runs one frame.</summary>
    protected void Finger(float x, float y, bool down)
    {
        Device.SetPointer(new Vector2(x, y), down);
        Frames(1);
    }
}
