/*
 * Shares the brake input out over the wheels by the first case that applies: handbrake, both
 * pedals at low speed, ABS, then plain braking. Each case deals with all wheels and ends the step,
 * so the order of the tests is their priority.
 */
namespace Kavo;

public partial class CarController
{
    /// <summary>Below this speed (m/s) both pedals together brake only the wheels that are not driven.</summary>
    public const float BurnoutSpeed = 5f;

    /// <summary>Whether ABS releases a wheel at this normalised forward slip: slip > 2.8 - 1.2 × abs.</summary>
    public static bool AbsReleases(float abs, float forwardSlipNormalized) => forwardSlipNormalized > 2.8f - 1.2f * abs;

    protected void BrakeStep()
    {
        ABSIsActive = false;
        if (InHandBrake)
        {
            for (int i = 0; i < Wheels.Length; i++)
            {
                Wheels[i].SetHandBrake(true);
            }

            return;
        }

        if (CurrentAcceleration > 0f && CurrentBrake > 0f && CurrentSpeed < BurnoutSpeed)
        {
            // Driven wheels stay unbraked so the throttle can spin them while the others hold the
            // car.
            for (int i = 0; i < Wheels.Length; i++)
            {
                Wheel wheel = Wheels[i];
                wheel.SetBrakeTorque(wheel.DriveWheel ? 0f : CurrentBrake);
            }

            return;
        }

        if (Steer.ABS > 0f && CurrentBrake > 0f)
        {
            for (int i = 0; i < Wheels.Length; i++)
            {
                Wheel wheel = Wheels[i];
                // Decided per wheel: with ABS at 0.5 the limit is 2.8 - 0.6 = 2.2, so slip 2.5
                // releases and slip 2.0 keeps the brake.
                if (AbsReleases(Steer.ABS, wheel.ForwardSlipNormalized))
                {
                    wheel.SetBrakeTorque(0f);
                    ABSIsActive = true;
                }
                else
                {
                    wheel.SetBrakeTorque(CurrentBrake);
                }
            }

            return;
        }

        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].SetBrakeTorque(CurrentBrake);
        }
    }
}
