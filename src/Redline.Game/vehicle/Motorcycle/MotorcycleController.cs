using Redline.Engine;
using Redline.Game.Ride.Player;

namespace Kavo;

/// <summary>
/// A self-contained motorcycle of the package's demo, apart from the vehicle drive model: two wheel colliders driven
/// from the named input axes and buttons, an engine-speed model with a manual or automatic gearbox, steering with
/// handlebar and body lean, a roll stabiliser, lights and indicators, and a crash that hands the rider to the ragdoll.
/// </summary>
public partial class MotorcycleController : MonoBehaviour
{
    /// <summary>Collision impulse per physics step above which a fast bike crashes.</summary>
    public const float CrashImpulseRate = 100f;

    /// <summary>Speed (km/h) a bike must be above to crash.</summary>
    public const float CrashSpeed = 50f;

    public WheelCollider? frontWheelCollider;
    public WheelCollider? rearWheelCollider;
    public float maxEngineRpm = 14000f;

    /// <summary>The last computed engine speed of the next lower gear (written by the shifters).</summary>
    public float minEngineRpm;
    public float engineRpm;

    /// <summary>Body speed, km/h.</summary>
    public float speed;

    /// <summary>Ratio per gear, index 0 = first gear.</summary>
    public float[] gearRatio = { 5f, 3.8f, 3f, 2.5f, 2.1f, 1.8f };

    /// <summary>0-based.</summary>
    public int currentGear;
    public float acceleration;
    public float totalPower;
    public float finalDrive = 3f;

    /// <summary>Torque by engine speed.</summary>
    public AnimationCurve enginePower = new();
    public bool isAutomatic;

    /// <summary>Degrees.</summary>
    public float maxSteerAngle = 15f;
    public float steeringAngle;
    public bool isBraking;
    public float horizontalInput;
    public float verticalInput;
    public Rigidbody? rb;
    public Transform? handlebar;
    public Transform? motorcycleMesh;
    public Transform? hinge_Rear;
    public Transform? susp_Rear;
    public Transform? wheel_Rear;
    public Transform? offset_Wheel;
    public float offset;
    public Transform? hinge_Front;
    public Transform? susp_Front;
    public Transform? wheel_Front;
    public Vector3 startLocalPos;
    public Quaternion handlebarStartRot = Quaternion.Identity;
    public bool isCrashed;

    /// <summary>The rider's ragdoll, switched on by a crash.</summary>
    public IRiderRagdoll? cmpRagdollRider;
    public AudioEngine? cmpAudio;
    public GameObject? cam_OnBoard;
    public GameObject? cam_Follow;
    public GameObject? canvas_OnBoard;
    public GameObject? canvas_Screen;
    public GameObject? brakeLight;
    public GameObject? dayLight;
    public GameObject? tailLight;
    public GameObject? headLight;
    public GameObject? turnLeftLight;
    public GameObject? turnRightLight;
    public bool isLeftLightIndicator;
    public bool isRigthLightIndicator;

    /// <summary>Scripted axes and buttons; null reads the input settings.</summary>
    public IMotorcycleInput? ScriptedInput;

    /// <summary>Number of gears.</summary>
    public int GearCount => gearRatio.Length;

    /// <inheritdoc/>
    protected override void Awake()
    {
        cmpAudio = GetComponentInChildren<AudioEngine>();
        rb = GetComponent<Rigidbody>();
        offset_Wheel = new GameObject("offset_Wheel").Transform;
        offset_Wheel.SetParent(Transform, worldPositionStays: false);
        if (hinge_Rear is not null && rearWheelCollider is not null)
        {
            offset = hinge_Rear.Position.Y - rearWheelCollider.Transform.Position.Y;
        }

        if (susp_Front is not null)
        {
            startLocalPos = susp_Front.LocalPosition;
        }

        if (handlebar is not null)
        {
            handlebarStartRot = handlebar.LocalRotation;
        }

        frontWheelCollider?.ConfigureVehicleSubsteps(1000f, 30, 30);
        rearWheelCollider?.ConfigureVehicleSubsteps(1000f, 30, 30);
        cmpRagdollRider = GetComponentInChildren<IRiderRagdoll>(true);
        if (rb is not null)
        {
            rb.CenterOfMass = new Vector3(0f, 0.3f, 0f);
        }

        cam_Follow = FindObjectOfType<CameraFollow>(true)?.GameObject;
        cam_OnBoard = GetComponentInChildren<OnBoardCam>(true)?.GameObject;
        cam_OnBoard?.SetActive(false);
        canvas_OnBoard = GetComponentInChildren<Display>(true)?.GameObject;
        canvas_OnBoard?.SetActive(false);
        canvas_Screen = GameObject.Find("CanvasScreen");
        tailLight?.SetActive(true);
        dayLight?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // Scene objects made in the same build may not be found at creation; look again once everything is live.
        canvas_Screen ??= GameObject.Find("CanvasScreen");
        cam_Follow ??= FindObjectOfType<CameraFollow>(true)?.GameObject;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Button("Brake"))
        {
            Brake(true);
            brakeLight?.SetActive(true);
        }
        else
        {
            Brake(RearRpm < -1f && verticalInput > -0.7f);
        }

