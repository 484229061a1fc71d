/*
 * Sets up sky and ground, one fixed camera that carries the audio listener, then the menu on its
 * own canvas, built with hiding turned off.
 */
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The demo menu over the empty yard.</summary>
internal static class PackageMenuScene
{
    public static void Build()
    {
        DemoWorld.Sky();
        DemoWorld.Ground();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 900f;
        camera.AddComponent<Redline.Engine.Audio.AudioListener>();
        camera.Transform.Position = new Vector3(-18f, 9f, -22f);
        // The position is set first because LookAt aims from where the camera stands.
        camera.Transform.LookAt(new Vector3(0f, 0f, 10f), Vector3.Up);
        GameObject canvas = Game.Content.UI.UiKit.Canvas("CanvasScreen", sortingOrder: 3);
        DemoHud.BuildMenu(canvas.Transform, canHide: false);
    }
}
