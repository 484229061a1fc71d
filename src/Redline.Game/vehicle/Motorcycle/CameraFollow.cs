/*
 * Keeps the camera behind the motorcycle in LateUpdate and aims it at the rider found in Start;
 * after a crash it stops moving but keeps turning to look.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>The demo motorcycle's chase camera: behind the bike, further back with speed, looking at the rider.</summary>
public class CameraFollow : MonoBehaviour
{
    public Vector3 offsetRot;
    public Vector3 offsetPos;
    public Transform? target;
    public MotorcycleController? controller;

    /// <inheritdoc/>
    protected override void Start()
    {
        controller = FindObjectOfType<MotorcycleController>();
        RiderAnimController? rider = FindObjectOfType<RiderAnimController>();
        // Without this grandchild, target keeps its earlier value, and a null one makes the camera
        // look at the bike.
        if (rider is not null && rider.Transform.ChildCount > 0 && rider.Transform.GetChild(0).ChildCount > 0)
        {
            target = rider.Transform.GetChild(0).GetChild(0);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (controller is null || !controller)
        {
            return;
        }

        Transform bike = controller.Transform;
        if (!controller.isCrashed)
        {
            // Speed adds at most 1 to the distance: 0.5 at 45, 1 from 90 up.
            float d = MathF.Min(controller.speed / 90f, 1f) + offsetPos.Z;
            Vector3 forward = bike.Forward;
            Vector3 p = bike.Position - new Vector3(forward.X * d, 0f, forward.Z * d);
            p.Y += offsetPos.Y;
            Transform.Position = p;
        }

        // offsetRot is added to the looked-at point as a position, not as angles.
        Vector3 look = (target is not null && target ? target.Position : bike.Position) + offsetRot;
        Transform.LookAt(look);
    }
}
