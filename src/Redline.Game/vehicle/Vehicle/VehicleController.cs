using Redline.Engine;

namespace Kavo;

/// <summary>Base of every simulated vehicle: a rigid body on wheel colliders, with its measured state (speed, drift
/// angle, grounded flag, bounds, visibility), reset and repair, and contact events.</summary>
public partial class VehicleController : MonoBehaviour
{
    public bool ShowBoundsGizmo;

    /// <summary>The vehicle's name; the bike's remote tuning record is keyed by it.</summary>
    public string VehicleName = string.Empty;

    /// <summary>All wheels, in template order (a bike: front, rear).</summary>
    public Wheel[] Wheels = Array.Empty<Wheel>();

    /// <summary>Centre-of-mass marker.</summary>
    public Transform? COM;

    /// <summary>Renderers whose visibility decides <see cref="VehicleIsVisible"/>; filled at creation when empty.</summary>
    public MeshRenderer[] BaseViews = Array.Empty<MeshRenderer>();

    /// <summary>Cockpit camera anchor.</summary>
    public Transform? FirstPersonCameraPos;

    public event Action<VehicleController, Collision>? CollisionAction;

    public event Action<VehicleController, Collision>? CollisionStayAction;

    public event Action? BeforeResetVehicleAction;

    public event Action? AfterResetVehicleAction;

    protected float LastCheckVisibleTime = float.NegativeInfinity;

    protected bool _VehicleIsVisible;

    protected bool vehicleIsGrounded;

    protected float currentSpeed;

    private Rigidbody? rb;

    /// <summary>The vehicle's rigid body (set at creation).</summary>
    public Rigidbody RB => rb!;

    /// <summary>Bounds of the vehicle's renderers in its local space.</summary>
    public Bounds Bounds { get; protected set; }

    /// <summary>Largest extent of <see cref="Bounds"/>.</summary>
    public float Size { get; protected set; }

    /// <summary>Set while the player's controller drives this vehicle.</summary>
    public bool IsPlayerVehicle { get; set; }

    /// <summary>Speed of the body in m/s.</summary>
    public virtual float CurrentSpeed => currentSpeed;

    /// <summary>Signed angle in degrees from the vehicle's forward axis to its horizontal velocity (positive when it
    /// slides to its right; -180..180; 0 below 0.1 m/s).</summary>
    public float VelocityAngle { get; protected set; }

    public float PrevVelocityAngle { get; protected set; }

    public bool VehicleIsGrounded => vehicleIsGrounded;

    /// <summary><see cref="CurrentSpeed"/> in km/h or mph, after the settings' measurement system.</summary>
    public float SpeedInHour => ToSpeedInHour(CurrentSpeed, B.GameSettings.EnumMeasurementSystem);

    /// <summary>0 below 1 m/s; +1 when the drift angle is under 90 degrees either way, else -1.</summary>
    public int VehicleDirection => DirectionOf(CurrentSpeed, VelocityAngle);

    /// <summary>m/s to the unit of <paramref name="system"/>.</summary>
    public static float ToSpeedInHour(float metresPerSecond, MeasurementSystem system) =>
        metresPerSecond * (system == MeasurementSystem.Mile ? C.MPHMult : C.KPHMult);

    /// <summary>The travel direction rule of <see cref="VehicleDirection"/>.</summary>
    public static int DirectionOf(float speed, float velocityAngle)
    {
        if (speed < 1f)
        {
            return 0;
        }

        return Mathf.Abs(velocityAngle) < 90f ? 1 : -1;
    }

    /// <summary>Whether any base renderer was seen by a camera, re-checked at most every 0.5 s of game time.</summary>
    public bool VehicleIsVisible
    {
        get
        {
            float now = Time.SinceStart;
            if (now - LastCheckVisibleTime > 0.5f)
            {
                _VehicleIsVisible = false;
                for (int i = 0; i < BaseViews.Length; i++)
                {
                    MeshRenderer view = BaseViews[i];
                    if (view is not null && view && view.IsVisible)
                    {
                        _VehicleIsVisible = true;
                        break;
                    }
                }

                LastCheckVisibleTime = now;
            }

            return _VehicleIsVisible;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => InitVehicle();

    /// <inheritdoc/>
    protected override void FixedUpdate() => PhysicsUpdate();

    /// <inheritdoc/>
    protected override void Update() => FrameUpdate();

    /// <inheritdoc/>
    protected override void LateUpdate() => PostUpdate();

    /// <summary>Each frame; empty in the base.</summary>
    protected virtual void FrameUpdate()
    {
    }

    /// <summary>After each frame's updates; empty in the base.</summary>
    protected virtual void PostUpdate()
    {
    }

    /// <summary>Each physics step: speed, drift angle and grounded flag.</summary>
    protected virtual void PhysicsUpdate()
    {
        Vector3 velocity = RB.Velocity;
        currentSpeed = velocity.Magnitude;
        PrevVelocityAngle = VelocityAngle;

        Vector3 local = Transform.InverseTransformDirection(velocity);
        local.Y = 0f;
        VelocityAngle = local.SqrMagnitude > 0.01f ? Vector3.SignedAngle(Vector3.Forward, local, Vector3.Up) : 0f;

        bool grounded = false;
        for (int i = 0; i < Wheels.Length; i++)
        {
            if (Wheels[i].IsGrounded)
            {
                grounded = true;
                break;
            }
        }

        vehicleIsGrounded = grounded;
    }
}
