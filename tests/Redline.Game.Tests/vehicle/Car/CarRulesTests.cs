/*
 * Checks the arithmetic of gear ratios, traction control, ABS, speed limit, drive torque and gear
 * shifts by calling static CarController functions and GearboxConfig directly. No world or car is
 * created, so each row depends only on its own arguments. The down-shift test is the one that
 * joins two parts, feeding the table built by BuildAllGearsRatio into WantsDownShift.
 */
using Kavo;

namespace Redline.Game.Tests.Vehicle.Car;

public class CarRulesTests
{
    [Fact]
    public void The_gear_table_holds_reverse_neutral_then_forward_gears_times_the_main_ratio()
    {
        // Reverse is negated, -(2.5 × 4) = -10, and forward gears follow neutral, so gear g sits
        // at index g + 1: gear -1 at 0, gear 1 at 2.
        var gearbox = new GearboxConfig { GearsRatio = new[] { 3f, 2f, 1f }, MainRatio = 4f, ReversGearRatio = 2.5f };
        Assert.Equal(new[] { -10f, 0f, 12f, 8f, 4f }, gearbox.BuildAllGearsRatio());
    }

    [Fact]
    public void A_gearbox_without_forward_gears_still_has_reverse_and_neutral()
    {
        // An empty array must give the two fixed entries and not throw.
        var gearbox = new GearboxConfig { GearsRatio = Array.Empty<float>(), MainRatio = 3f, ReversGearRatio = 1f };
        Assert.Equal(new[] { -3f, 0f }, gearbox.BuildAllGearsRatio());
    }

    /// <summary>
    /// A higher setting cuts at less slip: the throttle is gone at slip 1.5 for setting 1, at 1 for
    /// setting 2 and at 0 for setting 4. Below that point it returns at twice the slip margin,
    /// capped at 1, so setting 2 at slip 0.9 gives 0.2.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2f, 0.9f, 0.2f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(1f, 1.5f, 0f)]
    [InlineData(1f, 1.25f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(4f, 0f, 0f)]
    public void Traction_control_cuts_the_throttle_as_the_drive_wheels_spin(float tcs, float meanSlip, float expected) =>
        Assert.Equal(expected, CarController.TcsFactor(tcs, meanSlip), 5);

    /// <summary>
    /// A stronger setting releases sooner: the threshold lies between 1.59 and 1.61 for strength 1,
    /// but between 2.1 and 2.21 for 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.59f, false)]
    [InlineData(1f, 1.61f, true)]
    [InlineData(2f, 0.41f, true)]
    [InlineData(0.5f, 2.1f, false)]
    [InlineData(0.5f, 2.21f, true)]
    public void ABS_releases_a_wheel_past_its_slip_threshold(float abs, float slip, bool released) =>
        Assert.Equal(released, CarController.AbsReleases(abs, slip));

    /// <summary>
    /// With a limit of 20 the factor falls from 1 at 10 to 0 at 20, so 15 gives 0.5. A limit of 0
    /// means no limit, even at 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(10f, 20f, 1f)]
    [InlineData(15f, 20f, 0.5f)]
    [InlineData(20f, 20f, 0f)]
    [InlineData(30f, 20f, 0f)]
    [InlineData(500f, 0f, 1f)]
    public void The_speed_limit_gives_full_torque_to_half_and_none_at_the_limit(float speed, float limit, float expected) =>
        Assert.Equal(expected, CarController.SpeedLimitFactor(speed, limit), 5);

    /// <summary>
    /// Past 440 rpm the braking grows with the excess: (484 - 440) / 440 is a tenth, hence -10, and
    /// it is capped at the full torque from 880 on. A ratio of 0 has no matching wheel speed and
    /// returns the torque unchanged.
    /// </summary>
    [Theory]
    // Engine at 4000 rpm in a ratio of 10 matches 400 wheel rpm; the slack is 40 rpm.
    [InlineData(100f, 4000f, 10f, 300f, 100f)]
    [InlineData(100f, 4000f, 10f, 430f, 100f)]
    [InlineData(100f, 4000f, 10f, 440f, 0f)]
    [InlineData(100f, 4000f, 10f, 484f, -10f)]
    [InlineData(100f, 4000f, 10f, 880f, -100f)]
    [InlineData(100f, 4000f, 10f, 5000f, -100f)]
    [InlineData(100f, 4000f, 10f, -500f, 100f)]
    [InlineData(100f, 4000f, 0f, 500f, 100f)]
    public void Drive_torque_turns_into_engine_braking_once_the_wheel_outruns_the_engine(
        float torque, float engineRpm, float ratio, float wheelRpm, float expected) =>
        Assert.Equal(expected, CarController.WheelDriveTorque(torque, engineRpm, ratio, wheelRpm), 3);

    /// <summary>
    /// Each false row breaks one condition of the first row. Neutral may shift up; reverse and the
    /// top gear may not.
    /// </summary>
    [Theory]
    [InlineData(true, false, 6600f, 1, 5, true)]
    [InlineData(true, false, 6500f, 1, 5, false)]
    [InlineData(true, true, 6600f, 1, 5, false)]
    [InlineData(false, false, 6600f, 1, 5, false)]
    [InlineData(true, false, 6600f, 5, 5, false)]
    [InlineData(true, false, 6600f, -1, 5, false)]
    [InlineData(true, false, 6600f, 0, 5, true)]
    public void Up_shift_needs_grip_ground_revs_and_a_higher_gear(
        bool grounded, bool slipping, float rpm, int gear, int forwardGears, bool expected) =>
        Assert.Equal(expected, CarController.WantsUpShift(grounded, slipping, rpm, gear, forwardGears, 6500f));

    /// <summary>
    /// From second, 3990 rpm would become 3990 × 12 / 8 = 5985 in first, and 500 more is still
    /// under 6500, so it shifts. First gear follows its own limit just under MinRPM, and neutral
    /// and reverse never shift down.
    /// </summary>
    [Theory]
    // Ratios 12, 8, 4: from third at 3000 rpm the second gear would read 6000 (+500 >= 6500: stay).
    [InlineData(3, 3000f, false)]
    [InlineData(3, 2990f, true)]
    [InlineData(2, 3990f, true)]
    [InlineData(2, 4000f, false)]
    [InlineData(1, 690f, true)]
    [InlineData(1, 691f, false)]
    [InlineData(1, 3000f, false)]
    [InlineData(0, 100f, false)]
    [InlineData(-1, 100f, false)]
    public void Down_shift_rule(int gear, float rpm, bool expected)
    {
        var engine = new EngineConfig { MinRPM = 700f, RPMToNextGear = 6500f, RPMToPrevGearDiff = 500f };
        float[] table = new GearboxConfig { GearsRatio = new[] { 3f, 2f, 1f }, MainRatio = 4f }.BuildAllGearsRatio();
        Assert.Equal(expected, CarController.WantsDownShift(gear, rpm, table, engine));
    }
}
