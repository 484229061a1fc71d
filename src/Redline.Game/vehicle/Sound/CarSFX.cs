using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

/// <summary>
/// The sound of a car or bike: up to three engine loops cross-faded by engine speed, start and stop one-shots, turbo
/// whistle and blow-off, boost loop, backfire pops and wind at speed for the player's vehicle. Every source of its
/// object tree, and every source it makes later, plays through the mixer's "Master" group.
/// </summary>
public partial class CarSFX : VehicleSFX
{
    private bool isMute;

    /// <summary>Template engine source.</summary>
    public AudioSource? EngineSourceRef;

    public AudioClip? StartEngineClip;
    public AudioClip? StopEngineClip;
    public AudioClip? LowEngineClip;
    public AudioClip? MediumEngineClip;
    public AudioClip? HighEngineClip;

    /// <summary>Engine pitch at minimum engine speed.</summary>
    public float MinEnginePitch = 0.5f;

    /// <summary>Engine pitch at maximum engine speed.</summary>
    public float MaxEnginePitch = 1.5f;

    public AudioSource? TurboSource;
    public AudioClip? TurboBlowOffClip;
    public float MaxBlowOffVolume = 0.5f;

    /// <summary>Least real time between blow-offs, in seconds.</summary>
    public float MinTimeBetweenBlowOffSounds = 1f;

    public float MaxTurboVolume = 0.5f;
    public float MinTurboPith = 0.5f;
    public float MaxTurboPith = 1.5f;

    public AudioSource? BoostSource;

    public List<AudioClip> BackFireClips = new();

    public AudioSource? SpeedWindSource;

    /// <summary>Speed (m/s) where the wind starts.</summary>
    public float WindSoundStartSpeed = 20f;

    /// <summary>Speed (m/s) of full wind.</summary>
    public float WindSoundMaxSpeed = 100f;

    public float WindSoundStartPitch = 0.4f;
    public float WindSoundMaxPitch = 1.5f;

    public bool enableBackFireClips = true;

    /// <summary>The car, found at the first frame.</summary>
    public CarController? Car;

    /// <summary>Real time of the last blow-off.</summary>
    public float LastBlowOffTime;

    /// <summary>Upper engine-speed bound (0..1) of each engine loop.</summary>
    public float[] EngineSourcesRanges = { 1f };

    /// <summary>The engine loops in use, low to high.</summary>
    public readonly List<AudioSource> EngineSources = new();

    private AudioSource[] _audioSources = Array.Empty<AudioSource>();
    private Action<float>? startEngineHandler;
    private Action? stopEngineHandler;
    private Action? backFireHandler;

    /// <summary>Whether the game muted this vehicle.</summary>
    public bool IsMute => isMute;

    /// <inheritdoc/>
    protected override bool CreatedSourcesMuted => isMute;

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _audioSources = GetComponentsInChildren<AudioSource>();
        for (int i = 0; i < _audioSources.Length; i++)
        {
            RouteToMaster(_audioSources[i]);
        }

        // Muted before it woke (a scene that builds muted vehicles): its sources start muted too.
        if (isMute)
        {
            SetMute(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Car = Vehicle as CarController;
        if (Car is null)
        {
            Debug.LogError("[" + GameObject.Name + "] CarSFX without CarController in parent");
            Enabled = false;
            return;
        }

        if (BoostSource is not null && BoostSource)
        {
            if (!Car.Engine.EnableBoost || !IsLive(BoostSource))
            {
                BoostSource.Stop();
            }
            else
            {
                SubscribeUpdate(UpdateBoost);
            }
        }

        if (TurboSource is not null && TurboSource)
        {
            if (!Car.Engine.EnableTurbo || !IsLive(TurboSource))
            {
                TurboSource.Stop();
            }
            else
            {
                SubscribeUpdate(UpdateTurbo);
            }
        }

        if (enableBackFireClips)
        {
            backFireHandler = OnBackFire;
            Car.BackFireAction += backFireHandler;
        }

        startEngineHandler = StartEngine;
        stopEngineHandler = StopEngine;
        Car.OnStartEngineAction += startEngineHandler;
        Car.OnStopEngineAction += stopEngineHandler;

        if (IsLive(EngineSourceRef))
        {
            BuildEngineLoops(EngineSourceRef!);
            SubscribeUpdate(UpdateEngine);
        }

        if (IsLive(SpeedWindSource))
        {
            SubscribeUpdate(UpdateWindEffect);
        }
    }

    /// <summary>Silences this vehicle: the engine loops stop and every source of the vehicle sound is muted.</summary>
    public void Mute() => SetMute(true);

    /// <summary>Brings the sound back; the next engine update silences the loops that should be silent.</summary>
    public void Unmute() => SetMute(false);

    private void SetMute(bool mute)
    {
        isMute = mute;
        for (int i = 0; i < EngineSources.Count; i++)
        {
            AudioSource loop = EngineSources[i];
            if (loop is null || !loop)
            {
                continue;
            }

            loop.Mute = mute;
            if (mute)
            {
                loop.Stop();
            }
            else if (loop.IsActiveAndEnabled)
            {
                loop.Play();
            }
        }

        for (int i = 0; i < _audioSources.Length; i++)
        {
            if (_audioSources[i])
            {
                _audioSources[i].Mute = mute;
            }
        }

        // Loops made after creation (extra ground and scraping sources) go quiet with the rest.
        for (int i = 0; i < CreatedSources.Count; i++)
        {
            if (CreatedSources[i])
            {
                CreatedSources[i].Mute = mute;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Car is not null && Car)
        {
            Car.BackFireAction -= backFireHandler;
            Car.OnStartEngineAction -= startEngineHandler;
            Car.OnStopEngineAction -= stopEngineHandler;
        }
    }
}
