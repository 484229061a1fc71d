namespace Redline.Engine;

/// <summary>The scalar parts of the wheel model: slip measures and the spin integration.</summary>
internal static class TyreModel
{
    /// <summary>
    /// Forward slip: the speed difference between ground and tyre surface over the slower of the two (at least
    /// <see cref="WheelCollider.SlipSpeedFloor"/>). Small slips match the usual slip ratio, so grip peaks near the
    /// curve's extremum; a locked or spinning tyre compares against the floor and reads far above the asymptote.
    /// Positive while braking, negative while driving.
    /// </summary>
    public static float ForwardSlip(float groundSpeed, float surfaceSpeed)
    {
        float slower = MathF.Min(MathF.Abs(groundSpeed), MathF.Abs(surfaceSpeed));
        if (groundSpeed * surfaceSpeed < 0f)
        {
            slower = 0f;
        }

        return (groundSpeed - surfaceSpeed) / MathF.Max(slower, WheelCollider.SlipSpeedFloor);
    }

    /// <summary>Sideways slip angle in radians: atan of the sideways over the rolling speed (rolling speed floored).</summary>
    public static float SidewaysSlip(float sidewaysSpeed, float rollingSpeed) =>
        Atan(sidewaysSpeed / MathF.Max(MathF.Abs(rollingSpeed), WheelCollider.SlipSpeedFloor));

    /// <summary>Arc tangent to about 1e-5 rad (a polynomial on [-1, 1], folded outside); the wheels call it very often.</summary>
    public static float Atan(float x)
    {
        float a = MathF.Abs(x);
        bool folded = a > 1f;
        if (folded)
        {
            a = 1f / a;
        }

        float a2 = a * a;
        float r = a * (0.99997726f + a2 * (-0.33262347f + a2 * (0.19354346f + a2 * (-0.11643287f + a2 * (0.05265332f + a2 * -0.01172120f)))));
        if (folded)
        {
            r = 1.5707964f - r;
        }

        return x < 0f ? -r : r;
    }

    /// <summary>
    /// Advances the spin by one sub-step: motor torque and rolling losses, then the brake, which only slows the
    /// spin and holds it at exactly 0 when it is strong enough.
    /// </summary>
    public static float IntegrateSpin(float omega, float motorTorque, float brakeTorque, float dampingRate, float inertia, float h) =>
        IntegrateSpinPrepared(omega, motorTorque / inertia * h, brakeTorque / inertia * h, MathF.Min(1f, dampingRate * h / inertia));

    /// <summary><see cref="IntegrateSpin"/> with the sub-step's spin changes worked out beforehand.</summary>
    public static float IntegrateSpinPrepared(float omega, float motorStep, float brakeStep, float dampingFactor)
    {
        omega += motorStep;
        omega -= omega * dampingFactor;
        if (MathF.Abs(omega) <= brakeStep)
        {
            return 0f;
        }

        return omega > 0f ? omega - brakeStep : omega + brakeStep;
    }
}
