using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>A timetable driver for the effects road: launched at a speed, throttle until a time, then full brake
/// (and optionally a steer) from another.</summary>
public sealed class EffectsTestDriver : MonoBehaviour, ICarControl
{
    public CarController? Car;

    /// <summary>Speed in m/s the vehicle is launched at.</summary>
    public float LaunchSpeed = 20f;

    /// <summary>Seconds of throttle after the launch.</summary>
    public float ThrottleUntil = 1f;

    /// <summary>Seconds after the launch at which the brake goes on (negative: never).</summary>
    public float BrakeFrom = 1.2f;

    public float Steer;

    private float time;
    private bool launched;

    public float Acceleration => time < ThrottleUntil ? 1f : 0f;

    public float BrakeReverse => BrakeFrom >= 0f && time >= BrakeFrom ? 1f : 0f;

    public float Horizontal => time >= ThrottleUntil ? Steer : 0f;

    public float Pitch => 0f;

    public bool HandBrake => BrakeFrom >= 0f && time >= BrakeFrom;

    public bool Boost => false;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Car is null)
        {
            return;
        }

        if (!launched)
        {
            launched = true;
            Car.CarControl = this;
            Car.EngineIsOn = true;
            Car.RB.Velocity = Car.Transform.Forward * LaunchSpeed;
            return;
        }

        // The engine runs all along, so the pedals count from the launch (no start-up delay).
        Car.EngineIsOn = true;
        Car.BlockControl = false;
        time += Time.DeltaTime;
    }
}
