using System.Collections;
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Player;

namespace Redline.Game.Ride.Rider;

/// <summary>
/// The camera that follows the thrown rider: 0.3 s after the ragdoll turns on it leaves its parent and keeps itself
/// 3 m behind the rider's head at a height of 1.2 m, looking at the head. While riding its camera is off, so the
/// follow it keeps doing every frame is not seen. A ride start puts it back under its parent.
/// </summary>
public class CrashCameraView : MonoBehaviour, ICrashCameraView, IRagdollCamera
{
    public const float Delay = 0.3f;
    public const float FollowDistance = 3f;
    public const float FollowHeight = 1.2f;

    /// <summary>The object the camera rests under (the chase camera's mount).</summary>
    public Transform? defaultParent;

    public Vector3 defaultPosition = new(0f, 0f, -3f);

    public Ragdoll? rider;

    private bool _isCrash;
    private readonly WaitForSeconds _delay = new(Delay);
    private Coroutine? _crashRoutine;
    private Func<IEnumerator>? _crash;

    public bool IsCrash => _isCrash;

    public Ragdoll? Rider => rider;

    /// <summary>
    /// Follows <paramref name="ragdoll"/> and gives it this camera. Called when the rider is spawned, so the camera is
    /// on the ragdoll before its first switch-on; giving the same rider again changes nothing.
    /// </summary>
    public void SetRider(IRiderRagdoll? ragdoll)
    {
        if (ragdoll is not Ragdoll found || !found || ReferenceEquals(found, rider))
        {
            return;
        }

        rider = found;
        found.SetCamera(this);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // The ride spawns its rider after this first frame; a rider already in the scene (the package's demo) is taken here.
        if (rider is null || !rider)
        {
            FindRider();
        }
    }

    /// <summary>Starts the crash follow: after the delay the camera leaves its parent at the follow height.</summary>
    public void SetCrash()
    {
        if (rider is null || !rider)
        {
            FindRider();
        }

        if (_crashRoutine is not null)
        {
            StopCoroutine(_crashRoutine);
        }

        _crash ??= Crash;
        _crashRoutine = StartCoroutine(_crash());
    }

    /// <summary>Back under <see cref="defaultParent"/> at <see cref="defaultPosition"/>, not following a crash.</summary>
    public void Reset()
    {
        if (_crashRoutine is not null)
        {
            StopCoroutine(_crashRoutine);
            _crashRoutine = null;
        }

        Transform.SetParent(defaultParent, false);
        Transform.LocalPosition = defaultPosition;
        Transform.LocalRotation = Quaternion.Identity;
        _isCrash = false;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Follow();

    /// <summary>3 m behind the head along the camera's own heading, at the follow height, looking at the head.</summary>
    public void Follow()
    {
        GameObject? head = rider is not null && rider ? rider.Head : null;
        if (head is null || !head)
        {
            return;
        }

        Vector3 at = head.Transform.Position;
        Vector3 forward = Transform.Forward;
        Transform.Position = new Vector3(at.X - FollowDistance * forward.X, FollowHeight, at.Z - FollowDistance * forward.Z);
        Transform.LookAt(at);
    }

    private IEnumerator Crash()
    {
        yield return _delay;
        _isCrash = true;
        Transform.SetParent(null, true);
        Vector3 at = Transform.Position;
        Transform.Position = new Vector3(at.X, FollowHeight, at.Z);
        _crashRoutine = null;
    }

    private void FindRider()
    {
        GameObject? tagged = GameObject.FindWithTag("Rider");
        SetRider(tagged?.GetComponent<Ragdoll>());
    }
}
