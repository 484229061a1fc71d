/*
 * Reads speed and input from the parent motorcycle each frame and turns them into animator
 * parameters, a layer weight and hand IK goals. Step holds the blending and takes its inputs as
 * arguments; the state it carries between frames lives in the animator itself, which it reads
 * back.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>Drives the rider's animator from the motorcycle: a slow-speed layer, the reverse paddle, speed and
/// lean blends, and both hands on the grips.</summary>
public class RiderAnimController : MonoBehaviour
{
    public static readonly int MoveX = Animator.StringToHash("MoveX");
    public static readonly int MoveY = Animator.StringToHash("MoveY");
    public static readonly int Reverse = Animator.StringToHash("Reverse");

    public Animator? cmpAnimator;
    public MotorcycleController? motorcycleController;
    public float speed;
    public Transform? rightHandIk;
    public Transform? LeftHandIk;

    /// <inheritdoc/>
    protected override void Start()
    {
        cmpAnimator = GetComponentInChildren<Animator>();
        motorcycleController = GetComponentInParent<MotorcycleController>();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (cmpAnimator is null || motorcycleController is null)
        {
            return;
        }

        float s = motorcycleController.speed;
        speed = s;
        Step(cmpAnimator, s, motorcycleController.verticalInput, motorcycleController.horizontalInput, Time.DeltaTime);
        if (rightHandIk is not null)
        {
            cmpAnimator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            cmpAnimator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1f);
            cmpAnimator.SetIKPosition(AvatarIKGoal.RightHand, rightHandIk.Position);
            cmpAnimator.SetIKRotation(AvatarIKGoal.RightHand, rightHandIk.Rotation);
        }

        if (LeftHandIk is not null)
        {
            cmpAnimator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            cmpAnimator.SetIKRotationWeight(AvatarIKGoal.LeftHand, 1f);
            cmpAnimator.SetIKPosition(AvatarIKGoal.LeftHand, LeftHandIk.Position);
            cmpAnimator.SetIKRotation(AvatarIKGoal.LeftHand, LeftHandIk.Rotation);
        }
    }

    /// <summary>One frame of the animator values at bike speed <paramref name="s"/> (km/h).</summary>
    public static void Step(Animator animator, float s, float verticalInput, float horizontalInput, float dt)
    {
        // Layer 1 weight follows speed, 0.5 at 7.5 km/h, and keeps its last value outside this
        // range. It also freezes while Reverse is set, so the weight test below goes on passing as
        // the bike gains speed backwards.
        if (s > 0.1f && s < 15f && !animator.GetBool(Reverse))
        {
            animator.SetLayerWeight(1, s / 15f);
        }

        // The weight limit means paddling can begin only from near standstill: 0.1 is reached at
        // 1.5 km/h.
        animator.SetBool(Reverse, verticalInput < -0.9f && animator.GetLayerWeight(1) < 0.1f);
        // At 200 km/h full throttle gives 1 and a closed throttle 0.5; braking input counts as
        // closed.
        animator.SetFloat(MoveY, Mathf.Clamp01((0.5f + 0.5f * Mathf.Clamp01(verticalInput)) * s / 200f));
        float x = animator.GetFloat(MoveX);
        // Eases towards the input by 10 × dt of the gap, then fades the lean out below 20 km/h,
        // reaching 0 at standstill. The faded value is what the next frame starts from.
        animator.SetFloat(MoveX, (x + (horizontalInput - x) * Mathf.Clamp01(10f * dt)) * Mathf.Clamp01(s / 20f));
    }
}
