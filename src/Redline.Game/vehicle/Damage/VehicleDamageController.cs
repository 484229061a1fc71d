using Redline.Engine;

namespace Kavo;

/// <summary>
/// Makes collisions leave marks on the vehicle it sits on (the object with the body): contacts become queued damages,
/// and each physics step a few of them dent the meshes around the hit, harm the damageable parts near it, push the
/// movable ones and loosen the detachable ones. <see cref="RestoreCar"/> undoes it all, at once or animated.
/// </summary>
public partial class VehicleDamageController : MonoBehaviour, IVehicleRestorer
{
    public const int GizmosCount = 20;

    /// <summary>Overall damage scale; also scales the contact threshold.</summary>
    public float DamageFactor = 1f;

    /// <summary>Force length at which the dent radius reaches <see cref="MaxDeformRadiusInMaxMag"/>; longer forces are cut.</summary>
    public float MaxCollisionMagnitude = 50f;

    public float MaxImpulseMagnitude = 35f;

    /// <summary>Dent radius in the meshes' local units at <see cref="MaxCollisionMagnitude"/>.</summary>
    public float MaxDeformRadiusInMaxMag = 3f;

    public float DeformMultiplier = 0.3f;

    /// <summary>Falloff over the squared-distance ratio 0..1 (1 at the hit, 0 at the dent's edge by default).</summary>
    public AnimationCurve DamageDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    /// <summary>Contacts taken per collision report, and damages applied per physics step.</summary>
    public int MaxContactPoints = 3;

    public int MaxDamageQueueCount = 200;

    public bool UseNoise = true;

    public int NoiseSize = 10;

    public bool CalculateNormals = true;

    /// <summary>Lift and level the vehicle when restoring.</summary>
    public bool MoveCarWhileRestoring = true;

    /// <summary>Restore in the animated sequence rather than at once.</summary>
    public bool SmoothMeshRestore = true;

    public AnimationCurve SmoothRestoreCurve = new(
        new Keyframe(0f, 0f, -0.8f, -0.8f, 0f, 0.8f),
        new Keyframe(1f, 1f, -1.4f, -1.4f, 0.7f, -0.1f));

    public float SmoothRestoreSpeed = 2f;

    public List<MeshFilter> IgnoreDeformMeshes = new();

    public List<MeshCollider> IgnoreDeformColliders = new();

    /// <summary>Subtrees whose meshes and colliders are never dented (the rider, the wheels).</summary>
    public List<Transform> IgnoreFindInChildsMeshesAndColliders = new();

    public bool EnableLogAndGizmo;

    public Transform? TR;

    public Rigidbody? RB;

    public DamageMeshData[] DamageableMeshes = Array.Empty<DamageMeshData>();

    public DetachableObject[] DetachableObjects = Array.Empty<DetachableObject>();

    public DamageableObjectData[] DamageableObjects = Array.Empty<DamageableObjectData>();

    public MoveableDO[] MoveObjects = Array.Empty<MoveableDO>();

    public Vector3 LocalCenterPoint;

    /// <summary>Raised after each applied damage, with the damage as it was queued.</summary>
    public event Action<DamageData>? OnDamageAction;

    /// <summary>Raised when the restore lift has finished.</summary>
    public event Action? OnChangeRigidbody;

    public readonly Queue<DamageData> DamageQueue = new();

    public float InitialMass;

    public int CurrentGizmoIndex;

    public GizmoData[] GizmosData = new GizmoData[GizmosCount];

    /// <summary>The centre of all dentable vertices in world space.</summary>
    public Vector3 CenterPoint => TR is not null ? TR.TransformPoint(LocalCenterPoint) : LocalCenterPoint;

    /// <inheritdoc/>
    protected override void Awake() => SetUp();

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision) => OnContact(collision, false);

    /// <inheritdoc/>
    protected override void OnCollisionStay(Collision collision) => OnContact(collision, true);

    /// <inheritdoc/>
    protected override void FixedUpdate() => ChecDamageQueue();

    /// <summary>Appends a damage to the queue.</summary>
    public void AddDamageToQueue(DamageData data) => DamageQueue.Enqueue(data);

    /// <summary>Copies the tuning from <paramref name="other"/> (the distance curve is shared, the restore curve copied).</summary>
    public void CopySettings(VehicleDamageController other)
    {
        DamageFactor = other.DamageFactor;
        MaxCollisionMagnitude = other.MaxCollisionMagnitude;
        MaxImpulseMagnitude = other.MaxImpulseMagnitude;
        MaxDeformRadiusInMaxMag = other.MaxDeformRadiusInMaxMag;
        DeformMultiplier = other.DeformMultiplier;
        DamageDistanceCurve = other.DamageDistanceCurve;
        MaxContactPoints = other.MaxContactPoints;
        MaxDamageQueueCount = other.MaxDamageQueueCount;
        UseNoise = other.UseNoise;
        NoiseSize = other.NoiseSize;
        CalculateNormals = other.CalculateNormals;
        MoveCarWhileRestoring = other.MoveCarWhileRestoring;
        SmoothMeshRestore = other.SmoothMeshRestore;
        SmoothRestoreSpeed = other.SmoothRestoreSpeed;
        SmoothRestoreCurve = new AnimationCurve(other.SmoothRestoreCurve.Keys);
    }
}
