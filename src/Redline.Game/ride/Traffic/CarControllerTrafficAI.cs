using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.Traffic;

/// <summary>The drive model of a traffic car: turns off once it has fallen off the world, and a reset leaves it where it is.</summary>
public class CarControllerTrafficAI : CarController
{
    /// <summary>Below this world height an airborne car turns off.</summary>
    public const float FallOffHeight = -10f;

    public TrafficAIView? _trafficAIView;

    /// <inheritdoc/>
    protected override void InitVehicle()
    {
        base.InitVehicle();
        _trafficAIView = GetComponent<TrafficAIView>();
    }

    /// <inheritdoc/>
    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        // Still listed on its segment; the release rule takes it back later because it is below -1.
        if (!VehicleIsGrounded && Transform.Position.Y < FallOffHeight)
        {
            GameObject.SetActive(false);
        }
    }

    /// <inheritdoc/>
    public override void ResetVehicleRotationAndPosition()
    {
    }
}
