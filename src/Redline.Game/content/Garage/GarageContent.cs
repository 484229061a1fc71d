using Redline.Engine;
using Redline.Game.Content.Scenes;
using Redline.Game.Frontend.Localization;

namespace Redline.Game.Content.Garage;

/// <summary>The garage's content: the bike holder view's template and the room of the "Garage" scene.</summary>
public static class GarageContent
{
    /// <summary>
    /// Registers the holder view's template and makes the "Garage" scene build <see cref="GarageRoom"/> and hold the
    /// scene's <see cref="LocalizedManager"/> (the map cards' names come from it).
    /// </summary>
    public static void Install()
    {
        GarageBikesHolderTemplate.Register();
        GarageScene.BuildRoom = BuildRoom;
    }

    private static void BuildRoom(Scene scene)
    {
        GarageRoom.Build(null);
        new GameObject("LocalizedManager").AddComponent<LocalizedManager>();
    }
}
