namespace Redline.Engine;

/// <summary>
/// Base of the joints: ties the <see cref="Rigidbody"/> on this object to <see cref="ConnectedBody"/> (or to the
/// world when none is set). A joint whose load exceeds <see cref="BreakForce"/> or <see cref="BreakTorque"/> in a
/// step breaks: OnJointBreak is sent to the object after the step and the joint is destroyed.
/// </summary>
public abstract class Joint : Behaviour
{
    [SerializeField]
    private Rigidbody? connectedBody;

    [SerializeField]
    private Vector3 anchor;

    [SerializeField]
    private Vector3 connectedAnchor;

    [SerializeField]
    private bool autoConfigureConnectedAnchor = true;

    [SerializeField]
    private Vector3 axis = Vector3.Right;

    [SerializeField]
    private float breakForce = float.PositiveInfinity;

    [SerializeField]
    private float breakTorque = float.PositiveInfinity;

    [SerializeField]
    private bool enableCollision;

    /// <summary>The body at the other end; null ties this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Joint point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Joint point in the connected body's local space (world space without a connected body). Used only when
    /// <see cref="AutoConfigureConnectedAnchor"/> is off; otherwise the joint point is where <see cref="Anchor"/> is
    /// when the joint is made.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Rebuild();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>Joint axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            Rebuild();
        }
    }

    /// <summary>Force in newtons that breaks the joint (infinite by default).</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = value;
    }

    /// <summary>Torque in N·m that breaks the joint (infinite by default).</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Rebuild();
        }
    }

    internal PhysicsSystem? System { get; private set; }

    internal bool Registered { get; private set; }

    internal bool Broken { get; set; }

    /// <summary>The body on this object the joint was made for.</summary>
    internal Rigidbody? OwnBody { get; set; }

    /// <summary>The connected body the current Jitter joint was made with (null = the world).</summary>
    internal Rigidbody? JoinedBody { get; set; }

    /// <summary>Whether the joint as built keeps its two bodies from colliding.</summary>
    internal bool SuppressesCollision { get; set; }

    /// <summary>Whether a Jitter joint exists and is still in the world.</summary>
    internal abstract bool IsBuilt { get; }

    /// <summary>Makes the Jitter joint between the two (registered) bodies.</summary>
    internal abstract void Build(PhysicsSystem system, Rigidbody own, Rigidbody? other);

    /// <summary>Removes the Jitter joint from the world.</summary>
    internal abstract void Tear();

    /// <summary>Before the world step: springs and other drives.</summary>
    internal virtual void BeforeStep(float dt)
    {
    }

    /// <summary>After the world step: the force (N) and torque (N·m) the joint carried.</summary>
    internal abstract void MeasureLoad(float dt, out float force, out float torque);

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        System = PhysicsSystem.Current;
        Registered = true;
        System.Register(this);
    }

    internal override void OnEngineDisable()
    {
        Leave();
        base.OnEngineDisable();
    }

    internal override void OnEngineDestroy()
    {
        Leave();
        base.OnEngineDestroy();
    }

    /// <summary>Drops the Jitter joint so it is made again from the current settings before the next step.</summary>
    protected void Rebuild()
    {
        if (Registered && System is not null)
        {
            System.TearJoint(this);
        }
    }

    /// <summary>The world was freed (a new runtime started): drop every reference into it.</summary>
    internal void ForgetWorld()
    {
        Registered = false;
        OwnBody = null;
        JoinedBody = null;
        Forget();
    }

    /// <summary>Drops the Jitter joint without touching the (freed) world.</summary>
    internal abstract void Forget();

    private void Leave()
    {
        if (!Registered)
        {
            return;
        }

        Registered = false;
        System?.Unregister(this);
    }
}
