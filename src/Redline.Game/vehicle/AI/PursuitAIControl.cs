/*
 * Drives straight at a moving body without any route. Each physics step either lets a running
 * reverse play out or calls ForwardMove and then CheckSight, so a sighting takes effect on the
 * next step. Until CheckSight sets InPursuit, ForwardMove holds the car on its hand brake. The
 * stuck logic at the end of ForwardMove may replace the inputs just written, and it shares
 * ReverseTimer with the reverse itself.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>A package driver that chases a body once it has seen it (no scene of the game uses it); a pursuit never ends.</summary>
public class PursuitAIControl : BaseAIControl
{
    /// <summary>
    /// Nothing in this class assigns it; while it is null the car stays parked.
    /// </summary>
    public Rigidbody? TargetRB;

    public PursuitAIConfig PursuitAIConfig = new();

    public Vector3 TargetPoint;

    public Vector3 TurnPredictionPoint;

    /// <summary>
    /// Kept squared so that the range test needs no square root: 30 m is stored as 900.
    /// </summary>
    public float VisibilityAreaIgnoreObstacleSqr;

    public bool Reverse;

    public float ReverseTimer;

    public float LastReverseTime;

    public float LastHitTime;

    public float StartHitPointDistance;

    public RaycastHit Hit;

    public bool InPursuit;

    /// <inheritdoc/>
    public override void InitDriver()
    {
        base.InitDriver();
        if (!driverReady || Car is null)
        {
            return;
        }

        PursuitAIConfig = AIConfigAsset is PursuitAIConfigAsset pursuit ? pursuit.PursuitAIConfig : new PursuitAIConfig();
        VisibilityAreaIgnoreObstacleSqr = PursuitAIConfig.VisibilityAreaIgnoreObstacle * PursuitAIConfig.VisibilityAreaIgnoreObstacle;
        Vector3 size = Car.Bounds.Size;
        // Half the longest side plus 0.1 m, to start the sight ray clear of the car's own body: a
        // longest side of 4 m gives 2.1 m.
        StartHitPointDistance = Mathf.Max(size.X, Mathf.Max(size.Y, size.Z)) * 0.5f + 0.1f;
    }

    /// <inheritdoc/>
    public override void PhysicsUpdate()
    {
        if (Car is null)
        {
            return;
        }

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

            // Steering and brake keep the values set when the reverse began, which is what drives
            // the car backwards.
            return;
        }

        ForwardMove();
        CheckSight();
    }

    private void CheckSight()
    {
        if (InPursuit || TargetRB is null || !TargetRB)
        {
            return;
        }

        Vector3 position = Car!.Transform.Position;
        Vector3 toTarget = TargetRB.Position - position;
        // Within this range the target is noticed at once, whatever stands between and whichever
        // way the car faces.
        if (toTarget.SqrMagnitude <= VisibilityAreaIgnoreObstacleSqr)
        {
            InPursuit = true;
            return;
        }

        float now = Time.SinceStart;
        if (now - LastHitTime < PursuitAIConfig.HitDellayTime)
        {
            return;
        }

        // Stamped before the facing test, so a cast at a target behind the car also uses up the
        // waiting time.
        LastHitTime = now;
        Vector3 direction = toTarget.Normalized;
        Vector3 origin = position + direction * StartHitPointDistance + Vector3.Up * PursuitAIConfig.HitPointHeight;
        bool hit = Physics.Raycast(origin, direction, out Hit, PursuitAIConfig.VisibilityArea, PursuitAIConfig.ObstacleHitMask.Value);
        // The target must lie in the half-space ahead and be the body the ray strikes; another
        // object struck first hides it.
        if (Vector3.Dot(direction, Car.Transform.Forward) > 0f)
        {
            InPursuit = hit && Hit.Rigidbody == TargetRB;
        }
    }

    private void ForwardMove()
    {
        CarController car = Car!;
        if (!InPursuit || TargetRB is null || !TargetRB)
        {
            Horizontal = 0f;
            Vertical = 0f;
            HandBrake = true;
            return;
        }

        HandBrake = false;
        float v = car.CurrentSpeed;
        Vector3 targetPosition = TargetRB.Position;
        Vector3 targetVelocity = TargetRB.Velocity;
        // Velocity scales the whole lead, so a target standing still is aimed at directly.
        TargetPoint = targetPosition + targetVelocity * (OffsetToTargetPoint + SpeedFactorToTargetPoint);
        TurnPredictionPoint = targetPosition + targetVelocity * (OffsetTurnPrediction + SpeedFactorToTurnPrediction);
        Transform t = car.Transform;
        Vector3 localTarget = t.InverseTransformPoint(TargetPoint);
        float bend = RaceAIControl.FlatAngle(t.InverseTransformPoint(TurnPredictionPoint), out _);
        // A target point behind the car calls for MinSpeed while it turns round. Otherwise the
        // bend sets the speed, with MaxSpeed as the limit because there is no route to supply one.
        float target = localTarget.Z < 0f ? MinSpeed : RaceAIControl.TargetSpeed(bend, MaxSpeed, MinSpeed, MaxSpeed, LookAngleSppedFactor);
        float ratio = target / v - 1f;
        // At a standstill a positive target gives infinity, clamped to full throttle, while 0 / 0
        // gives NaN and is turned into no input.
        Vertical = float.IsNaN(ratio) ? 0f : Mathf.Clamp(ratio, -1f, 1f);

        float angle = RaceAIControl.FlatAngle(localTarget, out bool right);
        float maxSteer = car.Steer.MaxSteerAngle;
        // An angle of 10° to the right with a 40° maximum and a gain of 2 gives 0.5. The guard
        // avoids dividing by a zero maximum.
        Horizontal = maxSteer > 0f ? Mathf.Clamp((right ? angle : -angle) / maxSteer * SetSteerAngleMultiplayer, -1f, 1f) : 0f;

        bool stuck = Mathf.Abs(v) < 1f && Acceleration + BrakeReverse > 0.1f;
        if (!stuck)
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
            // The setter turns the sum of both pedals into pure brake: a throttle of 0.6 becomes
            // throttle 0 and brake 0.6.
            Vertical = -(Acceleration + BrakeReverse);
            ReverseTimer = 0f;
            Reverse = true;
        }
        else
        {
            Horizontal = 0f;
            Vertical = 0f;
            // Reached when the car is stuck again too soon after its last reverse, so backing up
            // is not tried a second time.
            car.ResetVehicle();
            ReverseTimer = 0f;
        }
    }
}
