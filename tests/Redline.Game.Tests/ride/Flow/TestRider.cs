using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>
/// The tests' own rider: after the ride's controls, holds a cruising speed and a lane centre through the bike's input
/// and moves over a lane when a car is close ahead. Allocation-free, so it can ride through allocation tests.
/// </summary>
public sealed class TestRider : MonoBehaviour
{
    private static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    public CarControllerInput? Input;
    public BikeController? Bike;
    public float TargetSpeed = 24f;
    private int lane = 1;
    private float hold;
    private int carMask;

    protected override void Start() => carMask = 1 << LayerMask.NameToLayer("Car");

    protected override void LateUpdate()
    {
        if (Input is null || Bike is null)
        {
            return;
        }

        Vector3 at = Bike.Transform.Position;
        hold -= Time.DeltaTime;
        if (hold <= 0f && Ahead(at, Lanes[lane]))
        {
            lane = lane > 0 && !Ahead(at, Lanes[lane - 1]) ? lane - 1 : Math.Min(lane + 1, Lanes.Length - 1);
            hold = 2f;
        }

        float error = TargetSpeed - Bike.CurrentSpeed;
        Input.SetAcceleration(Mathf.Clamp01(error * 0.4f + 0.35f));
        Input.SetBrakeReverse(Mathf.Clamp01(-error * 0.3f - 0.2f));
        Vector3 forward = Bike.Transform.Forward;
        float wanted = Mathf.Clamp((Lanes[lane] - at.Z) * 0.05f, -0.12f, 0.12f);
        Input.SetSteer(Mathf.Clamp((MathF.Atan2(forward.Z, forward.X) - wanted) * 4f, -1f, 1f));
    }

    private bool Ahead(Vector3 at, float laneZ) =>
        Physics.Raycast(new Vector3(at.X + 2f, 0.7f, laneZ), Vector3.Right, 45f, carMask, QueryTriggerInteraction.Ignore);
}
