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
            StartCoroutine(OnStartEngineRoutine(startEngineDellay));
        }
    }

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
