using Redline.Engine;
using Redline.Game.Ride.Player;

namespace Redline.Game.Ride.Assists;

/// <summary>Back from the pause or the bike setup, and at a restart: the bike and the traffic sound again.</summary>
public class UnmuteVehiclesCommand : BikeAssistCommand
{
    private PlayerControllerView? playerControllerView;

    public override void Execute()
    {
        if (playerControllerView is null || !playerControllerView)
        {
            playerControllerView = EngineObject.FindObjectOfType<PlayerControllerView>();
        }

        playerControllerView?.UnmuteVehicle();
        MuteVehiclesCommand.SetTraffic(mute: false);
    }
}
