/*
 * Keeps a vehicle's dashboard current by reading its state each frame. Awake writes the unit label
 * once; Update then waits until the widget is initialized and has a vehicle, refreshes the speed
 * text on a timer, and goes on to gear, needle, turbo and boost only when a car is present. The
 * needle fields are named after engine revs, but the value behind them is speed as a share of
 * FullScaleSpeed, eased from frame to frame.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Frontend.InGame;

/// <summary>
/// The dashboard widget: speed text, gear letter, a needle that follows the speed (full scale at 300), turbo and boost
/// gauges and one icon per wheel. It works when the scene lists it among the player controller's bound objects.
/// </summary>
public partial class TachometerUI : InitializePlayer
{
    /// <summary>Speed at full needle, in the vehicle's speed unit.</summary>
    public const float FullScaleSpeed = 300f;

    public const string NeutralGear = "N";
    public const string RearGear = "R";

    /// <summary>Seconds between speed-text refreshes.</summary>
    public float UpdateSpeedTime = 0.1f;
    public UIText? CurrentSpeedText;
    public UIText? CurrentGearText;
    public UIText? MeasurementUnits;
    public Image? GearCircleImage;
    public Image? ArrowImage;
    public Transform? ArrowRotateTransform;
    public float ZeroRpmArrowAngle;
    public float MaxRpmArrowAnle;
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
    public float MaxLocalDistanceBetweenWheels = 20f;
    public Vector2 AnchorMinP1 = new(1f, 0.5f);
    public Vector2 AnchorMaxP1 = new(1f, 0.5f);
    public Vector2 AnchorPosP1 = new(-20f, 20f);
    public Vector2 AnchorMinP2 = new(1f, 0f);
    public Vector2 AnchorMaxP2 = new(1f, 0f);
    public Vector2 AnchorPosP2 = new(-20f, 20f);
    public float SplitScreenLocalScaleMultiplier = 0.7f;

    public int CurrentGear;
    public float UpdateSpeedTimer;
    /// <summary>
    /// Eased share of FullScaleSpeed carried between frames; it can pass 1 above 300, so it is
    /// clamped where the angle is computed.
    /// </summary>
    public float RPMPercent;
    public Coroutine? SetColorRoutine;
    public Image[] WheelImages = Array.Empty<Image>();

    /// <summary>Health callbacks per damageable part; the widget hooks none, so it stays empty.</summary>
    public readonly Dictionary<DamageableObject, Action> ActionsDict = new();

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (MeasurementUnits is not null && MeasurementUnits)
        {
            MeasurementUnits.Text = B.GameSettings.EnumMeasurementSystem == MeasurementSystem.KM ? "kmh" : "mph";
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsInitialized || Vehicle is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        float speed = Vehicle.SpeedInHour;
        if (UpdateSpeedTimer <= 0f)
        {
            if (CurrentSpeedText is not null && CurrentSpeedText)
            {
                CurrentSpeedText.Text = SpeedText((int)MathF.Round(speed, MidpointRounding.ToEven));
            }

            // Counting down starts on the next frame and time past zero is dropped, so the gap is
            // a little over UpdateSpeedTime: with 0.03 s frames, 0.1 falls below zero on the
            // fourth and the fifth writes the text.
            UpdateSpeedTimer = UpdateSpeedTime;
        }
        else
        {
            UpdateSpeedTimer -= dt;
        }

        CarController? car = Car;
        if (car is null)
        {
            return;
        }

        UpdateGear(car);
        // Covers part of the remaining gap each frame: at speed 150 the target is 0.5, so from 0
        // with dt 0.02 the step is 0.5 × 0.3 = 0.15. Clamping the factor to 1 stops a frame longer
        // than 1/15 s from overshooting.
        RPMPercent += (speed / FullScaleSpeed - RPMPercent) * Mathf.Clamp01(dt * 15f);
        if (ArrowRotateTransform is not null)
        {
            float angle = ZeroRpmArrowAngle + (MaxRpmArrowAnle - ZeroRpmArrowAngle) * Mathf.Clamp01(RPMPercent);
            ArrowRotateTransform.LocalRotation = Quaternion.AngleAxis(angle, Vector3.Forward);
        }

        if (car.Engine.EnableTurbo && TurboArrowTransform is not null)
        {
            float angle = ZeroTurboAngle + (MaxTurboAngle - ZeroTurboAngle) * Mathf.Clamp01(car.CurrentTurbo);
            TurboArrowTransform.LocalRotation = Quaternion.AngleAxis(angle, Vector3.Forward);
        }

        if (car.Engine.EnableBoost && BoostFillImage is not null && BoostFillImage)
        {
            float full = car.Engine.BoostAmount;
            // A capacity of 0 would divide by zero, so it shows as no boost; 3 of 4 gives 0.75.
            float share = full > 0f ? Mathf.Clamp01(car.BoostAmount / full) : 0f;
            BoostFillImage.FillAmount = ZeroBoostFillAmount + share * (MaxBoostFillAmount - ZeroBoostFillAmount);
        }
    }

    private void UpdateGear(CarController car)
    {
        // A shift in progress counts as gear 0, so going from 2 to 3 passes through 0 and writes
        // the label twice; frames with an unchanged gear write nothing.
        int gear = car.InChangeGear ? 0 : car.CurrentGear;
        if (gear == CurrentGear)
        {
            return;
        }

        CurrentGear = gear;
        if (CurrentGearText is not null && CurrentGearText)
        {
            CurrentGearText.Text = GearText(gear);
        }
    }
}
