/*
 * Works out throttle, brake and steering for a car that follows a route and moves sideways around
 * traffic. ForwardMove samples the route ahead, takes a speed from the bend and the body in front,
 * shifts its aim point sideways and steers at it. The ray results it relies on (MainHits,
 * AdditionalHits, AheadRB and DistanceToAheadCollider) are filled by UpdateMainHits and
 * UpdateAdditionalHits. StuckHandling has to come last because it may replace the inputs just
 * written. TargetSpeed and FlatAngle keep no state and also serve the drift and pursuit drivers.
 */
using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Kavo;

public partial class RaceAIControl
{
    /// <summary>One forward step: target and prediction points, speed, sideways offset, steering and stuck handling.</summary>
    public void ForwardMove()
    {
        AIPath path = AIPath!;
        CarController car = Car!;
        float v = car.CurrentSpeed;
        TargetPoint = path.GetRoutePoint(ProgressDistance + OffsetToTargetPoint + SpeedFactorToTargetPoint * v);
        TurnPredictionPoint = path.GetRoutePoint(ProgressDistance + OffsetTurnPrediction + SpeedFactorToTurnPrediction * v);
        Transform t = car.Transform;

        float bend = FlatAngle(t.InverseTransformPoint(TurnPredictionPoint.Position), out _);
        float target = TargetSpeed(bend, SpeedLimit, MinSpeed, MaxSpeed, LookAngleSppedFactor);
        if (AheadRB is not null)
        {
            float u = AheadRB.Velocity.Magnitude;
            float b = u + (target - u) * Mathf.Clamp01(Aggressiveness);
            // With target 30, body ahead at 10 and aggressiveness 0.5, b is 20. A gap of 9.5 m
            // over a reach of 15 then gives 20 + 10 × 0.5 = 25. At 2 m or less the result is b
            // itself, so full aggressiveness means no slowing at all.
            float c = b + (target - b) * Mathf.Clamp01((DistanceToAheadCollider - 2f) / ObstacleHitDistance);
            target = Mathf.Min(target, c);
        }

        target = Mathf.Min(target, SpeedLimit);
        float ratio = target / v - 1f;
        // A zero limit at a standstill is 0 / 0: hold still rather than feed NaN to the car.
        Vertical = float.IsNaN(ratio) ? 0f : Mathf.Clamp(ratio, -1f, 1f);

        RoutePoint point = TargetPoint;
        float wanted = WantedOffset(point);
        // The nearer the body ahead, the quicker the move aside: 3 m of a 15 m reach gives 0.8.
        // With nobody ahead the car drifts at a steady 0.2.
        float rate = AheadRB is not null ? 1f - DistanceToAheadCollider / ObstacleHitDistance : 0.2f;
        float step = rate * Time.FixedDeltaTime * ChangeHorizontalOffsetSpeed;
        float offset = Mathf.MoveTowards(CurrentHorizontalOffset, wanted, step);
        // Offsets are negative to the left and positive to the right. Where the zone narrows, this
        // clamp pulls the offset in at once, regardless of the step size.
        CurrentHorizontalOffset = Mathf.Clamp(offset, -point.OvertakeZoneLeft, point.OvertakeZoneRight);

        // Forward (0,0,1) crossed with up (0,1,0) is (-1,0,0), which points left, so the minus
        // sign makes a positive offset move the aim point right.
        HorizontalOffset = Vector3.Cross(point.Direction.Normalized, t.Up) * -CurrentHorizontalOffset;
        float steer = FlatAngle(t.InverseTransformPoint(point.Position + HorizontalOffset), out bool right);
        float maxSteer = car.Steer.MaxSteerAngle;
        float signed = right ? steer : -steer;
        Horizontal = maxSteer > 0f ? Mathf.Clamp(signed / maxSteer * SetSteerAngleMultiplayer, -1f, 1f) : 0f;

        StuckHandling(v);
    }

