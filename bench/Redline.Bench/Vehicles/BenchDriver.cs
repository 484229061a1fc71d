using Kavo;
using Redline.Engine;

namespace Redline.Bench.Vehicles;

/// <summary>Holds a cruising speed with throttle and brake, and a lane with the steering (a stand-in for the traffic
/// driver and the ride's assists).</summary>
internal sealed class BenchDriver : MonoBehaviour, ICarControl
{
    public float Acceleration { get; private set; }

    public float BrakeReverse { get; private set; }

    public float Horizontal { get; private set; }

    public float Pitch => 0f;

    public bool HandBrake => false;

    public bool Boost => false;

    public float TargetSpeed = 22f;

    /// <summary>Lane centre (world x) the driver keeps.</summary>
    public float LaneX;

    public CarController? Car;

    private float integral;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Car is null)
        {
            return;
        }

        float error = TargetSpeed - Car.CurrentSpeed;
        integral = Mathf.Clamp(integral + error * Time.DeltaTime * 0.2f, 0f, 1f);
        Acceleration = Mathf.Clamp01(error * 0.5f + integral);
        BrakeReverse = Mathf.Clamp01(-error * 0.3f - 0.3f);
        float offset = Car.Transform.Position.X - LaneX;
        float heading = Car.Transform.Forward.X;
        Horizontal = Mathf.Clamp(-(offset * 0.3f + heading * 3f), -1f, 1f);
    }
}
