using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>
/// Plays the yard on a timetable, through the same operations the keys call: hooks the trailer, switches the lights
/// and the left turn signal on, drives the first car out through the sign and the barrier, raises the time scale and
/// changes the view (far, then the driver's seat).
/// The driving goes through the car's controls (the desktop's keyboard reader would release pressed keys).
/// </summary>
public sealed class DemoYardScript : MonoBehaviour, ICarControl
{
    private float time;
    private bool hooked;
    private bool scaled;
    private int views;

    public float Acceleration { get; private set; }

    public float BrakeReverse => 0f;

    public float Horizontal => 0f;

    public float Pitch => 0f;

    public bool HandBrake => false;

    public bool Boost => false;

    /// <inheritdoc/>
    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        CarControllerInput? input = FindObjectOfType<CarControllerInput>();
        if (!hooked && time > 0.3f && input is not null && input.Car is { } car)
        {
            hooked = true;
            input.ConnectTrailer();
            input.SwitchLights();
            input.SwitchLeftTurnSignal();
            car.CarControl = this;
        }

        Acceleration = time > 1f && time < 12f ? 1f : 0f;

        // The far view shows the trailer behind the car; later the driver's seat shows the in-car dashboard.
        if (input is not null && ((views == 0 && time > 2f) || (views == 1 && time > 8f)))
        {
            views++;
            input.ChangeView();
        }
        if (!scaled && time > 5f && GameController.Instance is { } demo)
        {
            scaled = true;
            demo.ChangeTimeScale(0.2f);
        }
    }
}
