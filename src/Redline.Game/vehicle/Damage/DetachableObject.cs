using Redline.Engine;

namespace Kavo;

/// <summary>
/// A body part (bumper, door, hood) that hits can loosen: it then swings on a hinge drawn from <see cref="Joints"/>,
/// and falls off when the hinge breaks, drifts too far, or (with a speed-dependent joint) after a while at speed.
/// The damage controller above it hands out the loosening force and repairs it.
/// </summary>
public partial class DetachableObject : MonoBehaviour
{
    /// <summary>Mass of the part once loose, taken off the vehicle's mass (kg).</summary>
    public float Mass = 0.1f;

    public float Drag;

    public float AngularDrag = 0.05f;

    /// <summary>Force or health needed to loosen the part; 0 means loose from the start.</summary>
    public float LooseForce = 1f;

    /// <summary>Force in newtons that breaks the hinge.</summary>
    public float BreakForce = 25f;

    /// <summary>Hinge choices; one is drawn at random when the part comes loose.</summary>
    public PartJoint[] Joints = Array.Empty<PartJoint>();

    /// <summary>Points in the part's frame at which hits are measured.</summary>
    public Vector3[] DamageCheckPoints = { Vector3.Zero };

    /// <summary>Loosening forces add up against <see cref="LooseForce"/> instead of each being compared to it.</summary>
    public bool UseLoseHealth = true;

    public bool DisableCollidersBeetwenLoseAndDetach;

    public bool ChildsIsDestroyed;

    public DamageableObject[] DestroyableChilds = Array.Empty<DamageableObject>();

    /// <summary>Every collider below the part with its enabled state at start.</summary>
    public readonly Dictionary<Collider, bool> CollidersWithState = new();

    public Transform? TR;

    public Rigidbody? RB;

    public Rigidbody? ParentBody;

    public VehicleDamageController? VehicleDamageController;

    public VehicleController? Vehicle;

    public Vector3 OnStartJointPos;

    public float LooseHealth;

    public PartJoint chosenJoint;

    public float DetachTimer;

    public Quaternion InitialRot = Quaternion.Identity;

    public Transform? InitialParent;

    /// <summary>Random source of the hinge draw; replace it for repeatable runs.</summary>
    public Random Random = new(0xD00);

    private bool started;

    private readonly List<Collider> colliderScratch = new();

    public bool IsLoose { get; private set; }

    public bool IsDetached { get; private set; }

    public HingeJoint? Hinge { get; private set; }

    public Vector3 InitialPos { get; private set; }

    /// <inheritdoc/>
    protected override void Start() => StartUp();

    /// <summary>The first-frame start-up (also run on demand by the damage controller when it needs the part earlier).</summary>
    public void StartUp()
    {
        if (started)
        {
            return;
        }

        started = true;
        TR = Transform;
        DestroyableChilds = GetComponentsInChildren<DamageableObject>();
        colliderScratch.Clear();
        GameObject.GetComponentsInChildren(true, colliderScratch);
        CollidersWithState.Clear();
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            CollidersWithState[colliderScratch[i]] = colliderScratch[i].Enabled;
        }

        ParentBody = TopmostParentBody();
        VehicleDamageController = GetComponentInParent<VehicleDamageController>();
        Vehicle = VehicleDamageController is not null ? VehicleDamageController.GetComponent<VehicleController>() : null;
        InitialPos = TR.LocalPosition;
        InitialRot = TR.LocalRotation;
        InitialParent = TR.Parent;
        LooseHealth = LooseForce;
        if (LooseForce == 0f)
        {
            SetAsLoose();
        }
    }

    /// <summary>Loosening force from a hit; the part comes loose when its loosening health is used up (or, without
    /// <see cref="UseLoseHealth"/>, when one force reaches <see cref="LooseForce"/>).</summary>
    public void SetDamageForce(float force)
    {
        StartUp();
        if (IsLoose || LooseForce <= 0f)
        {
            return;
        }

        if (UseLoseHealth)
        {
            LooseHealth -= force;
            if (LooseHealth <= 0f)
            {
                SetAsLoose();
            }
        }
        else if (force >= LooseForce)
        {
            SetAsLoose();
        }
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsLoose || IsDetached)
        {
            return;
        }

        // Hits on a hanging part still count for the vehicle.
        VehicleDamageController?.OnContact(collision, false);
        Vehicle?.OnContactEnter(collision);
    }

    /// <inheritdoc/>
    protected override void OnJointBreak(float breakForce) => BreakJoint();

    private Rigidbody? TopmostParentBody()
    {
        Rigidbody? found = null;
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            Rigidbody? body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null)
            {
                found = body;
            }
        }

        return found;
    }
}
