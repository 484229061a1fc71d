/*
 * Drives along a route by aiming at one point ahead, and sheds speed in sharp bends with the hand
 * brake. Each physics step first updates the route progress through the base class, then either
 * lets a running reverse play out or calls ForwardMove and UpdateHit. The ray comes last, so what
 * it finds in AheadRB and DistanceToAheadRB affects the speed from the next step on. StuckHandling
 * ends ForwardMove because it may replace the inputs just written.
 */
using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>A package driver that slides through bends on the hand brake (no scene of the game uses it).</summary>
public class DriftAIControl : PositioningAIControl
{
    public DriftAIConfig DriftAIConfig = new();

    public bool Reverse;

    /// <summary>
    /// Seconds with two uses: time stuck while driving forward, then time spent reversing. It is
    /// zeroed at each switch between the two.
    /// </summary>
    public float ReverseTimer;

    public float LastReverseTime;

    public Vector3 TargetPointResult;

    public RoutePoint TargetPoint;

    public RoutePoint TurnPredictionPoint;

    public Rigidbody? AheadRB;

    public float DistanceToAheadRB = float.MaxValue;

    public RaycastHit MainHit;

    public float LastMainHitTime;

    public float StartPointDistance;

    /// <inheritdoc/>
    public override void InitDriver()
    {
        base.InitDriver();
        if (!Enabled || !driverReady || Car is null)
        {
            return;
        }

        DriftAIConfig = AIConfigAsset is DriftAIConfigAsset drift ? drift.DriftAIConfig : new DriftAIConfig();
        Vector3 size = Car.Bounds.Size;
        // Half the longest side plus 0.5 m, to start the ray clear of the car's own body: a
        // longest side of 4 m gives 2.5 m.
        StartPointDistance = Mathf.Max(size.X, Mathf.Max(size.Y, size.Z)) * 0.5f + 0.5f;
    }

    /// <inheritdoc/>
    public override void PhysicsUpdate()
    {
        if (AIPath is null || Car is null)
        {
            return;
        }

        if (Finished)
        {
            HandBrake = true;
            Horizontal = 0f;
            Vertical = 0f;
            return;
        }

        base.PhysicsUpdate();
        if (Reverse)
        {
            if (ReverseTimer < ReverseTime)
            {
                ReverseTimer += Time.FixedDeltaTime;
            }
            else
            {
                LastReverseTime = Time.SinceStart;
                ReverseTimer = 0f;
                Reverse = false;
            }

            // The inputs written when the reverse began are left standing, so the car keeps
            // backing up until the timer runs out.
            return;
        }

        ForwardMove();
        UpdateHit();
    }

    private void ForwardMove()
    {
        CarController car = Car!;
        float v = car.CurrentSpeed;
        TargetPoint = AIPath!.GetRoutePoint(ProgressDistance + OffsetToTargetPoint + SpeedFactorToTargetPoint * v);
        TurnPredictionPoint = AIPath.GetRoutePoint(ProgressDistance + OffsetTurnPrediction + SpeedFactorToTurnPrediction * v);
        // The midpoint of the two route points gives a single angle, which sets both the speed and
        // the steering.
        TargetPointResult = (TargetPoint.Position + TurnPredictionPoint.Position) * 0.5f;
        float angle = RaceAIControl.FlatAngle(car.Transform.InverseTransformPoint(TargetPointResult), out bool right);
        float target = RaceAIControl.TargetSpeed(angle, SpeedLimit, MinSpeed, MaxSpeed, LookAngleSppedFactor);
        if (AheadRB is not null)
        {
            float u = AheadRB.Velocity.Magnitude;
            // Closing the gap pulls the speed towards that of the body ahead: target 30, body at
            // 10 and 7.5 m of a 15 m reach give 10 + 20 × 0.5 = 20. The outer Min keeps a faster
            // body from raising the target.
            target = Mathf.Min(target, u + (target - u) * Mathf.Clamp01(DistanceToAheadRB / DriftAIConfig.ObstacleHitDistance));
        }

        target = Mathf.Min(target, SpeedLimit);
        float ratio = target / v - 1f;
        // A zero target at a standstill is 0 / 0. A positive target at a standstill gives
        // infinity, which the clamps below turn into full throttle.
        if (float.IsNaN(ratio))
        {
            ratio = 0f;
        }

        // In a sharp bend with VelocityAngle still under 15, excess speed goes to the hand brake
        // instead of the brake: at 20 with a target of 15 the ratio is -0.25, so throttle is 0 and
        // the hand brake is on.
        if (angle > LookAngleSppedFactor && car.VelocityAngle < 15f)
        {
            Acceleration = Mathf.Clamp01(ratio);
            BrakeReverse = 0f;
            HandBrake = ratio < -0.1f;
        }
        else
        {
            Vertical = Mathf.Clamp(ratio, -1f, 1f);
            HandBrake = false;
        }

        float maxSteer = car.Steer.MaxSteerAngle;
        float signed = right ? angle : -angle;
        Horizontal = maxSteer > 0f ? Mathf.Clamp(signed / maxSteer * SetSteerAngleMultiplayer, -1f, 1f) : 0f;
        StuckHandling(v);
    }

    private void StuckHandling(float v)
    {
        // Stuck means slower than 1 m/s although throttle plus brake exceeds 0.1; a car that is
        // not asked to move never counts.
        if (!(Mathf.Abs(v) < 1f && Acceleration + BrakeReverse > 0.1f))
        {
            ReverseTimer = 0f;
        }
        else if (ReverseTimer < ReverseWaitTime)
        {
            ReverseTimer += Time.FixedDeltaTime;
        }
        else if (Time.SinceStart - LastReverseTime > BetweenReverseTimeForReset)
        {
            Horizontal = -Horizontal;
            Acceleration = 0f;
            BrakeReverse = 1f;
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

    private void UpdateHit()
    {
        float now = Time.SinceStart;
        if (now - LastMainHitTime < DriftAIConfig.HitDellayTime)
        {
            return;
        }

        LastMainHitTime = now;
        AheadRB = null;
        DistanceToAheadRB = float.MaxValue;
        Transform t = Car!.Transform;
        // Averaging the facing with the direction of travel turns the ray into the slide, towards
        // where the car is really going.
        Vector3 direction = ((t.Forward + Car.RB.Velocity.Normalized) * 0.5f).Normalized;
        Vector3 origin = t.TransformPoint(new Vector3(0f, DriftAIConfig.HitPointHeight, 0f)) + direction * StartPointDistance;
        if (Physics.Raycast(origin, direction, out MainHit, DriftAIConfig.ObstacleHitDistance, AiDetectionMask.Value))
        {
            AheadRB = MainHit.Rigidbody;
            DistanceToAheadRB = MainHit.Distance;
        }
    }
}
