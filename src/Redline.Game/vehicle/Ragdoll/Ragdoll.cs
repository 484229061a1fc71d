using Redline.Engine;
using Redline.Game.Ride.Player;
using Physics = Redline.Engine.Physics;

namespace Kavo;

/// <summary>
/// Switches the rider between the animated pose (limb bodies kinematic, their colliders triggers, the animator on) and
/// a physical body (free limbs with solid colliders, the animator off). Turning physical gives every limb one push
/// along the bike's heading and starts the crash camera.
/// </summary>
public class Ragdoll : MonoBehaviour, IRiderRagdoll
{
    /// <summary>Push given to each limb when the rider turns physical, N·s (a change of momentum, so lighter limbs fly faster).</summary>
    public const float PushImpulse = 150f;

    public Animator? cmpAnimator;
    public Rigidbody[] rigidbodies = Array.Empty<Rigidbody>();
    public Collider[] colliders = Array.Empty<Collider>();

    /// <summary>The head bone the crash camera follows.</summary>
    public GameObject? head;

    /// <summary>
    /// Layers the limbs never touch, so a thrown rider cannot end the ride again or fire a road trigger: the bike,
    /// the road triggers and the traffic drivers' detection boxes. Set up in the physics world at creation.
    /// </summary>
    public LayerMask ignoredLayers;

    private IRagdollCamera? _crashCameraView;

    public GameObject? Head => head;

    /// <summary>The crash camera started at each switch-on (none in the package's demo).</summary>
    public IRagdollCamera? CrashCamera => _crashCameraView;

    /// <summary>Whether the limbs are physical.</summary>
    public bool IsRagdoll { get; private set; }

    public void SetCamera(IRagdollCamera? crashCameraView) => _crashCameraView = crashCameraView;

    /// <inheritdoc/>
    protected override void Awake()
    {
        cmpAnimator = GetComponent<Animator>();
        rigidbodies = GetComponentsInChildren<Rigidbody>();
        colliders = GetComponentsInChildren<Collider>();
        IgnoreLayers();
        SetRagdoll(false, Quaternion.Identity);
    }

    /// <summary>
    /// Physical (<paramref name="enabled"/>) or animated. <paramref name="rot"/> turns the push's forward axis: the bike's
    /// world rotation in a ride, identity in the demo.
    /// </summary>
    public void SetRagdoll(bool enabled, Quaternion rot)
    {
        for (int i = 0; i < rigidbodies.Length; i++)
        {
            Rigidbody body = rigidbodies[i];
            if (body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }

        for (int i = 0; i < colliders.Length; i++)
        {
            if (colliders[i])
            {
                colliders[i].IsTrigger = !enabled;
            }
        }

        Vector3 push = rot * Vector3.Forward;
        push = push.Magnitude > 0.00001f ? push.Normalized : Vector3.Zero;
        for (int i = 0; i < rigidbodies.Length; i++)
        {
            Rigidbody body = rigidbodies[i];
            if (!body)
            {
                continue;
            }

            body.IsKinematic = !enabled;
            if (enabled)
            {
                body.AddForce(push * PushImpulse, ForceMode.Impulse);
                body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
            }
            else
            {
                body.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            }
        }

        if (enabled)
        {
            _crashCameraView?.SetCrash();
        }

        if (cmpAnimator is not null && cmpAnimator)
        {
            cmpAnimator.Enabled = !enabled;
        }

        IsRagdoll = enabled;
    }

    private void IgnoreLayers()
    {
        int own = GameObject.Layer & 31;
        for (int layer = 0; layer < 32; layer++)
        {
            if ((ignoredLayers.Value & (1 << layer)) != 0)
            {
                Physics.IgnoreLayerCollision(own, layer);
            }
        }
    }
}
