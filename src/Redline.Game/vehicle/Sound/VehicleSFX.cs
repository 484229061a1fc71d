using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

/// <summary>
/// The sound of any vehicle, on a child object of it: rolling and skid loops per ground type, suspension knocks,
/// collision one-shots by layer and strength, scraping loops while a contact lasts and breaking glass. Every
/// per-frame feature runs through <see cref="UpdateAction"/> and is subscribed only when its source is there.
/// </summary>
public partial class VehicleSFX : MonoBehaviour
{
    /// <summary>Mixer whose first group matching "Master" receives the sources this component makes.</summary>
    public AudioMixer? audioMixer;

    public float LowSuspensionForce = 0.2f;
    public AudioClip? LowSuspensionClip;
    public float MediumSuspensionForce = 0.4f;
    public AudioClip? MediumSuspensionClip;
    public float HighSuspensionForce = 0.6f;
    public AudioClip? HighSuspensionClip;

    /// <summary>Least gap between two plays of the same knock clip, in seconds of scene time.</summary>
    public float MinTimeBetweenSuspensionSounds = 0.2f;

    /// <summary>Template source of the ground loops.</summary>
    public AudioSource? WheelsEffectSourceRef;

    public List<GroundSound> GroundSounds = new();

    /// <summary>Least gap between two collision one-shots, in seconds of game time.</summary>
    public float MinTimeBetweenCollisions = 0.1f;

    /// <summary>Impact strength (m/s) of full volume when no event gives one.</summary>
    public float DefaultMagnitudeDivider = 20f;

    public AudioClip? DefaultCollisionClip;

    public List<ColissionEvent> CollisionEvents = new();

    /// <summary>Template source of the scraping loops.</summary>
    public AudioSource? FrictionEffectSourceRef;

    /// <summary>How long a scrape sounds after its last contact, in seconds.</summary>
    public float PlayFrictionTime = 0.5f;

    public AudioClip? DefaultFrictionClip;

    public List<ColissionEvent> FrictionEvents = new();

    public AudioClip? EasyShardsClip;
    public AudioClip? MediumShardsClip;
    public AudioClip? HardShardsClip;

    /// <summary>Source of all one-shots.</summary>
    public AudioSource? OtherEffectsSource;

    /// <summary>Ground loops in use, by ground type.</summary>
    public readonly Dictionary<GroundType, GroundSound> WheelSounds = new();

    /// <summary>Scraping loops in use, by clip.</summary>
    public readonly Dictionary<AudioClip, FrictionSoundData> FrictionSounds = new();

    /// <summary>The vehicle, found in the parents at the first frame.</summary>
    public VehicleController? Vehicle;

    public AudioClip? CurrentFrictionClip;

    /// <summary>Game time of the latest collision one-shot.</summary>
    public float LastCollisionTime;

    /// <summary>Scene time of each knock clip's last play.</summary>
    // Room for the three knock clips from the start: a car's first knock mid-ride makes no table.
    public readonly Dictionary<AudioClip, float> LastPlaySoundTime = new(4);

    public float EasyLastPlayTime;
    public float MediumLastPlayTime;
    public float HardLastPlayTime;

    /// <summary>Sources this component made after creation (ground and scraping loops), for muting.</summary>
    protected readonly List<AudioSource> CreatedSources = new();

    private Action<VehicleController, Collision>? collisionHandler;
    private Action<VehicleController, Collision>? collisionStayHandler;
    private Action? updateWheelsHandler;
    private Action? updateFrictionsHandler;

    /// <summary>The per-frame updates of the features that have a source.</summary>
    public event Action? UpdateAction;

    /// <summary>Gives the mixer to a vehicle sound whose <see cref="audioMixer"/> is unset when it wakes (the game's
    /// content sets it to its sound controller's mixer), so templates need not know the mixer of the running game.</summary>
    public static Func<AudioMixer?>? DefaultMixerProvider { get; set; }