    /// <summary>
    /// Target speed for a bend of <paramref name="bend"/> degrees: MinSpeed + (limit - MinSpeed) × min(|1 - bend / L|, 1),
    /// clamped into [MinSpeed, MaxSpeed]. (0° gives the limit, L gives MinSpeed, 2L and more the limit again.)
    /// </summary>
    public static float TargetSpeed(float bend, float speedLimit, float minSpeed, float maxSpeed, float lookAngle)
    {
        // A limit of 40, a minimum of 6 and a look angle of 30 give 6 + 34 × 0.5 = 23 for a 15°
        // bend.
        float t = Mathf.Min(Mathf.Abs(1f - bend / lookAngle), 1f);
        return Mathf.Clamp(minSpeed + (speedLimit - minSpeed) * t, minSpeed, maxSpeed);
    }

    /// <summary>The unsigned angle (degrees) of a local point, height dropped, from the local forward axis; 0 for a point on the origin.</summary>
    internal static float FlatAngle(Vector3 local, out bool right)
    {
        local.Y = 0f;
        right = local.X > 0f;
        float lengths = local.Magnitude;
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        // Rounding could push the quotient just past 1, where Acos returns NaN; the clamp prevents
        // that.
        float cos = Mathf.Clamp(local.Z / lengths, -1f, 1f);
        return Mathf.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Picks the offset to head for: an edge of the overtaking zone, the route itself (0) or the
    /// present offset. ForwardMove approaches it in small steps, so a changed choice does not jerk
    /// the car.
    /// </summary>
    private float WantedOffset(in RoutePoint point)
    {
        float h = CurrentHorizontalOffset;
        bool left = MainHits[0].Collider is not null;
        bool rightHit = MainHits[1].Collider is not null;
        bool centre = MainHits[2].Collider is not null;
        // With both corner rays blocked the car moves away from the nearer hit, and equal
        // distances send it left. A zero OffsetToTargetPoint leaves the side to a random draw.
        if (left && rightHit)
        {
            bool goRight = BaseAIConfig.OffsetToTargetPoint == 0f
                ? Random.Next(2) == 0
                : MainHits[0].Distance < MainHits[1].Distance;
            return goRight ? point.OvertakeZoneRight : -point.OvertakeZoneLeft;
        }

        if (left)
        {
            return point.OvertakeZoneRight;
        }

        if (rightHit)
        {
            return -point.OvertakeZoneLeft;
        }

        if (centre)
        {
            // Carries on to the side the car is already on; a car exactly on the route goes left.
            return CurrentHorizontalOffset > 0f ? point.OvertakeZoneRight : -point.OvertakeZoneLeft;
        }

        // Back to the route once the side towards it is clear.
        if (AdditionalHits[0].Collider is null && CurrentHorizontalOffset > 0f)
        {
            return 0f;
        }

        if (AdditionalHits[1].Collider is null && CurrentHorizontalOffset < 0f)
        {
            return 0f;
        }

        // Holds the offset while a vehicle blocks the way back, or when the car is already on the
        // route.
        return h;
    }

    private void StuckHandling(float v)
    {
        bool stuck = Mathf.Abs(v) < 1f && Acceleration + BrakeReverse > 0.1f;
        if (!stuck)
        {
            ReverseTimer = 0f;
            return;
        }

        // The timer must fill up first, so a brief stop does not set off a reverse; any step that
        // is not stuck starts it again from zero.
        if (ReverseTimer < ReverseWaitTime)
        {
            ReverseTimer += Time.FixedDeltaTime;
        }
        else if (Time.SinceStart - LastReverseTime > BetweenReverseTimeForReset)
        {
            Horizontal = -Horizontal;
            // Steering is mirrored and the pedal sum becomes brake only, so a throttle of 1 turns
            // into a brake of 1.
            Vertical = -(Acceleration + BrakeReverse);
            ReverseTimer = 0f;
            Reverse = true;
        }
        else
        {
            Horizontal = 0f;
            Vertical = 0f;
            Car!.ResetVehicle();
            ReverseTimer = 0f;
        }
    }
}
