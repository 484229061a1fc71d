/*
 * Polls the virtual accelerometer and touch count on every update and rebuilds the label text when
 * either has changed, comparing tilt in whole hundredths so that smaller jitter costs no string.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Desktop.UI.Demo;

/// <summary>Shows the virtual accelerometer and the touch count; rewrites its label only when they change.</summary>
public sealed class UiDemoReadout : MonoBehaviour
{
    /// <summary>
    /// Neither start value can match a real reading, so the first update with a label writes it.
    /// </summary>
    private int shownTilt = int.MinValue;
    private int shownTouches = -1;

    public UIText? Label;

    protected override void Update()
    {
        int tilt = (int)MathF.Round(Engine.Input.Acceleration.X * 100f);
        int touches = Engine.Input.TouchCount;
        // Without a label nothing is stored, so one assigned later still gets its text.
        if (Label is null || (tilt == shownTilt && touches == shownTouches))
        {
            return;
        }

        shownTilt = tilt;
        shownTouches = touches;
        Label.Text = "Tilt x " + (tilt / 100f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            + "   touches " + touches + "   (W / Up holds PLAY, arrows tilt)";
    }
}
