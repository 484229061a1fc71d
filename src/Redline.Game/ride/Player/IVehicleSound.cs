namespace Redline.Game.Ride.Player;

/// <summary>The bike's engine and tyre sounds, muted when the ride ends.</summary>
public interface IVehicleSound
{
    void Mute();

    void Unmute();
}
