using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

/// <summary>
/// Puts its object under physics control: gravity, forces, contacts and the colliders on it and its children. The
/// object's transform follows the body after every physics step; moving the transform teleports the body.
/// There is no sleeping and no damping other than <see cref="Drag"/> and <see cref="AngularDrag"/>.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    [SerializeField]
    private float mass = 1f;

    [SerializeField]
    private float drag;

    [SerializeField]
    private float angularDrag = 0.05f;

    [SerializeField]
    private bool useGravity = true;

    [SerializeField]
    private bool isKinematic;

    [SerializeField]
    private RigidbodyConstraints constraints;

    [SerializeField]
    private float maxAngularVelocity = float.PositiveInfinity;

    [SerializeField]
    private CollisionDetectionMode collisionDetectionMode;

    [SerializeField]
    private RigidbodyInterpolation interpolation;

    [SerializeField]
    private bool customCenterOfMass;

    [SerializeField]
    private Vector3 centerOfMass;

    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;
    private Transform? watched;
    private Action<Transform>? onTransformChanged;

    internal readonly List<Collider> Colliders = new();
    internal readonly List<WheelCollider> Wheels = new();

    /// <summary>Mass in kilograms (must be positive).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.LogWarning("Rigidbody mass must be positive and finite; kept " + mass);
                return;
            }

            mass = value;
            MassDirty = true;
            System?.MarkDirty(this);
        }
    }

    /// <summary>Linear damping per second: each step the velocity is scaled by max(0, 1 - drag × step).</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>A kinematic body is moved only by the game (<see cref="MovePosition"/>, its transform) and pushes others.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    Body.Velocity = JVector.Zero;
                    Body.AngularVelocity = JVector.Zero;
                }
            }
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplyConstraints();
        }
    }

    /// <summary>Largest angular speed in rad/s (no limit unless set).</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = MathF.Max(0f, value);
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = value;
            if (Body is not null)
            {
                Body.EnableCcd = value != CollisionDetectionMode.Discrete;
            }
        }
    }

    /// <summary>Stored for the game's settings; has no effect.</summary>
    public RigidbodyInterpolation Interpolation
    {
        get => interpolation;
        set => interpolation = value;
    }

    internal PhysicsSystem? System { get; private set; }

    internal JRigidBody? Body { get; private set; }

    /// <summary>
    /// This component's Jitter body while it is switched off: kept in its world without shapes and asleep, so switching
    /// the object on again (a pooled car placed anew) takes it up instead of making a new one.
    /// </summary>
    internal JRigidBody? ParkedBody { get; set; }

    /// <summary>The system <see cref="ParkedBody"/> belongs to (a body of a freed world is never touched).</summary>
    internal PhysicsSystem? ParkedIn { get; set; }

    internal bool Registered { get; private set; }

    internal bool MassDirty { get; set; } = true;

    internal bool PoseDirty { get; set; } = true;

    internal bool InDirtyList { get; set; }

    /// <summary>In the world's list of trigger-only bodies whose teleport waits.</summary>
    internal bool Waiting { get; set; }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        System = PhysicsSystem.Current;
        Registered = true;
        Body = System.CreateBody(this, ReferenceEquals(ParkedIn, System) ? ParkedBody : null);
        ParkedBody = null;
        ParkedIn = null;
        Body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.EnableCcd = collisionDetectionMode != CollisionDetectionMode.Discrete;
        ApplyConstraints();
        MassDirty = true;
        PoseDirty = true;
        ResetPending();
        watched = Transform;
        watched.AddWatcher(onTransformChanged ??= OnTransformChanged);
        System.Register(this);
        if (!isKinematic)
        {
            Body.Velocity = storedVelocity.ToJ();
            Body.AngularVelocity = storedAngularVelocity.ToJ();
        }
    }

    internal override void OnEngineDisable()
    {
        Leave();
        base.OnEngineDisable();
    }

    internal override void OnEngineDestroy()
    {
        Leave(destroying: true);
        base.OnEngineDestroy();
    }

    private void Leave(bool destroying = false)
    {
        if (watched is not null)
        {
            watched.RemoveWatcher(onTransformChanged!);
            watched = null;
        }

        if (!Registered)
        {
            if (destroying)
            {
                ParkedIn?.ReleaseParked(this);
            }

            return;
        }

        if (Body is not null)
        {
            storedVelocity = Body.Velocity.ToEngine();
            storedAngularVelocity = Body.AngularVelocity.ToEngine();
        }

        Registered = false;
        System?.Unregister(this, park: !destroying);
        Body = null;
    }

    /// <summary>The world was freed (a new runtime started): drop every reference into it.</summary>
    internal void ForgetWorld()
    {
        Registered = false;
        Waiting = false;
        Body = null;
        ParkedBody = null;
        ParkedIn = null;
        Colliders.Clear();
        Wheels.Clear();
    }

    private void ApplyConstraints()
    {
        if (Body is null)
        {
            return;
        }

        var allowed = (MotionAxes)((int)MotionAxes.All & ~((int)constraints >> 1));
        if (Body.AllowedMotion != allowed)
        {
            Body.AllowedMotion = allowed;
        }
    }

    private void OnTransformChanged(Transform t)
    {
        if (System is { SyncingPoses: false } system)
        {
            PoseDirty = true;
            system.MarkDirty(this);
        }
    }
}
