using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.TestScene;

/// <summary>
/// Drives the bike on a timetable: throttle from 0.5 s to 6 s and 7 s to 12 s, full left steer from 6 s to 7 s, then
/// straight. It takes the bike's controls over from the input holder rather than pressing keys, because on the
/// desktop the keyboard reader rewrites every key each frame and would release the script's keys before the input
/// holder reads them.
/// </summary>
public sealed class TestRideScript : MonoBehaviour, ICarControl
{
    /// <summary>Steering follow rate per second, as the input holder's.</summary>
    public const float SteerChangeSpeed = 10f;

    public CarController? Car;

    private float time;

    public float Acceleration { get; private set; }

    public float BrakeReverse => 0f;

    public float Horizontal { get; private set; }

    public float Pitch => 0f;

    public bool HandBrake => false;

    public bool Boost => false;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Car is not null)
        {
            Car.CarControl = this;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        time += Time.DeltaTime;
        Acceleration = (time >= 0.5f && time < 6f) || (time >= 7f && time < 12f) ? 1f : 0f;
        float steer = time >= 6f && time < 7f ? -1f : 0f;
        Horizontal = Mathf.MoveTowards(Horizontal, steer, SteerChangeSpeed * Time.DeltaTime);
    }
}
