using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Player;

namespace Redline.Game.Ride.Rider;

/// <summary>
/// Drives the rider (or the first-person hands) from the bike's speed and the player's input and pins both hands to
/// the grips. The animator holds the values ("MoveX", "MoveY", "Reverse", layer 1's weight and the hand goals) and
/// <see cref="RiderPose"/> turns them into the limbs' pose after each frame.
/// </summary>
public class CustomRiderAnimController : MonoBehaviour, IRiderAnimController
{
    private static readonly int ReverseId = Animator.StringToHash("Reverse");
    private static readonly int MoveYId = Animator.StringToHash("MoveY");
    private static readonly int MoveXId = Animator.StringToHash("MoveX");

    /// <summary>Speed (km/h or mph) at which the feet are fully up on the pegs.</summary>
    public const float FeetUpSpeed = 15f;

    public Animator? cmpAnimator;
    public Ragdoll? ragdoll;
    public RiderPose? pose;

    private BikeController? _bikeController;
    private Transform? _rightHandIk;
    private Transform? _leftHandIk;
    private float _speed;
    private CarControllerInput? _carControllerInput;
    private bool _isInit;

    public Ragdoll? Ragdoll => ragdoll;

    public bool IsInit => _isInit;

    /// <summary>The input read each frame (the scene's first input holder unless set).</summary>
    public CarControllerInput? Input
    {
        get => _carControllerInput;
        set => _carControllerInput = value;
    }

    public void SetupRider(Transform? rightHandIK, Transform? leftHandIK, BikeController bikeController)
    {
        _rightHandIk = rightHandIK;
        _leftHandIk = leftHandIK;
        _bikeController = bikeController;
        _isInit = true;
        pose?.Fit(bikeController ? bikeController.Transform : null, rightHandIK, leftHandIK);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        cmpAnimator ??= GetComponent<Animator>();
        ragdoll ??= GetComponent<Ragdoll>();
        pose ??= GetComponent<RiderPose>();
    }

    /// <inheritdoc/>
    protected override void Start() => _carControllerInput ??= FindObjectOfType<CarControllerInput>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isInit || cmpAnimator is null || !cmpAnimator || _bikeController is null || !_bikeController)
        {
            return;
        }

        Step(Time.DeltaTime);
    }

    /// <summary>One frame of the rider's animation values from the bike's speed and the input.</summary>
    public void Step(float deltaTime)
    {
        bool hasInput = _carControllerInput is not null && _carControllerInput;
        Animate(deltaTime, _bikeController!.SpeedInHour, hasInput ? _carControllerInput!.Acceleration : 0f,
            hasInput ? _carControllerInput!.Horizontal : 0f);
    }

    /// <summary>
    /// The animation values for a frame of <paramref name="deltaTime"/> s at <paramref name="speed"/> (km/h or mph) with the
    /// input's <paramref name="acceleration"/> and <paramref name="horizontal"/>: the feet-up weight of layer 1,
    /// "Reverse", the forward blend "MoveY" and the lean "MoveX".
    /// </summary>
    public void Animate(float deltaTime, float speed, float acceleration, float horizontal)
    {
        Animator? animator = cmpAnimator;
        if (animator is null || !animator)
        {
            return;
        }

        _speed = speed;
        if (_speed > 0.1f && _speed < FeetUpSpeed && !animator.GetBool(ReverseId))
        {
            animator.SetLayerWeight(1, _speed / FeetUpSpeed);
        }

        animator.SetBool(ReverseId, acceleration < -0.9f && animator.GetLayerWeight(1) < 0.1f);

        float share = acceleration < 0f ? 0.5f : 0.5f + 0.5f * Mathf.Clamp01(acceleration);
        animator.SetFloat(MoveYId, Mathf.Clamp01(share * _speed / 200f));

        float moveX = Mathf.Lerp(animator.GetFloat(MoveXId), horizontal, Mathf.Clamp01(deltaTime * 10f));
        animator.SetFloat(MoveXId, moveX * Mathf.Clamp01(_speed / 20f));
    }

    /// <summary>
    /// Poses the figure after the frame's updates. The full rider's limbs are bodies and are posed in every run; the
    /// first-person hands (no ragdoll) are only a picture, left alone in a run nobody sees.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!_isInit || cmpAnimator is null || !cmpAnimator || !cmpAnimator.Enabled || (ragdoll is null && !Application.IsPresented))
        {
            return;
        }

        PoseNow();
    }

    /// <summary>The hands' goals on the grips, then the limbs posed from the animator's values.</summary>
    public void PoseNow()
    {
        if (cmpAnimator is not null && cmpAnimator)
        {
            HandsOnGrips(cmpAnimator);
        }

        pose?.Apply();
    }

    /// <summary>The animator's inverse-kinematics pass: both hands take the grips' world position and rotation.</summary>
    private void HandsOnGrips(Animator animator)
    {
        Pin(animator, AvatarIKGoal.RightHand, _rightHandIk);
        Pin(animator, AvatarIKGoal.LeftHand, _leftHandIk);
    }

    private static void Pin(Animator animator, AvatarIKGoal goal, Transform? target)
    {
        if (target is null || !target)
        {
            return;
        }

        animator.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
