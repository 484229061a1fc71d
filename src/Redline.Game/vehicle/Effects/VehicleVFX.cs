using Redline.Engine;

namespace Kavo;

/// <summary>
/// Particle effects of any vehicle: ground puffs (dust, smoke, spray, as the ground configuration names them) under
/// the wheels on the ground, skid trails behind slipping wheels, and collision particles chosen by the other object's
/// layer and the impact strength. Sits on a child of the vehicle. Trails are pooled per vehicle and, once laid,
/// stay where they were under the vehicle's effects parent until they have faded.
/// </summary>
public partial class VehicleVFX : MonoBehaviour
{
    /// <summary>Height of a trail above the tyre's lowest point, in metres.</summary>
    public const float OffsetHitHeightForTrail = 0.05f;

    public const string EffectsHolderName = "Effects Holder";

    /// <summary>Least game time between two collision effects, in seconds.</summary>
    public float MinTimeBetweenCollisions = 0.1f;

    /// <summary>Effect when no list entry matches.</summary>
    public ParticleSystem? DefaultCollisionParticles;

    /// <summary>Collision effects by layer and strength; the first match wins.</summary>
    public List<CollissionParticles> CollisionParticlesList = new();

    /// <summary>Template of the skid trails; hidden at creation.</summary>
    public TrailRenderer? TrailRef;

    public VehicleController? Vehicle;

    /// <summary>Trails ready for reuse, oldest first.</summary>
    public readonly Queue<TrailRenderer> FreeTrails = new();

    /// <summary>This vehicle's effects parent, "Effects for {vehicle}".</summary>
    public GameObject? ParentForEffects;

    /// <summary>Game time of the last collision effect.</summary>
    public float LastCollisionTime;

    /// <summary>Random source of the per-frame puff factor; replace it for repeatable runs.</summary>
    public Random Random = new(0xF0F);

    private static GameObject? effectsHolder;
    private static EngineRuntime? effectsHolderRuntime;

    private Action? resetAllTrails;
    private Action<VehicleController, Collision>? playCollisionParticles;
    private Action<VehicleController, Collision>? collisionStay;

    /// <summary>Shared parent of every vehicle's effects parent; made on first need (again after its scene is gone).</summary>
    public static GameObject? EffectsHolder
    {
        get => effectsHolder is not null && effectsHolder && ReferenceEquals(effectsHolderRuntime, EngineRuntime.Current) ? effectsHolder : null;
        set
        {
            effectsHolder = value;
            effectsHolderRuntime = EngineRuntime.Current;
        }
    }

    /// <summary>The trail each wheel is laying, or none.</summary>
    public Dictionary<Wheel, TrailRenderer?> ActiveTrails { get; set; } = new();

    /// <summary>Whether the creation step found a vehicle and set everything up.</summary>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => Initialize();

    /// <inheritdoc/>
    protected override void Update() => FrameUpdate();

    /// <summary>
    /// A vehicle switched off (a traffic car going back to its pool) leaves its trails lying: laid under its wheels they
    /// would otherwise stretch from here to wherever the vehicle is placed next.
    /// </summary>
    protected override void OnDisable()
    {
        if (IsInitialized)
        {
            ResetAllTrails();
            HandOverTrails();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Vehicle is not null)
        {
            Vehicle.BeforeResetVehicleAction -= resetAllTrails;
            Vehicle.CollisionAction -= playCollisionParticles;
            Vehicle.CollisionStayAction -= collisionStay;
        }
    }

    /// <summary>The creation step: vehicle, handlers, effects parent, trail map.</summary>
    protected virtual void Initialize()
    {
        if (TrailRef is not null && TrailRef)
        {
            TrailRef.GameObject.SetActive(false);
        }

        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            Debug.LogError(string.Format("[{0}] VehicleVFX without VehicleController in parent", Name));
            Enabled = false;
            return;
        }

