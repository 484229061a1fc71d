/*
 * Each frame, slides the camera from its starting local position towards a tucked-in point as the
 * parent motorcycle's speed rises, then turns it to the target. Without two children or a parent
 * motorcycle it does nothing.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>The rider's-eye camera: child 0 is the camera, child 1 what it looks at; at speed it tucks in.</summary>
public class OnBoardCam : MonoBehaviour
{
    public Transform? cam;
    public Transform? target;
    public Vector3 initialPos;
    public MotorcycleController? controller;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Transform.ChildCount >= 2)
        {
            cam = Transform.GetChild(0);
            target = Transform.GetChild(1);
            initialPos = cam.LocalPosition;
        }

        controller = GetComponentInParent<MotorcycleController>();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (cam is null || target is null || controller is null)
        {
            return;
        }

        float t = Mathf.Clamp01(controller.speed / 320f);
        // At 160 km/h t is 0.5, so X and Y halve and Z is midway to -0.07; from 320 km/h it stays
        // at (0, 0, -0.07).
        cam.LocalPosition = new Vector3(initialPos.X * (1f - t), initialPos.Y * (1f - t), initialPos.Z + (-0.07f - initialPos.Z) * t);
        cam.LookAt(target);
    }
}
