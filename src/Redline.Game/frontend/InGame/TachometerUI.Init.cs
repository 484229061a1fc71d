/*
 * Sets up and tears down the tachometer for a vehicle and supplies its speed and gear strings.
 * Initialize runs the base step first and goes on only if that leaves IsInitialized true: it fills
 * the text tables, switches the turbo and boost objects by the car's engine, and builds one icon
 * per wheel. Uninitialize destroys those icons before the base step. The text tables are static,
 * so all instances share them.
 */
using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Utils;

namespace Redline.Game.Frontend.InGame;

public partial class TachometerUI
{
    // Speed and gear texts are made once, so the refresh allocates nothing.
    private static readonly string[] SpeedTexts = new string[512];
    /// <summary>
    /// Slot 0 stays empty because GearText answers neutral before it looks here; slots 1 to 15 hold
    /// the forward gears.
    /// </summary>
    private static readonly string[] GearTexts = new string[16];

    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        if (!IsInitialized)
        {
            return false;
        }

        // Every speed and gear text made now, so a speed the ride reaches for the first time makes no string.
        if (SpeedTexts[^1] is null)
        {
            // Slot 511 is the last one this loop writes, so once it is set later calls skip the
            // whole block.
            for (int i = 0; i < SpeedTexts.Length; i++)
            {
                SpeedText(i);
            }

            for (int i = 1; i < GearTexts.Length; i++)
            {
                GearText(i);
            }
        }

        CarController? car = Car;
        PlatformUtil.SetActive(TurboStateGO, car is not null && car.Engine.EnableTurbo);
        PlatformUtil.SetActive(BoostStateGO, car is not null && car.Engine.EnableBoost);
        BuildWheelIcons(vehicle!);
        PlatformUtil.AlphaZero(HandbrakeIcon);
        PlatformUtil.AlphaZero(ABSIcon);
        PlatformUtil.AlphaZero(TCSIcon);
        return IsInitialized;
    }

    /// <inheritdoc/>
    public override void Uninitialize()
    {
        ActionsDict.Clear();
        for (int i = 0; i < WheelImages.Length; i++)
        {
            if (WheelImages[i] is { } image && image)
            {
                Destroy(image.GameObject);
            }
        }

        // The empty array drops the references to destroyed icons, so a second call finds nothing
        // to destroy.
        WheelImages = Array.Empty<Image>();
        base.Uninitialize();
    }

    /// <summary>"{speed}km" (the text says km whatever the unit label reads).</summary>
    public static string SpeedText(int speed)
    {
        // The unsigned comparison covers both ends at once: -1 becomes 4294967295 and fails like
        // 512 does, and both get a newly formatted string.
        if ((uint)speed < (uint)SpeedTexts.Length)
        {
            return SpeedTexts[speed] ??= string.Format(CultureInfo.CurrentCulture, "{0}km", speed);
        }

        return string.Format(CultureInfo.CurrentCulture, "{0}km", speed);
    }

    /// <summary>"R" for a reverse gear, "N" for neutral, else the gear's number.</summary>
    public static string GearText(int gear)
    {
        if (gear < 0)
        {
            return RearGear;
        }

        if (gear == 0)
        {
            return NeutralGear;
        }

        // Gear 15 is the last one cached; from 16 up each call makes a new string.
        return gear < GearTexts.Length ? GearTexts[gear] ??= gear.ToString(CultureInfo.InvariantCulture) : gear.ToString(CultureInfo.InvariantCulture);
    }

    private void BuildWheelIcons(VehicleController vehicle)
    {
        Wheel[] wheels = vehicle.Wheels;
        WheelImages = new Image[wheels.Length];
        if (WheelImageRef is null || !WheelImageRef)
        {
            // Without a template no icons can be made, and an empty array spares Uninitialize a
            // walk over null slots.
            WheelImages = Array.Empty<Image>();
            return;
        }

        // The template is active only while it is being copied, and is switched off again after
        // the loop.
        WheelImageRef.GameObject.SetActive(true);
        float largest = 0f;
        for (int j = 0; j < wheels.Length; j++)
        {
            Image copy = Instantiate(WheelImageRef, WheelImageRef.Transform.Parent!);
            copy.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", WheelImageRef.GameObject.Name, j);
            WheelImages[j] = copy;
            largest = MathF.Max(largest, wheels[j].LocalPositionOnAwake.Magnitude);
        }

        WheelImageRef.GameObject.SetActive(false);
        // Placement needs a second pass because the scale depends on the farthest wheel, known
        // only after the first.
        for (int j = 0; j < wheels.Length; j++)
        {
            Vector3 p = wheels[j].LocalPositionOnAwake;
            // Scales the layout so the farthest wheel sets the size. If the maximum were 40 and
            // the largest distance 2, k would be 20 and a wheel at x 1, z 1.5 would land at (20,
            // 30). When every wheel sits at the origin, k is 0, which avoids dividing by zero.
            float k = largest > 0f ? MaxLocalDistanceBetweenWheels / largest : 0f;
            WheelImages[j].Transform.LocalPosition = new Vector3(p.X * k, p.Z * k, 0f);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ActionsDict.Clear();
}
