using Redline.Engine;
using Redline.Game.Content.Scenes;

namespace Redline.Game.Content.Garage;

/// <summary>The garage's content: the bike holder view's template and the room of the "Garage" scene.</summary>
public static class GarageContent
{
    /// <summary>Registers the holder view's template and makes the "Garage" scene build <see cref="GarageRoom"/>.</summary>
    public static void Install()
    {
        GarageBikesHolderTemplate.Register();
        GarageScene.BuildRoom = BuildRoom;
    }

    private static void BuildRoom(Scene scene) => GarageRoom.Build(null);
}
