/*
 * Registers the start scene with the scene manager, handing over a build callback that creates the
 * camera first, then the splash and the main context view.
 */
using Redline.Engine;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Start;

namespace Redline.Game.Content.Scenes;

/// <summary>Build index 0: the splash and the root view.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Register() => SceneManager.Register(Name, 0, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        // Near-black with a slight blue cast, about 20, 23, 28 on a 0–255 scale.
        camera.BackgroundColor = new Color(0.08f, 0.09f, 0.11f);
        new GameObject("Splash").AddComponent<Splash>();
        new GameObject("MainContextView").AddComponent<MainContextView>();
    }
}
