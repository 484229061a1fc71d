using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle;

/// <summary>A driver whose pedals and steering the test sets directly.</summary>
public sealed class ScriptedControl : MonoBehaviour, ICarControl
{
    public float Acceleration { get; set; }

    public float BrakeReverse { get; set; }

    public float Horizontal { get; set; }

    public float Pitch { get; set; }

    public bool HandBrake { get; set; }

    public bool Boost { get; set; }

    /// <summary>When set, throttle and brake hold this speed (m/s) with a simple proportional rule.</summary>
    public float? HoldSpeed { get; set; }

    public CarController? Car { get; set; }

    private float integral;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (HoldSpeed is not float target || Car is null)
        {
            return;
        }

        // Proportional and integral, so the held speed has no steady offset.
        float error = target - Car.CurrentSpeed;
        integral = Mathf.Clamp(integral + error * Time.DeltaTime * 0.2f, 0f, 1f);
        Acceleration = Mathf.Clamp01(error * 0.5f + integral);
        BrakeReverse = Mathf.Clamp01(-error * 0.3f - 0.3f);
    }
}
