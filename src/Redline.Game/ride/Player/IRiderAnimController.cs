using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.Player;

/// <summary>Drives a rider (or the first-person hands) on the bike: the hands follow the two grip targets.</summary>
public interface IRiderAnimController
{
    void SetupRider(Transform? rightHand, Transform? leftHand, BikeController bike);
}
