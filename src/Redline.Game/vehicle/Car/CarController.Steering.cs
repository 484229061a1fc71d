/*
 * Turns steering input and the car's slide into a wheel angle and yaw corrections. PhysicsUpdate
 * runs SteeringStep after the gearbox step, so it sees a gear chosen in the same step. While help
 * applies and a steering wheel is grounded, YawHelp first adjusts the body's spin; then the steer
 * angle moves toward its target and goes to the steering wheels.
 */
using Redline.Engine;

namespace Kavo;

public partial class CarController
{
    /// <summary>Moves the steer angle toward the target by at most rate × multiplier × step time (degrees).</summary>
    protected virtual float LerpCurrentSteerAngle(float current, float target, float changeSpeed, float steerMultiplier) =>
        Mathf.MoveTowards(current, target, changeSpeed * steerMultiplier * Time.DeltaTime);

    protected void SteeringStep(float dt)
    {
        float velocityAngle = VelocityAngle;
        float absAngle = Mathf.Abs(velocityAngle);
        float maxSteer = Steer.MaxSteerAngle;
        bool help = absAngle > 0.001f && absAngle < Steer.MaxVelocityAngleForHelp
            && CurrentSpeed > Steer.MinSpeedForHelp && CurrentGear > 0;

        float h = 0f;
        if (help)
        {
            if (AnySteeringWheelGrounded())
            {
                YawHelp(dt);
            }

            h = Mathf.Clamp(velocityAngle * Steer.HelpDriftIntensity, -maxSteer, maxSteer);
        }
        else if (CurrentSpeed < Steer.MinSpeedForHelp && CurrentAcceleration > 0f && CurrentBrake > 0f)
        {
            // Both pedals at a standstill: turn on the spot.
            Vector3 angular = RB.AngularVelocity;
            angular.Y += dt * Steer.HandBrakeAngularHelpCurve.Evaluate(Mathf.Abs(angular.Y)) * HorizontalControl * 5f;
            RB.AngularVelocity = angular;
        }

        // Added after the rate limit, so the wheels follow a changing slide at once: with a 30°
        // lock, a 3° change adds 1°.
        float slideFollow = VehicleDirection == 1 ? (velocityAngle - PrevVelocityAngle) * maxSteer / 90f : 0f;
        float multiplier = Steer.EnableSteerLimit && VehicleDirection == 1 ? Steer.SteerLimitCurve.Evaluate(CurrentSpeed) : 1f;
        // The multiplier scales only the driver's share: with a 30° lock, h = 10, multiplier 0.5
        // and full input, the target is 10 + 15 = 25°.
        float target = Mathf.Clamp(h + multiplier * HorizontalControl * maxSteer, -maxSteer, maxSteer);

        // PrevSteerAngle still holds the angle before the last step's move, which gives the
        // direction of travel; it must not be overwritten before this test.
        bool towardSlide = (CurrentSteerAngle < PrevSteerAngle && CurrentSteerAngle > velocityAngle)
            || (CurrentSteerAngle > PrevSteerAngle && CurrentSteerAngle < velocityAngle);
        AnimationCurve rateCurve = !help || towardSlide ? Steer.SteerChangeSpeedToVelocity : Steer.SteerChangeSpeedFromVelocity;
        float rate = rateCurve.Evaluate(Mathf.Abs(velocityAngle - CurrentSteerAngle));

        PrevSteerAngle = CurrentSteerAngle;
        float next = LerpCurrentSteerAngle(CurrentSteerAngle, target, rate, multiplier);
        CurrentSteerAngle = Mathf.Clamp(next + slideFollow, -maxSteer, maxSteer);
        for (int i = 0; i < SteeringWheels.Length; i++)
        {
            SteeringWheels[i].SetSteerAngle(CurrentSteerAngle);
        }
    }

    private bool AnySteeringWheelGrounded()
    {
        for (int i = 0; i < SteeringWheels.Length; i++)
        {
            if (SteeringWheels[i].IsGrounded)
            {
                return true;
            }
        }

        return false;
    }

    private void YawHelp(float dt)
    {
        Vector3 angular = RB.AngularVelocity;
        float y = angular.Y;
        float velocityAngle = VelocityAngle;
        float absAngle = Mathf.Abs(velocityAngle);
        float k = HorizontalControl * Mathf.Clamp01(CurrentSpeed / Steer.MaxSpeedForMaxAngularHelp) * dt;

        float extra = 0f;
        if (HorizontalControl * velocityAngle >= 0f && absAngle < 150f)
        {
            // The curve is read at positive values when yaw and slide angle have opposite signs,
            // at negative ones when they match.
            extra = k * Steer.DriftResistanceCurve.Evaluate(velocityAngle < 0f ? y : -y) * Mathf.Clamp01(absAngle / 60f);
        }

        if (InHandBrake)
        {
            // Reads the curve's negative side; the standstill turn reads its positive side.
            extra += k * Steer.HandBrakeAngularHelpCurve.Evaluate(-Mathf.Abs(y));
        }

        float limit = Steer.DriftLimitAngle;
        if (limit > 0f && velocityAngle * y < 0f)
        {
            // 1 up to half the limit, 0 from the limit on: with a limit of 40°, a 30° slide gives
            // 0.5.
            float d = Mathf.Approximately(limit, limit * 0.5f) ? 0f : Mathf.Clamp01(Mathf.InverseLerp(limit, limit * 0.5f, absAngle));
            int grounded = 0;
            for (int i = 0; i < Wheels.Length; i++)
            {
                if (Wheels[i].IsGrounded)
                {
                    grounded++;
                }
            }

            float g = Wheels.Length > 0 ? (float)grounded / Wheels.Length : 0f;
            // With dt 0.02 and all wheels grounded the blend is 0.2, so d = 0.5 takes 10% off the
            // yaw; with none grounded it takes nothing.
            y += (y * d - y) * Mathf.Clamp01(dt * g * 10f);
        }

        if (extra == 0f && y == angular.Y)
        {
            return;
        }

        angular.Y = y + extra;
        RB.AngularVelocity = angular;
    }
}
