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
        MathF.Atan2(sidewaysSpeed, MathF.Max(MathF.Abs(rollingSpeed), WheelCollider.SlipSpeedFloor));

    /// <summary>
    /// Advances the spin by one sub-step: motor torque and rolling losses, then the brake, which only slows the
    /// spin and holds it at exactly 0 when it is strong enough.
    /// </summary>
    public static float IntegrateSpin(float omega, float motorTorque, float brakeTorque, float dampingRate, float inertia, float h)
    {
        omega += motorTorque / inertia * h;
        omega -= omega * MathF.Min(1f, dampingRate * h / inertia);
        float brakeStep = brakeTorque / inertia * h;
        if (MathF.Abs(omega) <= brakeStep)
        {
            return 0f;
        }

        return omega - MathF.Sign(omega) * brakeStep;
    }
}