        resetAllTrails = ResetAllTrails;
        playCollisionParticles = PlayCollisionParticles;
        collisionStay = CollisionStay;
        Vehicle.BeforeResetVehicleAction += resetAllTrails;
        Vehicle.CollisionAction += playCollisionParticles;
        Vehicle.CollisionStayAction += collisionStay;

        if (EffectsHolder is null)
        {
            EffectsHolder = new GameObject(EffectsHolderName);
        }

        ParentForEffects = new GameObject(string.Format("Effects for {0}", Vehicle.Name));
        ParentForEffects.Transform.SetParent(EffectsHolder!.Transform, false);

        ActiveTrails = new Dictionary<Wheel, TrailRenderer?>();
        Wheel[] wheels = Vehicle.Wheels;

        // Room for every mark the vehicle may hold, so skidding never grows a list.
        fadingTrails.Capacity = wheels.Length * FadingTrailsPerWheel + 1;
        FreeTrails.EnsureCapacity(wheels.Length * (FadingTrailsPerWheel + 1) + OwnFreeTrails);
        ParentForEffects.Transform.EnsureChildCapacity(wheels.Length * (FadingTrailsPerWheel + 2) + OwnFreeTrails * 2);
        PrewarmTrails(wheels.Length);
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not null)
            {
                ActiveTrails[wheels[i]] = null;
                wheels[i].Transform.EnsureChildCapacity(wheels[i].Transform.ChildCount + 1);
            }
        }

        IsInitialized = true;
    }

    /// <summary>Each frame: ground puffs and trails, with one random factor for all wheels (none in a run nobody sees).</summary>
    protected internal virtual void FrameUpdate()
    {
        if (!IsInitialized || Vehicle is null || !Application.IsPresented)
        {
            return;
        }

        StepFadingTrails();
        float r = (float)Random.NextDouble();
        Wheel[] wheels = Vehicle.Wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            Wheel wheel = wheels[i];
            if (wheel is null)
            {
                continue;
            }

            bool slip = wheel.HasForwardSlip || wheel.HasSideSlip;
            EmitGroundParticle(wheel, slip, r);
            UpdateTrail(wheel, slip && wheel.IsGrounded && !wheel.IsDead && !wheel.StopEmitFX);
        }
    }

    /// <summary>One puff under a wheel on the ground, scaled by the frame's random factor, temperature and speed.</summary>
    private void EmitGroundParticle(Wheel wheel, bool slip, float r)
    {
        if (wheel.IsDead || !wheel.IsGrounded || !Vehicle!.VehicleIsVisible)
        {
            return;
        }

        GroundConfig? config = wheel.CurrentGroundConfig;
        ParticleSystem? ps = config is null ? null : slip ? config.SlipParticles : config.IdleParticles;
        if (ps is null || !ps)
        {
            return;
        }

        float temperature = config!.TemperatureDependent ? wheel.WheelTemperature : 1f;
        float speed = 1f;
        if (config.SpeedDependent)
        {
            float rimSpeed = wheel.Radius * Mathf.PI * wheel.RPM / 30f;
            speed = Mathf.Clamp01(Mathf.Max(Vehicle.CurrentSpeed, rimSpeed) / 30f);
        }

        float f = r * temperature * speed;
        WheelHit hit = wheel.GetHit;
        Vector3 velocity = hit.SidewaysDir * hit.SidewaysSlip - hit.ForwardDir * hit.ForwardSlip + Vehicle.RB.Velocity;
        ps.Emit(new EmitParams
        {
            Position = new Vector3(wheel.Position.X, hit.Point.Y, wheel.Position.Z),
            Velocity = velocity,
            StartSize = Mathf.Max(f * ps.StartSize, 1f),
            StartLifetime = f * ps.StartLifetime,
            StartColor = ps.StartColor,
        }, 1);
    }

    /// <summary>An effect chosen by layer and strength, for contacts.</summary>
    [Serializable]
    public struct CollissionParticles
    {
        public ParticleSystem? Particles;

        public LayerMask CollisionLayer;

        public float MinMagnitudeCollision;

        public float MaxMagnitudeCollision;
    }
}
