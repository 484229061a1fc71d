using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// The package's full dashboard: speed, gear, a tachometer whose needle, arc and colour follow the engine speed,
/// turbo and boost gauges, hand-brake, ABS and TCS lights, and one icon per wheel plus the engine coloured by health.
/// </summary>
public partial class CarStateUI : InitializePlayer
{
    public const string NeutralGear = "N";
    public const string RearGear = "R";

    /// <summary>Seconds between speed refreshes.</summary>
    public float UpdateSpeedTime = 0.1f;
    public UIText? CurrentSpeedText;
    public UIText? CurrentGearText;
    public UIText? MeasurementUnits;
    public Image? GearCircleImage;
    public Image? ArrowImage;
    public Transform? ArrowRotateTransform;
    public float ZeroRpmArrowAngle;
    public float MaxRpmArrowAnle;
    public Image? FillTachometrImage;
    public float ZeroRpmFill;
    public float MaxRpmFill;
    public Color LowRpmColor = Color.White;
    public Color MediumRpmColor = new(1f, 0.8f, 0.2f);
    public Color HighRpmColor = new(0.9f, 0.15f, 0.15f);

    /// <summary>Colour blend rate per second.</summary>
    public float ChangeColorSpeed = 10f;
    public GameObject? TurboStateGO;
    public Transform? TurboArrowTransform;
    public float ZeroTurboAngle;
    public float MaxTurboAngle = -90f;
    public GameObject? BoostStateGO;
    public Image? BoostFillImage;
    public float ZeroBoostFillAmount;
    public float MaxBoostFillAmount = 1f;
    public Image? ABSIcon;
    public Image? TCSIcon;
    public Image? HandbrakeIcon;
    public Image? WheelImageRef;
    public Image? EngineImage;
    public Color FullHPPartColor = Color.White;
    public Color HightHPPartColor = new(1f, 0.85f, 0.2f);
    public Color LowHPPartColor = new(0.9f, 0.2f, 0.1f);
    public Color DeadPartColor = new(0.25f, 0.25f, 0.25f);
    public float MaxLocalDistanceBetweenWheels = 20f;
    public Vector2 AnchorMinP1 = new(1f, 0.5f);
    public Vector2 AnchorMaxP1 = new(1f, 0.5f);
    public Vector2 AnchorPosP1 = new(-20f, 20f);
    public Vector2 AnchorMinP2 = new(1f, 0f);
    public Vector2 AnchorMaxP2 = new(1f, 0f);
    public Vector2 AnchorPosP2 = new(-20f, 20f);
    public float SplitScreenLocalScaleMultiplier = 0.7f;

    /// <summary>Last shown gear (starts off the scale so the first frame writes it).</summary>
    public int CurrentGear = int.MinValue;
    public float UpdateSpeedTimer;
    public float RPMPercent;
    public RpmState CurrentRpmState;
    public Coroutine? SetColorRoutine;
    public Image[] WheelImages = Array.Empty<Image>();
    public readonly Dictionary<DamageableObject, Action<float>> ActionsDict = new();

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (MeasurementUnits is not null && MeasurementUnits)
        {
            MeasurementUnits.Text = B.GameSettings.EnumMeasurementSystem == MeasurementSystem.KM ? "kmh" : "mph";
        }
    }

    /// <summary>The colour band of an engine speed: high above cut-off − 300, medium above cut-off − 1500.</summary>
    public static RpmState StateOf(float engineRpm, float cutOffRpm) =>
        engineRpm > cutOffRpm - 300f ? RpmState.High
        : engineRpm > cutOffRpm - 1500f ? RpmState.Medium
        : RpmState.Low;

    /// <summary>A part's icon colour: full and dead have their own, in between the blend from low to high health.</summary>
    public Color PartColor(float healthPercent) =>
        healthPercent >= 1f ? FullHPPartColor
        : healthPercent <= 0f ? DeadPartColor
        : Color.Lerp(LowHPPartColor, HightHPPartColor, healthPercent);

    public Color ColorOf(RpmState state) => state switch
    {
        RpmState.High => HighRpmColor,
        RpmState.Medium => MediumRpmColor,
        _ => LowRpmColor,
    };
}