    /// <summary>True while the created sources should start muted (set by <see cref="CarSFX"/>).</summary>
    protected virtual bool CreatedSourcesMuted => false;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if ((audioMixer is null || !audioMixer) && DefaultMixerProvider is not null)
        {
            audioMixer = DefaultMixerProvider();
        }
    }

    /// <inheritdoc/>
    protected override void Start() => OnFirstFrame();

    /// <summary>Finds the vehicle and subscribes the features whose sources are present and active.</summary>
    protected virtual void OnFirstFrame()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            Debug.LogError("[" + GameObject.Name + "] VehicleSFX without VehicleController in parent");
            Enabled = false;
            return;
        }

        if (IsLive(OtherEffectsSource))
        {
            collisionHandler = PlayCollisionSound;
            Vehicle.CollisionAction += collisionHandler;
        }

        if (IsLive(WheelsEffectSourceRef))
        {
            SetupWheelsSource(WheelsEffectSourceRef!);
            updateWheelsHandler = UpdateWheels;
            UpdateAction += updateWheelsHandler;
        }

        if (IsLive(FrictionEffectSourceRef))
        {
            AudioSource friction = FrictionEffectSourceRef!;
            if (friction.Clip is not null)
            {
                FrictionSounds[friction.Clip] = new FrictionSoundData { Source = friction, LastFrictionTime = Time.SinceStart };
            }

            friction.Stop();
            updateFrictionsHandler = UpdateFrictions;
            UpdateAction += updateFrictionsHandler;
            collisionStayHandler = PlayCollisionStayAction;
            Vehicle.CollisionStayAction += collisionStayHandler;
        }
    }

    /// <summary>The per-frame sound features; nobody hears them in a run nobody sees.</summary>
    protected override void Update()
    {
        if (Application.IsPresented)
        {
            UpdateAction?.Invoke();
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Application.IsPresented)
        {
            UpdateSuspensionKnocks();
        }
    }

    /// <summary>Adds an update to the per-frame event (for derived features).</summary>
    protected void SubscribeUpdate(Action update) => UpdateAction += update;

    /// <summary>
    /// Routes <paramref name="source"/> into the mixer's "Master"; nothing without a mixer. Where "Master" has an
    /// "Effects" group (the game's mixer, whose sound switch lives there, apart from the music), the source plays
    /// through it, so the sound switch silences the vehicles too.
    /// </summary>
    protected void RouteToMaster(AudioSource source)
    {
        if (audioMixer is null || !audioMixer)
        {
            return;
        }

        AudioMixerGroup[] groups = audioMixer.FindMatchingGroups(AudioMixer.MasterName + "/" + EffectsGroupName);
        if (groups.Length == 0)
        {
            groups = audioMixer.FindMatchingGroups(AudioMixer.MasterName);
        }

        if (groups.Length > 0)
        {
            source.OutputAudioMixerGroup = groups[0];
        }
    }

    private const string EffectsGroupName = "Effects";

    /// <summary>A new source on <paramref name="host"/>, routed to "Master" and muted while the vehicle is.</summary>
    protected AudioSource CreateSource(GameObject host, AudioClip? clip, AudioSource? like)
    {
        AudioSource source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = like?.PlayOnAwake ?? false;
        source.SpatialBlend = like?.SpatialBlend ?? 0f;
        source.Loop = like?.Loop ?? true;
        source.Clip = clip;
        source.Mute = CreatedSourcesMuted;
        RouteToMaster(source);
        CreatedSources.Add(source);
        return source;
    }

    /// <summary>Whether a source exists and sits on an active object.</summary>
    protected static bool IsLive(AudioSource? source) => source is not null && source && source.GameObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Vehicle is not null && Vehicle)
        {
            if (collisionHandler is not null)
            {
                Vehicle.CollisionAction -= collisionHandler;
            }

            if (collisionStayHandler is not null)
            {
                Vehicle.CollisionStayAction -= collisionStayHandler;
            }
        }

        foreach (GroundSound sound in WheelSounds.Values)
        {
            if (sound.Source is not null && sound.Source)
            {
                sound.Source.Stop();
            }
        }

        foreach (FrictionSoundData data in FrictionSounds.Values)
        {
            if (data.Source is not null && data.Source)
            {
                data.Source.Stop();
            }
        }
    }
}
