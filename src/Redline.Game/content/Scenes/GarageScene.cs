using Redline.Engine;
using Redline.Game.Frontend.MainMenu;

namespace Redline.Game.Content.Scenes;

/// <summary>Build index 1: the garage, home of the game between rides.</summary>
public static class GarageScene
{
    public const string Name = "Garage";

    /// <summary>Builds the room, its camera and the bike holder; set by the garage content.</summary>
    public static Action<Scene>? BuildRoom { get; set; }

    public static void Register() => SceneManager.Register(Name, 1, Build);

    private static void Build(Scene scene)
    {
        if (BuildRoom is not null)
        {
            BuildRoom(scene);
        }
        else
        {
            var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            cameraObject.AddComponent<Camera>();
        }

        new GameObject("InGarageSceneStartView").AddComponent<InGarageSceneStartView>();
    }
}
