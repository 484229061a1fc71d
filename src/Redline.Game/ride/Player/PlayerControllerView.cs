using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Data;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Player;

/// <summary>
/// The ride's view on the player's bike template: takes the bike's remote tuning, turns contacts, crashes and lying
/// down into the end of the ride, turns passed traffic into score attempts, counts the time near top revs, keeps the
/// heading within limits, and switches the rider's ragdoll and the crash camera.
/// </summary>
public partial class PlayerControllerView : BaseView, IBikeRideView
{
    /// <summary>Revs below the top at which the high-speed timer starts counting.</summary>
    public const float HighSpeedRpmMargin = 500f;

    public BikeConfigAsset? bikeConfig;
    public EngineConfigAsset? engineConfig;
    public SteerConfigAsset? steerConfig;
    public GearboxConfigAsset? gearboxConfig;

    /// <summary>Anchor of the first-person hands.</summary>
    public Transform? firstHandsHolder;

    /// <summary>The body that carries the rider.</summary>
    public Transform? bikeBody;

    public Transform? riderLeftHand;
    public Transform? riderRightHand;

    public BikeController? bikeController;

    /// <summary>Allowed yaw range in degrees (the bike's Euler yaw, 0..360, is clamped into it).</summary>
    public Vector2 clampRotation = new(-130f, 130f);

    /// <summary>The bike's sounds; looked up on the bike when unset.</summary>
    public CarSFX? carSfx;

    private IRiderRagdoll? _ragdoll;
    private Camera? _playerCamera;
    private Camera? _crashCamera;
    private ICrashCameraView? _crashCameraView;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public Transform? FirstHandsHolder => firstHandsHolder;

    public Transform? BikeBody => bikeBody;

    public Transform? RiderLeftHand => riderLeftHand;

    public Transform? RiderRightHand => riderRightHand;

    public BikeController? BikeController => bikeController;

    public IRiderRagdoll? Ragdoll => _ragdoll;

    public Camera? PlayerCamera => _playerCamera;

    public Camera? CrashCamera => _crashCamera;

    public void MuteVehicle() => Sound?.Mute();

    public void UnmuteVehicle() => Sound?.Unmute();

    /// <summary>The bike lies on its side at walking speed: the ride ends without a ragdoll.</summary>
    public void BikeLayLoseGame() => dispatcher?.Dispatch(PlayerEvents.YouLossKey, PlayerEvents.LayDown);

    public void SetupRagdoll(IRiderRagdoll? ragdoll) => _ragdoll = ragdoll;

    /// <summary>Switches the rider's ragdoll; switching it off also puts the crash camera back.</summary>
    public void SetRugdoll(bool isActive)
    {
        if (isActive)
        {
            LinkCrashCamera();
        }

        Quaternion rotation = Transform.Rotation;
        _ragdoll?.SetRagdoll(isActive, rotation);
        if (!isActive)
        {
            _crashCameraView?.Reset();
        }
    }

    /// <summary>The crash camera on and the player camera off, or the reverse. Without a crash camera the player camera stays on.</summary>
    public void SetCrashCamera(bool isActive)
    {
        bool hasCrashCamera = _crashCamera is not null && _crashCamera;
        if (hasCrashCamera)
        {
            _crashCamera!.Enabled = isActive;
        }

        if (_playerCamera is not null && _playerCamera)
        {
            _playerCamera.Enabled = !isActive || !hasCrashCamera;
        }
    }

    /// <summary>The scene's main camera and the camera on the object tagged "CrashCamera".</summary>
    public void SetupCameras()
    {
        _playerCamera = Camera.Main;
        GameObject? crash = GameObject.FindWithTag(Core.Constants.TagConst.CRASH_CAMERA);
        _crashCamera = crash?.GetComponent<Camera>();
        _crashCameraView = crash?.GetComponent<ICrashCameraView>();
    }

    /// <summary>
    /// The crash camera follows this bike's rider, and the rider's ragdoll starts that camera. Done when the rider is
    /// spawned, before the ragdoll can first turn on (the camera's own first frame comes before the rider exists).
    /// </summary>
    public void LinkCrashCamera() => _crashCameraView?.SetRider(_ragdoll);

    private CarSFX? Sound => carSfx is not null && carSfx ? carSfx : carSfx = GetComponentInChildren<CarSFX>();
}
