/*
 * Checks the numbers behind the touch schemes: tilt steering, steering and pedal buttons, the
 * on-screen wheel and the stick. Some tests call the calculation directly, through TiltTarget,
 * Step, Drag or SignedAngle, and need no touch at all. The button tests go the whole way, from a
 * simulated finger through the scheme to the values in UserInput, and so need Init and a frame
 * first.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Tests.Ride.Controls;

namespace Redline.Game.Tests.Vehicle.Mobile;

public sealed class PackageSchemesTests : ControlsFixture
{
    /// <summary>
    /// TiltTarget takes tilt as a fraction of 90 degrees, hence the division in the call. The dead
    /// zone is subtracted and not just skipped, so steering grows from 0 at its edge. At -80 the
    /// result would be -75 / 45, which is limited to -1.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0f, 0f)] // inside the 5° dead zone
    [InlineData(-4.9f, 0f, 0f)]
    [InlineData(27.5f, 0f, 0.5f)] // (27.5 - 5) / 45
    [InlineData(50f, 0f, 1f)] // dead zone + max angle steers fully
    [InlineData(-80f, 0f, -1f)]
    [InlineData(0f, 45f, 0.5f)] // level, sliding 45°
    public void Tilt_scheme_dead_zone_range_and_slide(float tiltDegrees, float slide, float expected)
    {
        AccelerometerControls scheme = AddGroup("tilt").AddComponent<AccelerometerControls>();

        Assert.Equal(expected, scheme.TiltTarget(tiltDegrees / 90f, slide), 4);
    }

    [Fact]
    public void Tilt_scheme_holding_gas_and_brake_keeps_the_throttle_at_0_with_brake_1()
    {
        GameObject group = AddGroup("tilt");
        AccelerometerControls scheme = group.AddComponent<AccelerometerControls>();
        scheme.AccelerationBtn = AddButton("gas", 1100f, 0f, group.Transform);
        scheme.BrakeReverseBtn = AddButton("brake", 0f, 0f, group.Transform);
        scheme.Init(UserInput);
        Device.DeviceAcceleration = new Vector3(0f, -1f, 0f);
        Frames(1);

        // Finger holds the gas with one touch, and touch 1 adds a second finger on the brake.
        Finger(1150f, 50f, true);
        Device.BeginTouch(1, new Vector2(50f, 50f));
        // Three frames are checked because the result must hold for as long as both are held,
        // without the throttle flickering back.
        for (int i = 0; i < 3; i++)
        {
            Frames(1);
            Assert.Equal(0f, UserInput.Acceleration);
            Assert.Equal(1f, UserInput.BrakeReverse);
        }
    }

    [Fact]
    public void Button_scheme_steers_fully_while_the_finger_is_on_a_steering_button()
    {
        GameObject group = AddGroup("buttons");
        ButtonControls scheme = group.AddComponent<ButtonControls>();
        scheme.LeftSteerBtn = AddButton("left", 0f, 0f, group.Transform);
        scheme.RightSteerBtn = AddButton("right", 1100f, 0f, group.Transform);
        scheme.AccelerationBtn = AddButton("gas", 900f, 0f, group.Transform);
        scheme.Init(UserInput);
        Frames(1);

        Finger(50f, 50f, true);
        Assert.Equal(-1f, UserInput.TargetHorizontal);
        // The finger slides off the left button without lifting, and steering drops to 0 at once.
        Finger(500f, 400f, true);
        Assert.Equal(0f, UserInput.TargetHorizontal);
        Finger(500f, 400f, false);

        Finger(950f, 50f, true);
        Assert.Equal(1f, UserInput.Acceleration);
        // The gas is still held when the group is switched off. The throttle must not stay stuck
        // at 1.
        group.SetActive(false);
        Assert.Equal(0f, UserInput.Acceleration);
    }

    [Fact]
    public void Wheel_released_returns_to_centre_at_360_degrees_per_second()
    {
        SteerWheelUI wheel = AddButton("wheel", 500f, 200f).GameObject.AddComponent<SteerWheelUI>();
        wheel.CurrentSteerAngle = 90f;

        // 360 degrees per second for 0.1 s is 36, so 90 falls to 54. Full lock is 180 degrees and
        // a positive angle means left, which gives -54 / 180 = -0.3.
        wheel.Step(0.1f, Vector2.Zero);
        Assert.Equal(54f, wheel.CurrentSteerAngle, 3);
        Assert.Equal(-0.3f, wheel.HorizontalControl, 3);

        // A whole second could turn 360 degrees, but the return stops at the centre and does not
        // swing past it.
        wheel.Step(1f, Vector2.Zero);
        Assert.Equal(0f, wheel.CurrentSteerAngle);
        Assert.Equal(0f, wheel.HorizontalControl);
    }

    [Fact]
    public void Turning_the_wheel_clockwise_steers_right_up_to_full_lock()
    {
        SteerWheelUI wheel = AddButton("wheel", 500f, 200f).GameObject.AddComponent<SteerWheelUI>();
        Frames(1);
        Vector3 c3 = wheel.Transform.Position;
        var c = new Vector2(c3.X, c3.Y);
        wheel.WheelIsPressed = true;
        // PrevTouchPos holds centre minus finger and not the finger position itself. Here that is
        // (0, -50), and the next step gives (-50, 0), a turn of -90 degrees.
        wheel.PrevTouchPos = c - (c + new Vector2(0f, 50f)); // finger above the centre

        wheel.Step(0.02f, c + new Vector2(50f, 0f)); // moved to the right: a quarter turn clockwise
        Assert.Equal(-90f, wheel.CurrentSteerAngle, 2);
        Assert.Equal(0.5f, wheel.HorizontalControl, 3);

        // Two more quarter turns would reach -270, but the angle stops at the lock of -180, where
        // the control is 1.
        wheel.Step(0.02f, c + new Vector2(0f, -50f));
        wheel.Step(0.02f, c + new Vector2(-50f, 0f));
        Assert.Equal(-180f, wheel.CurrentSteerAngle, 2);
        Assert.Equal(1f, wheel.HorizontalControl, 3);
    }

    /// <summary>
    /// From (1, 0) to (0, 1) is +90 and to (0, -1) is -90. A zero vector has no direction, so the
    /// result is 0 and not NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void Signed_angle_is_counter_clockwise_positive_and_0_for_a_zero_vector(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, SteerWheelUI.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 3);

    /// <summary>
    /// The pull is first capped to a length of 200, then 30 is taken off each axis and the rest
    /// divided by 170. A diagonal pull therefore gives about 0.655 on both axes and not 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 0f, 0f)] // inside the dead zone
    [InlineData(130f, 0f, 0.5882f, 0f)] // (130 - 30) / 170
    [InlineData(900f, 0f, 1f, 0f)] // capped at the radius: full deflection
    [InlineData(-900f, 900f, -0.6553f, 0.6553f)] // a diagonal pull is capped by length: 141.4 - 30 of 170
    public void Stick_value_after_dead_zone_and_radius_reaches_full_deflection_at_the_rim(float dx, float dy, float x, float y)
    {
        MobileStickUI stick = AddGroup("stick").AddComponent<MobileStickUI>();

        stick.Drag(new Vector2(dx, dy));

        Assert.Equal(x, stick.InputValue.X, 3);
        Assert.Equal(y, stick.InputValue.Y, 3);
    }

    /// <summary>
    /// Deactivation has to clear both the press and the value, since no release event follows a
    /// drag cut short this way.
    /// </summary>
    [Fact]
    public void Stick_lets_go_when_switched_off()
    {
        MobileStickUI stick = AddGroup("stick").AddComponent<MobileStickUI>();
        stick.Drag(new Vector2(500f, 0f));

        stick.GameObject.SetActive(false);

        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.InputValue);
    }
}
