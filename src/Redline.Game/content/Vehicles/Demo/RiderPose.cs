using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>Poses the demo rider from its animator: leans into the turn with the lean blend and tucks in with the
/// speed blend (the figure has no bones, so the whole body moves).</summary>
public sealed class RiderPose : MonoBehaviour
{
    public Transform? Pose;

    private Animator? animator;
    private Vector3 rest;

    /// <inheritdoc/>
    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rest = Pose is not null ? Pose.LocalPosition : Vector3.Zero;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (animator is null || Pose is null)
        {
            return;
        }

        float lean = animator.GetFloat(RiderAnimController.MoveX);
        float tuck = animator.GetFloat(RiderAnimController.MoveY);
        Pose.LocalRotation = Quaternion.Euler(tuck * 25f, 0f, -lean * 12f);
        Pose.LocalPosition = rest + new Vector3(lean * 0.06f, -tuck * 0.05f, 0f);
    }
}
