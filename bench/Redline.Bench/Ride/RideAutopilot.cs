using Kavo;
using Redline.Engine;

namespace Redline.Bench.Ride;

/// <summary>
/// A simple rider for the ride benchmark: holds a cruising speed with throttle and brake, keeps a lane centre with the
/// steering, and moves to the next lane when a car is close ahead. Writes the bike's input after the ride's controls,
/// so the next frame's physics steps use it. Allocation-free.
/// </summary>
internal sealed class RideAutopilot
{
    private static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    private readonly CarControllerInput input;
    private readonly BikeController bike;
    private readonly int carMask;
    private int lane = 1;
    private float laneHold;

    public RideAutopilot(CarControllerInput input, BikeController bike)
    {
        this.input = input;
        this.bike = bike;
        carMask = 1 << LayerMask.NameToLayer("Car");
    }

    /// <summary>Cruising speed, m/s.</summary>
    public float TargetSpeed { get; set; } = 26f;

    /// <summary>Lane changes made so far.</summary>
    public int LaneChanges { get; private set; }

    public void Drive(float dt)
    {
        Transform t = bike.Transform;
        Vector3 at = t.Position;
        Vector3 forward = t.Forward;
        laneHold -= dt;
        if (laneHold <= 0f && CarAhead(at, Lanes[lane]))
        {
            int next = lane > 0 && !CarAhead(at, Lanes[lane - 1]) ? lane - 1 : lane < Lanes.Length - 1 ? lane + 1 : lane - 1;
            if (next != lane)
            {
                lane = next;
                laneHold = 2f;
                LaneChanges++;
            }
        }

        float error = TargetSpeed - bike.CurrentSpeed;
        input.SetAcceleration(Mathf.Clamp01(error * 0.4f + 0.35f));
        input.SetBrakeReverse(Mathf.Clamp01(-error * 0.3f - 0.2f));

        // Road along +X, +Z to the rider's left; steering right (+1) turns towards -Z.
        float offset = Lanes[lane] - at.Z;
        float heading = MathF.Atan2(forward.Z, forward.X);
        float wanted = Mathf.Clamp(offset * 0.05f, -0.12f, 0.12f);
        input.SetSteer(Mathf.Clamp((heading - wanted) * 4f, -1f, 1f));
    }

    private bool CarAhead(Vector3 at, float laneZ)
    {
        var origin = new Vector3(at.X + 2f, 0.7f, laneZ);
        return Redline.Engine.Physics.Raycast(origin, Vector3.Right, 45f, carMask, QueryTriggerInteraction.Ignore);
    }
}
