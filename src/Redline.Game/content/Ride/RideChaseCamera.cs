using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Ride;

/// <summary>
/// A plain chase view bound through the player controller: behind and above the bike, looking ahead of it along the
/// road. It stands in until the game's own chase camera takes the main camera's place.
/// </summary>
public sealed class RideChaseCamera : InitializePlayer
{
    public float Distance = 5.8f;

    public float Height = 2.1f;

    /// <summary>How quickly the view catches up with the bike, per second.</summary>
    public float Follow = 8f;

    private Transform? target;

    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        if (!base.Initialize(vehicle))
        {
            return false;
        }

        target = vehicle!.Transform;
        Place(1f);
        return true;
    }

    /// <summary>Stays where it is until bound: the scene's camera must not go dark before the bike exists.</summary>
    protected override void OnFirstFrame()
    {
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (target is not null && target)
        {
            Place(Mathf.Clamp01(Time.DeltaTime * Follow));
        }
    }

    private void Place(float blend)
    {
        Vector3 forward = target!.Forward;
        forward.Y = 0f;
        forward = forward.SqrMagnitude > 1e-6f ? forward.Normalized : Vector3.Right;
        Vector3 eye = target.Position - forward * Distance + Vector3.Up * Height;
        Transform.Position = Vector3.Lerp(Transform.Position, eye, blend);
        Transform.LookAt(target.Position + forward * 6f + Vector3.Up * 0.9f, Vector3.Up);
    }
}
