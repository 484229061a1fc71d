using Redline.Engine;

namespace Kavo;

/// <summary>
/// A vehicle's lamps by group: brake lamps follow the car's brake every frame, reverse lamps its gear, main lamps
/// toggle on request, and the turn signals (or all four as hazard lights) blink. Every switch is passed on to
/// <see cref="AdditionalLighting"/> (a hooked trailer's set).
/// </summary>
public partial class CarLighting : MonoBehaviour
{
    /// <summary>On time and off time of one blink, in seconds.</summary>
    public float TurnsSwitchHalfRepeatTime = 0.5f;

    public List<LightObject> MainLights = new();
    public List<LightObject> LeftTurnLights = new();
    public List<LightObject> RightTurnLights = new();
    public List<LightObject> BrakeLights = new();
    public List<LightObject> ReverseLights = new();

    public CarController? _Car;

    public bool InBrake;

    public bool MainLightsIsOn;

    public Coroutine? TurnsRoutine;

    public List<LightObject> ActiveTurns = new();

    public TurnsStates CurrentTurnsState = TurnsStates.Off;

    /// <summary>Raised when a group is switched, with the group and its new state.</summary>
    public event Action<CarLightType, bool>? OnSetActiveLight;

    private readonly List<LightObject> alarmLights = new();
    private readonly List<LightObject> lightScratch = new();
    private Action<int>? onChangeGear;

    /// <summary>A further light set (a hooked trailer's) that every switch is passed on to.</summary>
    public CarLighting? AdditionalLighting { get; set; }

    /// <summary>The car whose braking and gear drive the lamps.</summary>
    public CarController? Car
    {
        get => _Car;
        set
        {
            onChangeGear ??= OnChangeGear;
            if (_Car is not null)
            {
                _Car.OnChangeGearAction -= onChangeGear;
                SetActiveReverse(false);
            }

            _Car = value;
            if (_Car is not null)
            {
                _Car.OnChangeGearAction += onChangeGear;
            }
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        lightScratch.Clear();
        GameObject.GetComponentsInChildren(false, lightScratch);
        for (int i = 0; i < lightScratch.Count; i++)
        {
            LightObject light = lightScratch[i];
            switch (light.CarLightType)
            {
                case CarLightType.Main:
                    MainLights.Add(light);
                    break;
                case CarLightType.Brake:
                    BrakeLights.Add(light);
                    break;
                case CarLightType.TurnLeft:
                    LeftTurnLights.Add(light);
                    break;
                case CarLightType.TurnRight:
                    RightTurnLights.Add(light);
                    break;
                case CarLightType.Reverse:
                    ReverseLights.Add(light);
                    break;
            }
        }

        Car = GetComponent<CarController>();
        InitSoftSwitches(MainLights);
        InitSoftSwitches(ReverseLights);
        InitSoftSwitches(BrakeLights);
        InitSoftSwitches(LeftTurnLights);
        InitSoftSwitches(RightTurnLights);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        bool brake = _Car is not null && _Car.CurrentBrake > 0f;
        if (brake != InBrake)
        {
            InBrake = brake;
            SetActiveBrake(brake);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_Car is not null && onChangeGear is not null)
        {
            _Car.OnChangeGearAction -= onChangeGear;
        }
    }

    public void SetActiveMainLights(bool value) => SetGroup(CarLightType.Main, value);

    public void SetActiveBrake(bool value) => SetGroup(CarLightType.Brake, value);

    public void SetActiveReverse(bool value) => SetGroup(CarLightType.Reverse, value);

    /// <summary>Toggles the main lamps (only when there are any).</summary>
    public void SwitchMainLights()
    {
        if (MainLights.Count == 0)
        {
            return;
        }

        MainLightsIsOn = !MainLightsIsOn;
        SetActiveMainLights(MainLightsIsOn);
    }

    public void SwithOffAllLights()
    {
        SetActiveMainLights(false);
        SetActiveBrake(false);
        SetActiveReverse(false);
        TurnsEnable(TurnsStates.Off);
    }

    /// <summary>Reverse lamps on exactly in a reverse gear.</summary>
    public void OnChangeGear(int gear) => SetActiveReverse(gear < 0);

    public void InitSoftSwitches(List<LightObject> lights)
    {
        for (int i = 0; i < lights.Count; i++)
        {
            lights[i].TryInitSoftSwitch();
        }
    }

    private void SetGroup(CarLightType type, bool value)
    {
        List<LightObject> group = type switch
        {
            CarLightType.Brake => BrakeLights,
            CarLightType.Reverse => ReverseLights,
            _ => MainLights,
        };
        for (int i = 0; i < group.Count; i++)
        {
            group[i].Switch(value, false);
        }

        OnSetActiveLight?.Invoke(type, value);
        AdditionalLighting?.SetGroup(type, value);
    }
}
