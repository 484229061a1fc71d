using Redline.Engine;

namespace Redline.Game.Ride.Player;

/// <summary>The rider's ragdoll, switched on when the rider falls off and off when the bike is set up again.</summary>
public interface IRiderRagdoll
{
    /// <summary>Switches the ragdoll on or off; <paramref name="bikeRotation"/> is the bike's world rotation.</summary>
    void SetRagdoll(bool isActive, Quaternion bikeRotation);
}
