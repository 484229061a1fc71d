using Kavo;
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// A rider of the tests' own that plays with the keys a player has (W, S, A, D): it holds a cruising speed, keeps to
/// the lane with the most free road ahead, moves one lane at a time when the lane beside it is clear, and slows behind
/// a car it cannot pass. Steering keys are pulsed so that the average steer follows a small lateral controller.
/// </summary>
internal sealed class RideAutopilot
{
    /// <summary>Lane centres across the road (z), the road's own.</summary>
    public static readonly float[] LaneZ = [-5.25f, -1.75f, 1.75f, 5.25f];

    public float CruiseSpeed = 24f;

    private readonly InGameSceneModel scene;
    private int targetLane = -1;
    private float steerPulse;
    private float holdLane;

    public RideAutopilot(InGameSceneModel scene) => this.scene = scene;

    /// <summary>Lane changes the autopilot started.</summary>
    public int LaneChanges { get; private set; }

    /// <summary>Lane index (into <see cref="LaneZ"/>) nearest to <paramref name="z"/>.</summary>
    public static int NearestLane(float z)
    {
        int best = 0;
        for (int i = 1; i < LaneZ.Length; i++)
        {
            if (Mathf.Abs(LaneZ[i] - z) < Mathf.Abs(LaneZ[best] - z))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>Reads the road and sets this frame's keys.</summary>
    public void Step(float dt)
    {
        BikeController? bike = scene.Player?.BikeController;
        if (bike is null || !bike)
        {
            Release();
            return;
        }

        Vector3 p = bike.Transform.Position;
        Vector3 v = bike.RB.Velocity;
        int lane = NearestLane(p.Z);
        if (targetLane < 0)
        {
            targetLane = lane;
        }

        holdLane -= dt;
        float gapHere = Gap(targetLane, p.X, out float carSpeed);
        if (holdLane <= 0f && Mathf.Abs(p.Z - LaneZ[targetLane]) < 0.6f && gapHere < 150f)
        {
            int best = targetLane;
            float bestGap = gapHere;
            for (int side = -1; side <= 1; side += 2)
            {
                int next = targetLane + side;
                if (next < 0 || next >= LaneZ.Length || !Clear(next, p.X))
                {
                    continue;
                }

                float gap = Gap(next, p.X, out _);
                if (gap > bestGap + 25f)
                {
                    best = next;
                    bestGap = gap;
                }
            }

            if (best != targetLane)
            {
                targetLane = best;
                LaneChanges++;
                holdLane = 1.5f;
                gapHere = Gap(targetLane, p.X, out carSpeed);
            }
        }

        // Speed: cruise, or settle in behind a car that is close ahead in the lane.
        float wanted = CruiseSpeed;
        if (gapHere < 45f)
        {
            wanted = Mathf.Min(wanted, carSpeed + (gapHere - 18f) * 0.25f);
        }

        float speed = v.X;
        bool brake = speed > wanted + 4f || (gapHere < 9f && speed > carSpeed);
        bool throttle = !brake && speed < wanted;
        Key(KeyCode.W, throttle);
        Key(KeyCode.S, brake);

        // Steering: a lateral speed towards the target lane's centre, reached by pulsing the steering keys.
        float error = LaneZ[targetLane] - p.Z;
        // Sideways no faster than a small share of the forward speed: pulling away, a rider does not aim the bike
        // across the road and then open the throttle.
        float sideways = Mathf.Min(2.2f, Mathf.Max(0.3f, speed * 0.12f));
        float wantedVz = Mathf.Clamp(error * 0.6f, -sideways, sideways);
        float steer = Mathf.Clamp(-(wantedVz - v.Z) * 0.9f, -1f, 1f);
        steerPulse += steer;
        bool right = false;
        bool left = false;
        if (steerPulse >= 0.5f)
        {
            right = true;
            steerPulse -= 1f;
        }
        else if (steerPulse <= -0.5f)
        {
            left = true;
            steerPulse += 1f;
        }

        Key(KeyCode.D, right);
        Key(KeyCode.A, left);
    }

    /// <summary>All keys up.</summary>
    public static void Release()
    {
        Key(KeyCode.W, false);
        Key(KeyCode.S, false);
        Key(KeyCode.A, false);
        Key(KeyCode.D, false);
    }

    /// <summary>The active traffic cars of every segment.</summary>
    public IEnumerable<TrafficAIView> Cars()
    {
        foreach (RoadSegmentView road in scene.RoadsSegmentView)
        {
            List<TrafficAIView>? cars = road.Model.CurrentTrafic;
            if (cars is null)
            {
                continue;
            }

            for (int i = 0; i < cars.Count; i++)
            {
                if (cars[i] is not null && cars[i] && cars[i].GameObject.ActiveInHierarchy)
                {
                    yield return cars[i];
                }
            }
        }
    }

    /// <summary>Free road ahead in a lane (capped at 200 m), and the speed of the car that ends it.</summary>
    private float Gap(int lane, float x, out float carSpeed)
    {
        float gap = 200f;
        carSpeed = CruiseSpeed;
        foreach (TrafficAIView car in Cars())
        {
            Vector3 c = car.Position;
            float dx = c.X - x;
            if (Mathf.Abs(c.Z - LaneZ[lane]) < 2.3f && dx > -3f && dx - 5f < gap)
            {
                gap = Mathf.Max(dx - 5f, 0f);
                carSpeed = car.controller?.Car?.CurrentSpeed ?? 0f;
            }
        }

        return gap;
    }

    /// <summary>No car beside the bike (from a little behind to a little ahead) in <paramref name="lane"/>.</summary>
    private bool Clear(int lane, float x)
    {
        foreach (TrafficAIView car in Cars())
        {
            Vector3 c = car.Position;
            float dx = c.X - x;
            if (Mathf.Abs(c.Z - LaneZ[lane]) < 2.6f && dx > -12f && dx < 22f)
            {
                return false;
            }
        }

        return true;
    }

    private static void Key(KeyCode key, bool down)
    {
        if (Redline.Engine.Input.State.IsHeld(key) != down)
        {
            Redline.Engine.Input.State.SetKey(key, down);
        }
    }
}
