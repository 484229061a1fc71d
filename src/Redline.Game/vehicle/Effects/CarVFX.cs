using System.Collections;
using Redline.Engine;

namespace Kavo;

/// <summary>
/// The effects of a car or bike on top of <see cref="VehicleVFX"/>: exhaust puffs by engine load, boost flames,
/// backfire bursts, puffs while the engine starts, and engine smoke in three stages as the engine's health falls.
/// </summary>
public partial class CarVFX : VehicleVFX
{
    /// <summary>Least engine load (0..1) that puffs the exhausts.</summary>
    public const float ExhaustMinEngineLoad = 0.1f;

    public List<ParticleSystem> ExhaustParticles = new();

    public List<ParticleSystem> BackFireParticles = new();

    public List<ParticleSystem> BoostParticles = new();

    /// <summary>Light engine smoke: health at most 75 % and above 50 %.</summary>
    public ParticleSystem? EngineHealth75Particles;

    /// <summary>Medium engine smoke: health at most 50 %.</summary>
    public ParticleSystem? EngineHealth50Particles;

    /// <summary>Heavy engine smoke: health at most 25 % (shown with the medium one).</summary>
    public ParticleSystem? EngineHealth25Particles;

    /// <summary>React to the car's backfire event.</summary>
    public bool backFireEnable = true;

    public CarController? Car;

    private Action<float>? onChangeHealthEngine;
    private Action? onBackFire;
    private Action<float>? onStartEngine;

    /// <inheritdoc/>
    protected override void Initialize()
    {
        base.Initialize();
        if (!IsInitialized)
        {
            return;
        }

        Car = Vehicle as CarController;
        if (Car is null)
        {
            Debug.LogError(string.Format("[{0}] VehicleVFX without VehicleController in parent", Name));
            Enabled = false;
            return;
        }

        SetShown(EngineHealth75Particles, false);
        SetShown(EngineHealth50Particles, false);
        SetShown(EngineHealth25Particles, false);
        if (Car.EngineDamageableObject is not null)
        {
            onChangeHealthEngine = OnChangeHealthEngine;
            Car.EngineDamageableObject.OnChangeHealthAction += onChangeHealthEngine;
        }

        if (backFireEnable)
        {
            onBackFire = OnBackFire;
            Car.BackFireAction += onBackFire;
        }

        onStartEngine = OnStartEngine;
        Car.OnStartEngineAction += onStartEngine;

        // The start puffs' steps, wait and handle made with the car, so no engine start of it makes garbage.
        startPuffs = new StartPuffs(this);
        startPuffs.Begin(Car.StartEngineDellay);
        startPuffsHandle = MakeRoutineHandle();
    }

    /// <inheritdoc/>
    protected internal override void FrameUpdate()
    {
        base.FrameUpdate();
        if (Car is null || !Enabled || !Application.IsPresented)
        {
            return;
        }

        if (ExhaustParticles.Count > 0 && Car.EngineLoad >= ExhaustMinEngineLoad)
        {
            EmitEach(ExhaustParticles);
        }

        if (Car.InBoost && Car.CurrentAcceleration > 0f)
        {
            EmitEach(BoostParticles);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Car is null)
        {
            return;
        }

        if (Car.EngineDamageableObject is not null)
        {
            Car.EngineDamageableObject.OnChangeHealthAction -= onChangeHealthEngine;
        }

        Car.BackFireAction -= onBackFire;
        Car.OnStartEngineAction -= onStartEngine;
    }

    /// <summary>Shows the smoke stage(s) of the engine's health (the change itself is not used).</summary>
    public void OnChangeHealthEngine(float changeValue)
    {
        if (Car?.EngineDamageableObject is null)
        {
            return;
        }

        float h = Car.EngineDamageableObject.HealthPercent;
        SetShown(EngineHealth75Particles, h > 0.5f && h <= 0.75f);
        SetShown(EngineHealth50Particles, h <= 0.5f);
        SetShown(EngineHealth25Particles, h <= 0.25f);
    }

    public void OnBackFire() => EmitEach(BackFireParticles);

    /// <summary>Puffs the exhausts through the second half of the engine start.</summary>
    public void OnStartEngine(float startEngineDellay)
    {
        if (ExhaustParticles.Count > 0 && IsActiveAndEnabled)
        {
            // A pooled car starts its engine at every placement: the puffs' steps and handle are kept for the next.
            startPuffs ??= new StartPuffs(this);
            if (startPuffsHandle is { IsDone: false })
            {
                StartCoroutine(OnStartEngineRoutine(startEngineDellay));
                return;
            }

            startPuffs.Begin(startEngineDellay);
            startPuffsHandle = StartCoroutine(startPuffs, startPuffsHandle);
        }
    }

    private StartPuffs? startPuffs;
    private Coroutine? startPuffsHandle;

    public IEnumerator OnStartEngineRoutine(float startEngineDellay)
    {
        yield return new WaitForSeconds(startEngineDellay * 0.5f);
        float timer = startEngineDellay * 0.5f;
        while (timer > 0f)
        {
            EmitEach(ExhaustParticles);
            timer -= Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// <see cref="OnStartEngineRoutine"/> as a reusable step object: the first half of the start waited out, then a
    /// puff from each exhaust every frame through the second half.
    /// </summary>
    private sealed class StartPuffs : System.Collections.IEnumerator
    {
        private readonly CarVFX vfx;
        private WaitForSeconds? wait;
        private int state;
        private float timer;

        public StartPuffs(CarVFX vfx) => this.vfx = vfx;

        public object? Current { get; private set; }

        public void Begin(float startEngineDellay)
        {
            float half = startEngineDellay * 0.5f;
            if (wait is null || wait.Seconds != half)
            {
                wait = new WaitForSeconds(half);
            }

            timer = half;
            state = 0;
        }

        public bool MoveNext()
        {
            if (state == 0)
            {
                Current = wait;
                state = 1;
                return true;
            }

            if (state == 1 && timer > 0f)
            {
                EmitEach(vfx.ExhaustParticles);
                timer -= Time.DeltaTime;
                Current = null;
                return true;
            }

            state = 2;
            Current = null;
            return false;
        }

        public void Reset() => state = 0;
    }

    private static void EmitEach(List<ParticleSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is not null && systems[i])
            {
                systems[i].Emit(1);
            }
        }
    }

    private static void SetShown(ParticleSystem? system, bool shown)
    {
        if (system is not null && system && system.GameObject.ActiveSelf != shown)
        {
            system.GameObject.SetActive(shown);
        }
    }
}
