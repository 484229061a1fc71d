using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Rider;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>Seats the jointed rider on the demo motorcycle (seat, pegs and lean fitted to its markers and grips)
/// and poses its limbs from the animator each frame until the ragdoll takes over.</summary>
public sealed class DemoRiderSeat : MonoBehaviour
{
    public RiderPose? Pose;
    public Transform? Body;
    public Transform? RightGrip;
    public Transform? LeftGrip;

    /// <inheritdoc/>
    protected override void Start() => Pose?.Fit(Body, RightGrip, LeftGrip);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Pose is not null && Pose)
        {
            Pose.Apply();
        }
    }
}
