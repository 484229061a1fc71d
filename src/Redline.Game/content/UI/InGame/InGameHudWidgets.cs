/*
 * Hands the HUD template's widget references over to a separate view component. The fields may be
 * null, and ApplyTo copies a null as it stands, so they have to be filled before the call.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.InGame;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Content.UI.InGame;

/// <summary>The HUD template's widgets, handed to the <see cref="GameHUDView"/> on the ride's player controller.</summary>
public sealed class InGameHudWidgets : MonoBehaviour
{
    public Button? pauseBtn;
    public Button? bikeSetupBtn;
    public GameObject? accelerometerControl;
    public GameObject? buttonsControl;
    public UIText? scoreTxt;
    public UIText? totalDistanceTxt;
    public UIText? speedTxt;
    public TachometerUI? tachometer;
    public CustomButtonControls? customButtonControls;
    public CustomAccelerometerControls? customAccelerometerControls;

    /// <summary>Copies the widget references into the view.</summary>
    public void ApplyTo(GameHUDView view)
    {
        // Only references are assigned: the view then points at the very widgets of the template,
        // and whatever it held in these fields before is replaced.
        view.pauseBtn = pauseBtn;
        view.bikeSetupBtnBtn = bikeSetupBtn;
        view.accelerometerControl = accelerometerControl;
        view.buttonsControl = buttonsControl;
        view.scoreTxt = scoreTxt;
        view.totalDistanceTxt = totalDistanceTxt;
        view.customButtonControls = customButtonControls;
        view.customAccelerometerControls = customAccelerometerControls;
    }
}
