using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Ride.Assists;

/// <summary>Pause, bike setup and the end of a ride: the bike and every active traffic car fall silent.</summary>
public class MuteVehiclesCommand : BikeAssistCommand
{
    private PlayerControllerView? playerControllerView;

    public override void Execute()
    {
        if (playerControllerView is null || !playerControllerView)
        {
            playerControllerView = EngineObject.FindObjectOfType<PlayerControllerView>();
        }

        playerControllerView?.MuteVehicle();
        SetTraffic(mute: true);
    }

    /// <summary>Mutes or unmutes the sound of every active traffic car, looked up at each call.</summary>
    internal static void SetTraffic(bool mute)
    {
        TrafficAIView[] cars = EngineObject.FindObjectsOfType<TrafficAIView>();
        for (int i = 0; i < cars.Length; i++)
        {
            CarSFX? sound = cars[i].GetComponentInChildren<CarSFX>();
            if (sound is null)
            {
                continue;
            }

            if (mute)
            {
                sound.Mute();
            }
            else
            {
                sound.Unmute();
            }
        }
    }
}
