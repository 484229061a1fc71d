using Redline.Engine;
using Redline.Game.Content.Ride;

namespace Redline.Game.Content.Scenes;

/// <summary>Build indices 2–5: one ride scene per race map, named by the map's id ("desert", "highway", "snow", "city").</summary>
public static class RideScene
{
    public static void Register()
    {
        MapLook[] looks = MapLooks.All;
        for (int i = 0; i < looks.Length; i++)
        {
            MapLook look = looks[i];
            SceneManager.Register(look.Id, look.BuildIndex, _ => RideSceneBuilder.Build(look));
        }
    }
}