        if (!isAutomatic)
        {
            if (ButtonDown("GearUp"))
            {
                ShiftUp();
            }
            else if (ButtonDown("GearDown"))
            {
                ShiftDown();
            }
        }

        if (ButtonDown("ChangeView") && !isCrashed)
        {
            ToggleView();
        }

        if (ButtonDown("HeadLights") && headLight is not null)
        {
            headLight.SetActive(!headLight.ActiveSelf);
        }

        if (ButtonDown("RigthIndicator"))
        {
            RightIndicator();
        }

        if (ButtonDown("LeftIndicator"))
        {
            LeftIndicator();
        }
    }

    /// <summary>Both wheels' brake torque = body mass × 5 while on; off also puts the brake light out.</summary>
    public void Brake(bool on)
    {
        isBraking = on;
        float torque = on && rb is not null ? rb.Mass * 5f : 0f;
        if (frontWheelCollider is not null)
        {
            frontWheelCollider.BrakeTorque = torque;
        }

        if (rearWheelCollider is not null)
        {
            rearWheelCollider.BrakeTorque = torque;
        }

        if (!on)
        {
            brakeLight?.SetActive(false);
        }
    }

    /// <summary>Follow and on-board cameras swap; each camera's canvas shows with it.</summary>
    public void ToggleView()
    {
        bool onBoard = cam_OnBoard is not null && !cam_OnBoard.ActiveSelf;
        cam_OnBoard?.SetActive(onBoard);
        cam_Follow?.SetActive(!onBoard);
        canvas_OnBoard?.SetActive(onBoard);
        canvas_Screen?.SetActive(!onBoard);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        horizontalInput = Axis("Horizontal");
        verticalInput = Axis("Vertical");
        float dt = Time.FixedDeltaTime;
        Steer(dt);
        RearWheel(dt);
        FrontWheel(dt);
        Stabilizer();
        EnginePower();
        if (isAutomatic)
        {
            AutomaticShifter();
        }

        if (rb is null)
        {
            return;
        }

        if (!isCrashed)
        {
            rb.Drag = verticalInput <= 0f && speed > 10f ? 0.05f : 0f;
        }

        speed = rb.Velocity.Magnitude * 3.6f;
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision) => TryCrash(collision.Impulse.Magnitude / Time.FixedDeltaTime);

    /// <summary>A hit whose impulse per step exceeds <see cref="CrashImpulseRate"/> above <see cref="CrashSpeed"/>
    /// km/h throws the rider: the ragdoll takes over and the follow camera comes back.</summary>
    public bool TryCrash(float impulsePerStep)
    {
        if (isCrashed || impulsePerStep <= CrashImpulseRate || speed <= CrashSpeed)
        {
            return false;
        }

        isCrashed = true;
        cmpRagdollRider?.SetRagdoll(true, Quaternion.Identity);
        if (rb is not null)
        {
            rb.Drag = 0.5f;
        }

        if (cam_OnBoard is not null && cam_OnBoard.ActiveSelf)
        {
            if (cam_Follow is not null)
            {
                cam_Follow.Transform.Position = Transform.Position + new Vector3(0f, 2f, -2f);
                cam_Follow.SetActive(true);
            }

            cam_OnBoard.SetActive(false);
        }

        return true;
    }

    private float Axis(string name) => ScriptedInput?.GetAxis(name) ?? Input.GetAxis(name);

    private bool Button(string name) => ScriptedInput?.GetButton(name) ?? Input.GetButton(name);

    private bool ButtonDown(string name) => ScriptedInput?.GetButtonDown(name) ?? Input.GetButtonDown(name);

    public float RearRpm => rearWheelCollider is not null ? rearWheelCollider.Rpm : 0f;

    public float FrontRpm => frontWheelCollider is not null ? frontWheelCollider.Rpm : 0f;

    /// <summary>Both wheels touch the ground.</summary>
    public bool BothGrounded =>
        frontWheelCollider is not null && rearWheelCollider is not null && frontWheelCollider.IsGrounded && rearWheelCollider.IsGrounded;
}
