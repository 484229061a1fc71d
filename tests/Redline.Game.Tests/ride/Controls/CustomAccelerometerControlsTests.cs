/*
 * Checks how the tilt scheme turns a device acceleration into a steering target and how its two
 * touch buttons drive throttle and brake. Some tests call TiltTarget directly with sideways g,
 * speed and slide angle; others set the device reading, run frames and read the result from the
 * scheme and the shared input holder. The constructor assigns the buttons before Init and starts
 * from a level device.
 */
using Redline.Engine;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Tests.Ride.Controls;

public sealed class CustomAccelerometerControlsTests : ControlsFixture
{
    private readonly CustomAccelerometerControls scheme;

    public CustomAccelerometerControlsTests()
    {
        GameObject group = AddGroup("AccelerometerControl");
        scheme = group.AddComponent<CustomAccelerometerControls>();
        scheme.LeftBrakeReverseBtn = AddButton(RideButtonNames.LeftBrakeReverse, 0f, 0f, group.Transform);
        scheme.RightAccelerationBtn = AddButton(RideButtonNames.RightAcceleration, 1100f, 0f, group.Transform);
        scheme.Init(UserInput);
        Device.DeviceAcceleration = new Vector3(0f, -1f, 0f);
        Frames(1);
    }

    // Rows: sideways g, speed m/s, slide angle of the assist (deg), expected target, expected dead zone.
    [Theory]
    [InlineData(0.07f, 2f, 0f, 0f, 7f)] // 6.3° is inside the slow dead zone
    [InlineData(0.07f, 4f, 0f, 0.14f, 0f)] // any tilt steers above 3 m/s
    [InlineData(0.5f, 0f, 0f, 0.8444f, 7f)] // (45 - 7) / 45
    [InlineData(0.5f, 4f, 0f, 1f, 0f)] // half the range already steers fully
    [InlineData(-0.6f, 4f, 0f, -1f, 0f)]
    [InlineData(0.1f, 4f, 30f, 0.5333f, 0f)] // 18° of steering + 30° of slide, of 90
    [InlineData(0.6f, 4f, 30f, 1f, 0f)] // clamped to the range
    [InlineData(0f, 4f, -45f, -0.5f, 0f)] // level device: the bike follows its slide
    public void Tilt_steering_after_dead_zone_range_and_slide_assist(float g, float speed, float slide, float expected, float deadZone)
    {
        // Sideways g times 90 gives the tilt in degrees, and 45° past the dead zone is full steer.
        // For 0.1 g at 4 m/s that is 9 / 45 = 0.2, or 18° of 90; adding 30° of slide gives 48 / 90
        // = 0.5333.
        Assert.Equal(expected, scheme.TiltTarget(g, speed, slide), 3);
        // Read after TiltTarget because that call, which receives the speed, settles the dead
        // zone.
        Assert.Equal(deadZone, scheme.DeadZone);
    }

    [Fact]
    public void Without_a_bike_the_slow_dead_zone_holds_and_nothing_is_added()
    {
        Assert.Equal(0f, scheme.TiltTarget(0.07f));
        // 0.6 g is 54°; less the 7° dead zone it leaves 47 of 45, which clamps to 1.
        Assert.Equal(1f, scheme.TiltTarget(0.6f));
    }

    [Fact]
    public void The_default_smoothing_follows_the_tilt_at_once()
    {
        Device.DeviceAcceleration = new Vector3(0.6f, -0.8f, 0f);
        Frames(1);

        Assert.Equal(1f, scheme.HorizontalAxis, 4);
        Assert.Equal(1f, UserInput.TargetHorizontal, 4);
    }

    [Fact]
    public void A_low_smoothing_moves_a_fraction_of_the_way_each_frame()
    {
        scheme.AccelerometerLerpSpeed = 5f;
        Device.DeviceAcceleration = new Vector3(0.6f, -0.8f, 0f);

        Frames(1);
        // A frame lasts 0.02 s, so a speed of 5 covers 0.1 of the remaining way: 0 to 0.1, then
        // 0.1 + 0.9 × 0.1 = 0.19.
        Assert.Equal(0.1f, scheme.HorizontalAxis, 4);
        Frames(1);
        Assert.Equal(0.19f, scheme.HorizontalAxis, 4);
        Assert.Equal(scheme.HorizontalAxis, UserInput.TargetHorizontal);
    }

    [Fact]
    public void Holding_the_brake_keeps_the_throttle_at_zero_while_the_brake_stays_on()
    {
        Finger(1150f, 50f, true);
        Assert.Equal(1f, UserInput.Acceleration);
        // A second touch presses the brake while the mouse finger still holds the gas, so the
        // throttle has to stay shut in each frame and not just on the press.
        Device.BeginTouch(1, new Vector2(50f, 50f));
        for (int i = 0; i < 4; i++)
        {
            Frames(1);
            Assert.Equal(0f, UserInput.Acceleration);
            Assert.Equal(1f, UserInput.BrakeReverse);
        }
    }

    [Fact]
    public void The_desktop_steering_keys_tilt_the_virtual_accelerometer_and_steer()
    {
        // With no device reading, the arrow key supplies the tilt; 20 frames give it time to reach
        // full steer and, after release, to return to centre.
        Device.DeviceAcceleration = null;
        Device.PressKey(KeyCode.RightArrow);
        Frames(20);

        Assert.Equal(1f, UserInput.TargetHorizontal, 3);
        Device.ReleaseKey(KeyCode.RightArrow);
        Frames(20);
        Assert.Equal(0f, UserInput.TargetHorizontal, 3);
    }
}
