using Redline.Engine;

namespace Kavo;

/// <summary>
/// The chase camera rig: follows the player's vehicle at its target point, turns with it, orbits by hand or from the
/// drift angle, places the camera by the vehicle's size, widens the field of view with speed and boost, leans the
/// camera with the speed change, shakes it at speed and pulls it in front of obstacles. The rig object holds a
/// horizontal pivot, a vertical pivot under it and the camera mount under that; the camera hangs under the mount.
/// </summary>
public partial class CameraController : InitializePlayer
{
    /// <summary>Stored-settings key of the chosen view, followed by the player number.</summary>
    public const string CameraIndexKey = "CameraIndex";

    /// <summary>Input holder giving the view delta, the manual-rotation flag and the change-view event.</summary>
    public CarControllerInput? UserControl;

    /// <summary>The views; must not be empty.</summary>
    public List<CameraPreset> CameraPresets = new();

    public Transform? HorizontalRotation;
    public Transform? VerticalRotation;
    public Transform? CameraParentTransform;

    /// <summary>The camera whose field of view is driven.</summary>
    public Camera? MainCamera;

    /// <summary>Rate of the soft move between poses (fraction per second).</summary>
    public float ChangeCameraSpeed = 5f;

    /// <summary>How long (s) a manual orbit is held before the automatic orbit resumes.</summary>
    public float DellayAfterMouseMove = 5f;

    /// <summary>Layers that block the camera.</summary>
    public LayerMask ObstacleMask = -1;

    /// <summary>Gap (m) kept between camera and obstacle.</summary>
    public float DistanceToObstacle = 0.1f;

    public Vector2 CameraRectSize = new(1f, 0.5f);
    public Vector2 CameraRectPosP1 = new(0f, 0.5f);
    public Vector2 CameraRectPosP2 = new(0f, 0f);

    public int ActivePresetIndex = -1;
    public int CurrentFrame;
    public float TimerAfterMouseMove;
    public float LimitedHorizontalRotation;
    public float TargetVerticalRotation;
    public Coroutine? SoftMoveCameraRoutine;
    public float CarSpeedDelta;
    public float PrevCarSpeed;

    /// <summary>Player number used in the stored-settings key.</summary>
    public int PlayerIndex;

    /// <summary>The camera's field of view before binding; restored on release.</summary>
    public float PreInitializedFOV;

    private Vector3 _TargetPoint;

    public Vector3 LocalCameraPos;
    public Vector3 CurrentShakeCameraPos;
    public Vector3 TargetShakeCameraPos;
    public float RayDistance;
    public RaycastHit Hit;
    public readonly RaycastHit[] Hits = new RaycastHit[4];
    public bool ManualRotation;

    private readonly Random shakeRandom = new(0xCA3);
    private Action? softMoveHandler;
    private Action? resetHandler;
    private Action? nextCameraHandler;
    private CarController? subscribedCar;
    private CarControllerInput? subscribedInput;
    private bool presetsInitialized;

    /// <summary>Target (degrees) of the horizontal pivot.</summary>
    public float TargetHorizontalRotation { get; set; }

    /// <summary>The active view. The ride writes its <see cref="CameraPreset.EnableRotation"/> directly.</summary>
    public CameraPreset? ActivePreset { get; set; }

    /// <summary>The point the rig follows, worked out at most once per frame.</summary>
    public Vector3 TargetPoint
    {
        get
        {
            VehicleController? vehicle = Vehicle;
            if (vehicle is null || !vehicle || vehicle.GetComponent<Rigidbody>() is null)
            {
                return Transform.Position;
            }

            if (CurrentFrame != Time.FrameCount)
            {
                CurrentFrame = Time.FrameCount;
                Transform? firstPerson = vehicle.FirstPersonCameraPos;
                _TargetPoint = ActivePreset is { IsFirstPerson: true } && firstPerson is not null && firstPerson
                    ? firstPerson.Position
                    : vehicle.Transform.TransformPoint(vehicle.Bounds.Center);
            }

            return _TargetPoint;
        }
    }

