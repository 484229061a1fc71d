/*
 * Refreshes the vehicle's dashboard each frame. Update writes the speed on a timer, stops there
 * when the vehicle has no car, and otherwise moves on to gear, tachometer, turbo, boost and
 * warning icons. A change of RPM state replaces the running colour blend with a new DoSetColor
 * coroutine, which paints through Paint over the following frames. SpeedText and GearText keep the
 * strings they make, so a repeated value in their cached range needs no new text.
 */
using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

public partial class CarStateUI
{
    /// <summary>
    /// Filled on first use and shared by all instances; the index is the speed itself, 0 to 511.
    /// </summary>
    private static readonly string[] SpeedTexts = new string[512];
    private static readonly string[] GearTexts = new string[16];

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsInitialized || Vehicle is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (UpdateSpeedTimer <= 0f)
        {
            if (CurrentSpeedText is not null && CurrentSpeedText)
            {
                // Halves round to the even number: 72.5 shows 72 and 73.5 shows 74.
                CurrentSpeedText.Text = SpeedText((int)MathF.Round(Vehicle.SpeedInHour, MidpointRounding.ToEven));
            }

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
        float max = car.Engine.MaxRPM;
        // Eases toward the real ratio, closing 0.3 of the gap in a 0.02 s frame and all of it from
        // 1/15 s up. A maximum of 0 counts as ratio 0 and avoids the division.
        RPMPercent += ((max > 0f ? car.EngineRPM / max : 0f) - RPMPercent) * Mathf.Clamp01(dt * 15f);
        float k = Mathf.Clamp01(RPMPercent);
        if (ArrowRotateTransform is not null)
        {
            ArrowRotateTransform.LocalRotation = Quaternion.AngleAxis(ZeroRpmArrowAngle + (MaxRpmArrowAnle - ZeroRpmArrowAngle) * k, Vector3.Forward);
        }

        if (FillTachometrImage is not null && FillTachometrImage)
        {
            FillTachometrImage.FillAmount = ZeroRpmFill + k * (MaxRpmFill - ZeroRpmFill);
        }

        // The state comes from the engine's actual RPM, not the eased value, so the colour can
        // change before the needle arrives.
        RpmState state = StateOf(car.EngineRPM, car.Engine.CutOffRPM);
        if (state != CurrentRpmState)
        {
            CurrentRpmState = state;
            if (SetColorRoutine is not null)
            {
                // Two blends running together would overwrite each other's colours each frame.
                StopCoroutine(SetColorRoutine);
            }

            SetColorRoutine = StartCoroutine(DoSetColor(ColorOf(state)));
        }

        if (car.Engine.EnableTurbo && TurboArrowTransform is not null)
        {
            float angle = ZeroTurboAngle + (MaxTurboAngle - ZeroTurboAngle) * Mathf.Clamp01(car.CurrentTurbo);
            TurboArrowTransform.LocalRotation = Quaternion.AngleAxis(angle, Vector3.Forward);
        }

        if (car.Engine.EnableBoost && BoostFillImage is not null && BoostFillImage)
        {
            float full = car.Engine.BoostAmount;
            // A car with no boost capacity shows the zero fill instead of dividing by 0.
            BoostFillImage.FillAmount = ZeroBoostFillAmount + (full > 0f ? Mathf.Clamp01(car.BoostAmount / full) : 0f) * (MaxBoostFillAmount - ZeroBoostFillAmount);
        }

        Light(HandbrakeIcon, car.InHandBrake, dt);
        Light(ABSIcon, car.ABSIsActive, dt);
        Light(TCSIcon, car.Steer.TCS > 0f && car.TCSMultiplayer < 1f, dt);
    }

    /// <summary>On: full alpha at once; off: fades out at 10 per second.</summary>
    public static void Light(Image? icon, bool active, float dt)
    {
        if (icon is null || !icon)
        {
            return;
        }

        Color c = icon.Color;
        // From full alpha the fade takes 0.1 s, or five frames of 0.02 s.
        c.A = active ? 1f : Mathf.MoveTowards(c.A, 0f, dt * 10f);
        icon.Color = c;
    }

    private void UpdateGear(CarController car)
    {
        // Neutral is shown while a gear change is under way. The value is compared with the last
        // one shown, so the text is set only when it differs.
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

    /// <summary>Blends the gear text, the gear ring and the needle toward <paramref name="target"/>, one step per frame.</summary>
    private IEnumerator DoSetColor(Color target)
    {
        // Starting from the colour now on the text lets an interrupted blend go on without a jump.
        // Without a text, start equals target and the ring and needle change at once.
        Color start = CurrentGearText is not null && CurrentGearText ? CurrentGearText.Color : target;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * ChangeColorSpeed;
            Paint(Color.Lerp(start, target, Mathf.Clamp01(t)));
            yield return null;
        }

        Paint(target);
        // The loop yields at least once, so this clearing comes after Update has stored the
        // routine and is not overwritten by it.
        SetColorRoutine = null;
    }

    private void Paint(Color color)
    {
        if (CurrentGearText is not null && CurrentGearText)
        {
            CurrentGearText.Color = color;
        }

        if (GearCircleImage is not null && GearCircleImage)
        {
            GearCircleImage.Color = color;
        }

        if (ArrowImage is not null && ArrowImage)
        {
            ArrowImage.Color = color;
        }
    }

    /// <summary>
    /// The unsigned cast checks both bounds at once: -1 becomes a huge number, misses the table and
    /// is formatted directly, as is 512 or more.
    /// </summary>
    public static string SpeedText(int speed) =>
        (uint)speed < (uint)SpeedTexts.Length
            ? SpeedTexts[speed] ??= speed.ToString(CultureInfo.InvariantCulture)
            : speed.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// All negative gears share one label. Gears 1 to 15 are cached; 16 and up are formatted on
    /// each call.
    /// </summary>
    public static string GearText(int gear) =>
        gear < 0 ? RearGear
        : gear == 0 ? NeutralGear
        : gear < GearTexts.Length ? GearTexts[gear] ??= gear.ToString(CultureInfo.InvariantCulture)
        : gear.ToString(CultureInfo.InvariantCulture);
}
