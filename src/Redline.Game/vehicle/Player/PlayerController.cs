/*
 * Binds one vehicle to the player and releases it again, keeping a static reference to the
 * controller in use. GetOrCreatePlayerController returns that reference or instantiates a
 * template; Initialize or EnterInCar then does the binding, since the first frame binds nothing.
 * ExitFromCar unbinds through Uninitialize and then raises OnExitAction.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>The single player controller: binds its listed per-player components to the player's vehicle.</summary>
public sealed class PlayerController : InitializePlayer
{
    public List<InitializePlayer> InitializeObjects = new();

    /// <summary>
    /// Read at both binding and unbinding, so keep it unchanged in between or the listener calls no
    /// longer pair up.
    /// </summary>
    public bool NeedAddAudiolistinerToCar = true;

    public bool CanExitFromCar;

    /// <summary>Raised with the car that was left.</summary>
    public event Action<CarController>? OnExitAction;

    static PlayerController() => EngineRuntime.Created += _ => Instance = null;

    /// <summary>The last created controller.</summary>
    public static PlayerController? Instance { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <summary>Binds only when told to.</summary>
    protected override void OnFirstFrame()
    {
    }

    /// <summary>The live controller, else a copy of the settings' template (null when there is none).</summary>
    public static PlayerController? GetOrCreatePlayerController()
    {
        // The second test rejects a reference whose engine object is already gone.
        if (Instance is not null && Instance)
        {
            return Instance;
        }

        ResourcesSettings resources = B.ResourcesSettings;
        PlayerController? template = B.GameSettings.IsMobilePlatform
            ? resources.PlayerControllerTemplate_ForMobile
            : resources.PlayerControllerTemplate;
        if (template is null || !template)
        {
            Debug.LogError("PlayerController template is not set");
            return null;
        }

        // Set here too, so the result does not depend on when the copy's Awake runs.
        Instance = Instantiate(template);
        return Instance;
    }

    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        // A refused binding destroys the controller's whole object, before any listed component is
        // touched.
        if (!base.Initialize(vehicle))
        {
            Destroy(GameObject);
            return false;
        }

        for (int i = 0; i < InitializeObjects.Count; i++)
        {
            InitializeObjects[i].Initialize(vehicle);
        }

        // CarSFX plays wind only while this flag is set.
        vehicle!.IsPlayerVehicle = true;
        if (vehicle is CarController car && NeedAddAudiolistinerToCar)
        {
            car.VehicleSFX?.AddAudioListiner();
        }

        return true;
    }

    /// <inheritdoc/>
    public override void Uninitialize()
    {
        // The car is released before the base unbinds, while Car and Vehicle still refer to it.
        if (Car is not null && NeedAddAudiolistinerToCar)
        {
            Car.VehicleSFX?.RemoveAudioListiner();
        }

        Car?.StopEngine();
        if (Vehicle is not null)
        {
            Vehicle.IsPlayerVehicle = false;
        }

        base.Uninitialize();
        for (int i = 0; i < InitializeObjects.Count; i++)
        {
            InitializeObjects[i].Uninitialize();
        }
    }

    public void EnterInCar(CarController car)
    {
        Initialize(car);
        CanExitFromCar = true;
    }

    public void ExitFromCar()
    {
        if (!CanExitFromCar)
        {
            return;
        }

        // Kept before unbinding so the event can still pass the car.
        CarController? car = Car;
        Uninitialize();
        if (car is not null)
        {
            OnExitAction?.Invoke(car);
        }
    }

    /// <summary>Moves and turns the controller's object to the target's pose.</summary>
    public void SetWorldPos(Transform target) => Transform.SetPositionAndRotation(target.Position, target.Rotation);

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Vehicle is not null)
        {
            Vehicle.IsPlayerVehicle = false;
        }

        // A later controller's Awake may have replaced this one; its reference must survive.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
