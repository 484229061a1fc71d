/*
 * Holds the widget references of the bike-setup panel for BikeSetupMediator, which reads them
 * through the get-only properties when it attaches and detaches handlers. Starting values, parsing
 * and clamping live in the mediator, not here. A reference may be null, and the mediator then
 * skips that widget.
 */
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.BikeSetup;

/// <summary>
/// The bike-setup panel "CanvasBikeSetup": twelve values of the running bike's engine and steering, its turbo and
/// steering-limit switches, the four tuning values of the HUD's tilt steering, and back.
/// </summary>
public class BikeSetupView : BaseView
{
    public InputField? maxMotorTorque;
    public InputField? maxRPM;
    public InputField? minRPM;
    public InputField? maxSteerAngle;
    public InputField? maxVelocityAngleForHelp;
    public InputField? helpDriftIntensity;
    /// <summary>
    /// Edits the steering value MaxSpeedForMaxAngularHelp, whose name is longer than the widget's.
    /// </summary>
    public InputField? maxSpeedForMaxAngular;
    public InputField? driftLimitAngle;
    /// <summary>
    /// Abs and tcs are text fields, not toggles; the mediator clamps the typed numbers to 0..1.
    /// </summary>
    public InputField? abs;
    public InputField? tcs;
    public InputField? rpmEngineToRPMWheelsFast;
    public InputField? rpmEngineToRPMWheelsSlow;
    /// <summary>
    /// The field is spelled with a double o, the property EnableTurbo is not; code that sets the
    /// field needs this spelling.
    /// </summary>
    public Toggle? enableTurboo;
    public Toggle? enableSteerLimit;
    public InputField? deadZone;
    public InputField? maxAngle;
    public InputField? accelerometerLerpSpeed;
    public InputField? factorAngle;
    public Button? backBtn;

    public InputField? MaxMotorTorque => maxMotorTorque;

    public InputField? MaxRPM => maxRPM;

    public InputField? MinRPM => minRPM;

    public InputField? MaxSteerAngle => maxSteerAngle;

    public InputField? MaxVelocityAngleForHelp => maxVelocityAngleForHelp;

    public InputField? HelpDriftIntensity => helpDriftIntensity;

    public InputField? MaxSpeedForMaxAngular => maxSpeedForMaxAngular;

    public InputField? DriftLimitAngle => driftLimitAngle;

    public InputField? Abs => abs;

    public InputField? Tcs => tcs;

    public InputField? RpmEngineToRPMWheelsFast => rpmEngineToRPMWheelsFast;

    public InputField? RpmEngineToRPMWheelsSlow => rpmEngineToRPMWheelsSlow;

    public Toggle? EnableTurbo => enableTurboo;

    public Toggle? EnableSteerLimit => enableSteerLimit;

    public InputField? DeadZone => deadZone;

    public InputField? MaxAngle => maxAngle;

    public InputField? AccelerometerLerpSpeed => accelerometerLerpSpeed;

    public InputField? FactorAngle => factorAngle;

    public Button? BackBtn => backBtn;
}
