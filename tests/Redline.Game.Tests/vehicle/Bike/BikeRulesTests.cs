/*
 * Pins the pure decision functions of BikeController with tables of inputs, without building a
 * bike or running physics. The rows sit on and just beside each threshold, so changing a limit or
 * turning a strict comparison into an inclusive one breaks a test.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Bike;

public class BikeRulesTests
{
    /// <summary>
    /// The length of the change counts, not its parts: (6, 8, 0) is exactly 10 and passes, while
    /// (0, -7.5, 7.5) is about 10.6 and crashes.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, false)]
    [InlineData(6f, 8f, 0f, false)]
    [InlineData(10.01f, 0f, 0f, true)]
    [InlineData(6f, 8f, 0.2f, true)]
    [InlineData(0f, -7.5f, 7.5f, true)]
    [InlineData(-3f, 4f, 0f, false)]
    public void A_velocity_change_above_10_m_s_in_one_step_is_a_crash(float x, float y, float z, bool crash) =>
        Assert.Equal(crash, BikeController.IsCrashJolt(new Vector3(x, y, z), 10f, true, new BikeConfig()));

    /// <summary>
    /// A zero velocity change keeps the jolt rule out, leaving only the backward speed; exactly -5
    /// is still allowed.
    /// </summary>
    [Theory]
    [InlineData(-5.1f, true, true)]
    [InlineData(-5.1f, false, false)]
    [InlineData(-5f, true, false)]
    [InlineData(3f, true, false)]
    public void Rolling_backward_fast_on_the_ground_is_a_crash(float forward, bool grounded, bool crash) =>
        Assert.Equal(crash, BikeController.IsCrashJolt(Vector3.Zero, forward, grounded, new BikeConfig()));

    /// <summary>
    /// Both limits are strict, and roll counts on either side.
    /// </summary>
    [Theory]
    [InlineData(55f, 2f, true)]
    [InlineData(-55f, 2f, true)]
    [InlineData(55f, 3f, false)]
    [InlineData(54f, 2f, false)]
    [InlineData(90f, 2.79f, true)]
    [InlineData(90f, 2.8f, false)]
    [InlineData(10f, 0f, false)]
    public void Lying_down_is_more_than_54_degrees_of_roll_below_2_8_an_hour(float roll, float speedInHour, bool down) =>
        Assert.Equal(down, BikeController.IsLyingDown(roll, speedInHour));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 20f)]
    [InlineData(-30f, -30f)]
    public void Lean_is_the_angle_across_the_bike_whatever_its_pitch(float roll, float expected)
    {
        // The same roll must give the same lean, to two decimals, with the nose level, at 5 and at
        // -12 degrees.
        foreach (float pitch in new[] { 0f, 5f, -12f })
        {
            Quaternion q = Quaternion.Euler(pitch, 0f, roll);
            Assert.Equal(expected, BikeController.LeanAngle(Vector3.Up, q * Vector3.Up, q * Vector3.Forward), 2);
        }
    }

    /// <summary>
    /// With a cut angle of 12 the share falls from 1 at 6 degrees to 0 at 12, so 9 gives 0.5. Pitch
    /// 3 rising at 40 also gives 0.5, as if it were 9 already; a falling rate is ignored. A cut
    /// angle of zero or less disables the cut.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, 0f, 1f)]
    [InlineData(12f, 6f, 0f, 1f)]
    [InlineData(12f, 9f, 0f, 0.5f)]
    [InlineData(12f, 12f, 0f, 0f)]
    [InlineData(12f, 40f, 0f, 0f)]
    [InlineData(12f, 3f, 40f, 0.5f)]
    [InlineData(12f, 9f, -40f, 0.5f)]
    [InlineData(12f, -5f, 0f, 1f)]
    [InlineData(0f, 60f, 100f, 1f)]
    [InlineData(-1f, 60f, 100f, 1f)]
    public void The_anti_wheelie_cuts_from_half_its_angle_to_all_of_it_reading_a_rising_nose_ahead(
        float cutAngle, float pitch, float pitchRate, float share) =>
        Assert.Equal(share, BikeController.AntiWheelieFactor(cutAngle, pitch, pitchRate), 3);
}
