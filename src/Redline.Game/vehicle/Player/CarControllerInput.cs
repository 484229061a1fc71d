using Redline.Engine;

namespace Kavo;

/// <summary>The player's vehicle input: holds throttle, brake/reverse, steering, pitch, hand brake and boost, written by
/// the on-screen controls, the ride's assists and (on the desktop) the keyboard. Steering follows its wish
/// <see cref="TargetHorizontal"/> at <see cref="HorizontalChangeSpeed"/> per second.</summary>
public sealed partial class CarControllerInput : InitializePlayer, ICarControl
{
    /// <summary>Steering follow rate per second.</summary>
    public float HorizontalChangeSpeed = 10f;

    public bool RotateCameraWithMousePressed;

    public bool UseBindingsFromInputManager;

    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    public KeyCode PichUpKey = KeyCode.Keypad8;
    public KeyCode PichDownKey = KeyCode.Keypad2;
    public KeyCode NextGearKey = KeyCode.LeftShift;
    public KeyCode PrevGearKey = KeyCode.RightShift;
    public KeyCode SwitchLightsKey = KeyCode.L;
    public KeyCode SwitchLeftTurnLightsKey = KeyCode.Q;
    public KeyCode SwitchRightTurnLightsKey = KeyCode.E;
    public KeyCode SwitchAlarmKey = KeyCode.X;
    public KeyCode ConnectTrailerKey = KeyCode.T;
    public KeyCode ResetCarKey = KeyCode.R;
    public KeyCode RestoreCarKey = KeyCode.F2;
    public KeyCode ChangeViewKey = KeyCode.C;
    public KeyCode HandBrakeKey = KeyCode.Space;
    public KeyCode BoostKey = KeyCode.LeftAlt;
    public KeyCode EnterExitKey = KeyCode.F;

    public string SteerAxis = "Steer";
    public string AccelerationAxis = "Acceleration";
    public string BrakeReverseAxis = "BrakeReverse";
    public string PitchAxis = "Pitch";
    public string NextGearButton = "NextGear";
    public string PrevGearButton = "PrevGear";
    public string SwitchLightsButton = "SwitchLights";
    public string SwitchLeftTurnLightsButton = "SwitchLeftTurnLights";
    public string SwitchRightTurnLightsButton = "SwitchRightTurnLights";
    public string SwitchAlarmButton = "SwitchAlarm";
    public string ConnectTrailerButton = "ConnectTrailer";
    public string ResetCarButton = "ResetCar";
    public string RestoreCarButton = "RestoreCar";
    public string ChangeViewButton = "ChangeView";
    public string HandBrakeButton = "HandBrake";
    public string BoostButton = "Boost";
    public string EnterExitButton = "EnterExit";
    public string DpadX = "DpadX";
    public string DpadY = "DpadY";
    public string MouseX = "Mouse X";
    public string MouseY = "Mouse Y";

    public float Horizontal { get; set; }
    public float Acceleration { get; set; }
    public float BrakeReverse { get; set; }
    public float Pitch { get; set; }
    public bool HandBrake { get; set; }
    public bool Boost { get; set; }

    /// <summary>Camera drag of this frame.</summary>
    public Vector2 ViewDelta;

    public bool ManualCameraRotation;

    /// <summary>Raised when the player asks for the next camera view.</summary>
    public event Action? OnChangeViewAction;

    /// <summary>The steering wish -1..1; <see cref="Horizontal"/> follows it.</summary>
    public float TargetHorizontal;

    /// <summary>The bound car's lights.</summary>
    public CarLighting? CarLighting;

    public int TouchCount;

    /// <summary>The touch read last for the camera drag.</summary>
    public Touch Touch;

    public int RotateTouchId = -1;

    public event Action? OnDestroyAction;

    public bool IsFirstPlayer;

    public (int X, int Y) PrevDpadValue;

    public bool DpadUpDown;
    public bool DpadDownDown;
    public bool DpadLeftDown;
    public bool DpadRightDown;

    /// <summary>While set, only the steering is forced to 0; the other values keep what was last stored.</summary>
    public bool BlockInput;

    public static int GamepadP1no;
    public static int GamepadP2no;

    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        IsFirstPlayer = true;
        CarController? car = Car;
        if (car is not null)
        {
            CarLighting = car.GetComponentInChildren<CarLighting>();
            if (car.GetComponent<ICarControl>() is not IAiCarControl)
            {
                car.CarControl = this;
            }
        }

        return IsInitialized;
    }

    /// <inheritdoc/>
    public override void Uninitialize()
    {
        CarController? car = Car;
        if (car is not null && ReferenceEquals(car.CarControl, this))
        {
            car.CarControl = null;
        }

        CarLighting = null;
        base.Uninitialize();
    }

    public void SetAcceleration(float value) => Acceleration = value;

    public void SetBrakeReverse(float value) => BrakeReverse = value;

    public void SetPitch(float value) => Pitch = value;

    public void SetBoost(bool value) => Boost = value;

    public void SetHandBrake(bool value) => HandBrake = value;

    public void SetSteer(float value) => TargetHorizontal = value;

    public void SetViewDelta(Vector2 value) => ViewDelta = value;

    public void NextGear() => Car?.NextGear();

    public void PrevGear() => Car?.PrevGear();

    /// <summary>Main lights on or off.</summary>
    public void SwitchLights() => CarLighting?.SwitchMainLights();

    public void SwitchLeftTurnSignal() => CarLighting?.TurnsEnable(TurnsStates.Left);

    public void SwitchRightTurnSignal() => CarLighting?.TurnsEnable(TurnsStates.Right);

    /// <summary>Hazard lights (both sides blink).</summary>
    public void SwitchAlarm() => CarLighting?.TurnsEnable(TurnsStates.Alarm);

    /// <summary>Hooks the nearest trailer, or lets the hooked one go.</summary>
    public void ConnectTrailer() => Car?.TryConnectDisconnectTrailer();

    public void ResetCar() => Vehicle?.ResetVehicle();

    public void RestoreCar() => Vehicle?.RestoreVehicle();

    public void ChangeView() => OnChangeViewAction?.Invoke();

    /// <summary>The player controller among the parents leaves its car.</summary>
    public void TryExitFromCar() => GetComponentInParent<PlayerController>()?.ExitFromCar();

    /// <inheritdoc/>
    protected override void OnDestroy() => OnDestroyAction?.Invoke();
}
