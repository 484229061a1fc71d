/*
 * Checks the static formulas Wheel uses for brake torque, side grip and suspension travel, with
 * plain numbers and no physics scene.
 */
using Kavo;

namespace Redline.Game.Tests.Vehicle.Vehicle;

public class WheelRulesTests
{
    /// <summary>
    /// Each step closes speed * dt of the gap: from 40 towards 1000 it adds 960 * 0.04 and gives
    /// 78.4. The share is capped at 1, so a high rate cannot overshoot, and a lower request applies
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f, 2f, 0.02f, 40f)]
    [InlineData(40f, 1000f, 2f, 0.02f, 78.4f)]
    [InlineData(0f, 1000f, 100f, 0.02f, 1000f)]
    [InlineData(800f, 200f, 2f, 0.02f, 200f)]
    [InlineData(800f, 0f, 2f, 0.02f, 0f)]
    [InlineData(500f, 500f, 2f, 0.02f, 500f)]
    public void The_brake_ramps_in_and_releases_at_once(float collider, float requested, float speed, float dt, float expected) =>
        Assert.Equal(expected, Wheel.RampBrake(collider, requested, speed, dt), 3);

    [Fact]
    public void An_applied_brake_reaches_most_of_its_torque_after_one_second_at_the_default_rate()
    {
        float torque = 0f;
        // 50 steps of 0.02 s make one second, after which about 870 of the 1000 is reached.
        for (int i = 0; i < 50; i++)
        {
            torque = Wheel.RampBrake(torque, 1000f, 2f, 0.02f);
        }

        // (1 - 0.04)^50 of the gap is left.
        Assert.Equal(1000f * (1f - MathF.Pow(0.96f, 50f)), torque, 1);
    }

    /// <summary>
    /// Grip stays full up to a slip of 1, then loses 0.7 per unit down to a floor of 0.3, so 1.5
    /// gives 0.65.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.65f)]
    [InlineData(2f, 0.3f)]
    [InlineData(5f, 0.3f)]
    public void Side_grip_falls_as_the_wheel_spins_or_locks(float forwardSlipNormalized, float expected) =>
        Assert.Equal(expected, Wheel.SideStiffnessFactor(forwardSlipNormalized), 5);

    /// <summary>
    /// The fraction is (y - (top - distance)) / distance, clamped to 0 and 1: (0.35 - 0.3) / 0.2 =
    /// 0.25. Zero travel gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.5f, 0.2f, 0.5f)]
    [InlineData(0.3f, 0.5f, 0.2f, 0f)]
    [InlineData(0.35f, 0.5f, 0.2f, 0.25f)]
    [InlineData(0.6f, 0.5f, 0.2f, 1f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    public void Suspension_fraction_runs_from_extended_to_compressed(float y, float top, float distance, float expected) =>
        Assert.Equal(expected, Wheel.SuspensionFraction(y, top, distance), 5);
}