    /// <summary>Size of what the camera frames: the vehicle's size, plus its hooked trailer's.</summary>
    public float TargetSize
    {
        get
        {
            if (Vehicle is null)
            {
                return 0f;
            }

            TrailerController? trailer = Car?.ConnectedTrailer;
            return Vehicle.Size + (trailer is not null && trailer ? trailer.Size : 0f);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        InitPresets();

        // A rig bound while its scene was still being built keeps the view the binding restored.
        if (!IsInitialized)
        {
            ActivePresetIndex = 0;
        }

        UpdateActiveCamera(true);
    }

    /// <summary>Reads every view's markers, once.</summary>
    private void InitPresets()
    {
        if (presetsInitialized)
        {
            return;
        }

        presetsInitialized = true;
        for (int i = 0; i < CameraPresets.Count; i++)
        {
            CameraPresets[i].Init();
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (UserControl is not null && UserControl)
        {
            nextCameraHandler ??= SetNextCamera;
            UserControl.OnChangeViewAction += nextCameraHandler;
            subscribedInput = UserControl;
        }
    }

    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        InitPresets();
        UnsubscribeCar();
        bool bound = base.Initialize(vehicle);
        if (!bound || Car is null)
        {
            return IsInitialized;
        }

        CurrentFrame = 0;
        softMoveHandler ??= SoftMoveCamera;
        resetHandler ??= OnResetCar;
        Car.AfterResetVehicleAction += resetHandler;
        Car.OnConnectTrailer += softMoveHandler;
        subscribedCar = Car;

        TargetHorizontalRotation = 0f;
        TargetVerticalRotation = 0f;
        ResetPivots();
        Transform.SetPositionAndRotation(TargetPoint, Car.Transform.Rotation);

        if (MainCamera is null || !MainCamera)
        {
            MainCamera = FindOrCreateCamera();
        }

        if (MainCamera is not null)
        {
            PreInitializedFOV = MainCamera.FieldOfView;
        }

        ActivePresetIndex = PlayerPrefs.GetInt(CameraIndexKey + PlayerIndex, 0);
        if (ActivePresetIndex < 0 || ActivePresetIndex >= CameraPresets.Count)
        {
            // A stored view from a longer list than today's: start from the first view.
            ActivePresetIndex = 0;
        }

        UpdateActiveCamera(true);
        return IsInitialized;
    }

    /// <inheritdoc/>
    public override void Uninitialize()
    {
        UnsubscribeCar();
        if (MainCamera is not null && MainCamera)
        {
            MainCamera.FieldOfView = PreInitializedFOV;
        }

        base.Uninitialize();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (subscribedInput is not null && nextCameraHandler is not null)
        {
            subscribedInput.OnChangeViewAction -= nextCameraHandler;
            subscribedInput = null;
        }

        UnsubscribeCar();
    }

    private void UnsubscribeCar()
    {
        if (subscribedCar is not null && resetHandler is not null)
        {
            subscribedCar.AfterResetVehicleAction -= resetHandler;
        }

        if (subscribedCar is not null && softMoveHandler is not null)
        {
            subscribedCar.OnConnectTrailer -= softMoveHandler;
        }

        subscribedCar = null;
    }

    private void ResetPivots()
    {
        if (HorizontalRotation is not null)
        {
            HorizontalRotation.LocalRotation = Quaternion.Identity;
        }

        if (VerticalRotation is not null)
        {
            VerticalRotation.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>The scene's main camera, else any camera tagged "MainCamera", else a new one from the package's template.</summary>
    private Camera? FindOrCreateCamera()
    {
        Camera? camera = Camera.Main;
        if (camera is not null)
        {
            return camera;
        }

        Camera[] all = FindObjectsOfType<Camera>(true);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].CompareTag(Camera.MainCameraTag))
            {
                return all[i];
            }
        }

        GameObject? template = B.ResourcesSettings.TraktonMainCamera;
        GameObject made = template is not null && template ? Instantiate(template) : new GameObject("Main Camera", typeof(Camera));
        made.Tag = Camera.MainCameraTag;
        if (CameraParentTransform is not null)
        {
            made.Transform.SetParent(CameraParentTransform, false);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalRotation = Quaternion.Identity;
        }

        return made.GetComponent<Camera>() ?? made.AddComponent<Camera>();
    }
}
