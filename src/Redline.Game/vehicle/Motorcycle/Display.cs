/*
 * Copies the motorcycle's state to the display's images and texts in each Update, after Start has
 * found the controller. Speed and gear go through helpers that reuse their strings, and the icons
 * mirror whether the bike's lamp objects are active.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>The motorcycle's on-board display: engine-speed bar, speed, gear, gearbox mode, indicator and headlight
/// icons and the shift LEDs above 13000.</summary>
public class Display : MonoBehaviour
{
    public MotorcycleController? controller;
    public Image? Rpm;
    public UIText? speed;
    public UIText? gear;
    public UIText? shifterMode;
    public Image? turnRight;
    public Image? turnLeft;
    public Image? Head_Light;
    public Image? Leds_Display;

    /// <summary>
    /// Filled on demand by SpeedText, one entry per whole speed from 0 to 399, so a repeated speed
    /// creates no new string.
    /// </summary>
    private static readonly string[] SpeedTexts = new string[400];
    private static readonly string[] GearTexts = { "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <inheritdoc/>
    protected override void Start()
    {
        controller = FindObjectOfType<MotorcycleController>();
        if (shifterMode is not null && controller is not null)
        {
            // Written once, so a later change of isAutomatic does not alter this text.
            shifterMode.Text = controller.isAutomatic ? "A" : "M";
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        MotorcycleController? c = controller;
        if (c is null || !c)
        {
            return;
        }

        if (Rpm is not null)
        {
            // The full bar stands for 20000, so 10000 fills half.
            Rpm.FillAmount = c.engineRpm / 20000f;
        }

        if (speed is not null)
        {
            speed.Text = SpeedText(c.speed);
        }

        if (gear is not null)
        {
            gear.Text = GearText(c.speed, c.currentGear);
        }

        Show(turnRight, c.turnRightLight);
        Show(turnLeft, c.turnLeftLight);
        Show(Head_Light, c.headLight);
        if (Leds_Display is not null)
        {
            Leds_Display.FillAmount = LedFill(c.engineRpm);
        }
    }

    /// <summary>"N" below 1 km/h, else the gear's number.</summary>
    public static string GearText(float speedKmh, int gear)
    {
        // Depends on speed alone: a bike standing in first gear shows N while currentGear stays 0.
        if (speedKmh < 1f)
        {
            return "N";
        }

        // Gears count from 0, so gear 0 shows "1"; numbers outside the table are formatted
        // instead.
        int shown = gear + 1;
        return shown >= 1 && shown <= GearTexts.Length ? GearTexts[shown - 1] : shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The LED bar: empty up to 13000, full at 14000.</summary>
    public static float LedFill(float engineRpm) => engineRpm > 13000f ? (engineRpm - 13000f) / 1000f : 0f;

    private static string SpeedText(float speedKmh)
    {
        // Halves round up for positive speeds: 2.5 becomes 3, where the default rounding would
        // give 2.
        int rounded = (int)MathF.Round(speedKmh, MidpointRounding.AwayFromZero);
        // The unsigned cast turns a negative number into a huge one, so this single test rejects
        // both negatives and values from 400 up.
        if ((uint)rounded < (uint)SpeedTexts.Length)
        {
            return SpeedTexts[rounded] ??= rounded.ToString(CultureInfo.InvariantCulture);
        }

        return speedKmh.ToString("F0", CultureInfo.InvariantCulture);
    }

    private static void Show(Image? icon, GameObject? lamp)
    {
        if (icon is not null)
        {
            // ActiveInHierarchy also covers the lamp's parents, and the icon blinks along with a
            // flashing indicator.
            icon.Enabled = lamp is not null && lamp.ActiveInHierarchy;
        }
    }
}
