/*
 * Checks the on-screen button scheme by pressing real touch buttons at pixel positions and reading
 * throttle, brake and steering from the shared input holder. The constructor lays out two steer
 * buttons and a gas and brake pair for each side, then calls Init, which hooks the buttons'
 * callbacks. The mouse acts as the first finger and touch 1 as the second, so a test can hold two
 * buttons at once.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Tests.Ride.Controls;

public sealed class CustomButtonControlsTests : ControlsFixture
{
    private readonly CustomButtonControls scheme;

    public CustomButtonControlsTests()
    {
        GameObject group = AddGroup("ButtonsControl");
        scheme = group.AddComponent<CustomButtonControls>();
        // Each button is 100 pixels wide and starts at the given x, so none overlap: x = 950 hits
        // the right gas, 800 the right brake, and (600, 400) hits nothing.
        scheme.LeftSteerBtn = AddButton(RideButtonNames.LeftSteer, 0f, 0f, group.Transform);
        scheme.leftBrakeReverseBtn = AddButton(RideButtonNames.LeftBrakeReverse, 150f, 0f, group.Transform);
        scheme.leftAccelerationBtn = AddButton(RideButtonNames.LeftAcceleration, 300f, 0f, group.Transform);
        scheme.rightBrakeReverseBtn = AddButton(RideButtonNames.RightBrakeReverse, 750f, 0f, group.Transform);
        scheme.rightAccelerationBtn = AddButton(RideButtonNames.RightAcceleration, 900f, 0f, group.Transform);
        scheme.RightSteerBtn = AddButton(RideButtonNames.RightSteer, 1100f, 0f, group.Transform);
        scheme.Init(UserInput);
        Frames(1);
    }

    [Fact]
    public void Gas_pressed_and_released_sets_the_throttle_and_ends_it_even_when_lifted_elsewhere()
    {
        Finger(950f, 50f, true);
        Assert.Equal(1f, UserInput.Acceleration);

        // Dragging off the gas keeps the throttle on, and lifting ends it even away from the
        // button. The steer buttons differ: sliding off them centres at once.
        Finger(600f, 400f, true);
        Assert.Equal(1f, UserInput.Acceleration);
        Finger(600f, 400f, false);
        Assert.Equal(0f, UserInput.Acceleration);
    }

    [Fact]
    public void Holding_gas_and_brake_keeps_the_throttle_shut_every_frame_with_the_brake_on()
    {
        Finger(950f, 50f, true);
        Device.BeginTouch(1, new Vector2(800f, 50f));
        for (int i = 0; i < 5; i++)
        {
            Frames(1);
            Assert.Equal(0f, UserInput.Acceleration);
            Assert.Equal(1f, UserInput.BrakeReverse);
        }

        // Only the brake touch ends here. The mouse finger never left the gas, so the throttle
        // must return to 1 without a new press.
        Device.EndTouch(1);
        Frames(2);
        Assert.Equal(0f, UserInput.BrakeReverse);
        Assert.Equal(1f, UserInput.Acceleration);
    }

    [Fact]
    public void Steer_buttons_steer_by_their_value_and_sliding_off_centres()
    {
        Finger(50f, 50f, true);
        Assert.Equal(-CustomButtonControls.STEER_VALUE, UserInput.TargetHorizontal);

        Finger(50f, 400f, true);
        Assert.Equal(0f, UserInput.TargetHorizontal);

        Finger(1150f, 50f, true);
        Assert.Equal(CustomButtonControls.STEER_VALUE, UserInput.TargetHorizontal);
        Finger(1150f, 50f, false);
        Assert.Equal(0f, UserInput.TargetHorizontal);
    }

    [Fact]
    public void Both_steer_buttons_held_steer_right()
    {
        Finger(50f, 50f, true);
        Device.BeginTouch(1, new Vector2(1150f, 50f));
        Frames(3);

        // The two sides do not cancel to 0; the right one wins, with a positive value.
        Assert.Equal(0.38f, UserInput.TargetHorizontal);
    }

    [Fact]
    public void Hiding_the_scheme_while_gas_is_held_releases_the_throttle()
    {
        Finger(950f, 50f, true);
        Assert.Equal(1f, UserInput.Acceleration);

        scheme.GameObject.SetActive(false);

        // No frame runs after the scheme is hidden, so the release has to happen during the
        // deactivation itself. Otherwise the throttle would stay at 1 with no button left to lift.
        Assert.Equal(0f, UserInput.Acceleration);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_accelerate_side_shows_one_gas_and_the_brake_on_the_other_side(bool right)
    {
        scheme.ChangeControlSide(right);

        Assert.Equal(right, scheme.RightAccelerationBtn!.GameObject.ActiveSelf);
        Assert.Equal(right, scheme.LeftBrakeReverseBtn!.GameObject.ActiveSelf);
        Assert.Equal(!right, scheme.LeftAccelerationBtn!.GameObject.ActiveSelf);
        Assert.Equal(!right, scheme.RightBrakeReverseBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Init_twice_hooks_each_callback_once()
    {
        // The constructor has already called Init, so this is the second call.
        scheme.Init(UserInput);
        int downs = 0;
        scheme.rightAccelerationBtn!.OnPointerDownAction += () => downs++;
        Finger(950f, 50f, true);

        Assert.Equal(1, downs);
        Assert.NotNull(scheme.rightAccelerationBtn.OnPointerDownAction);
        // One handler belongs to the scheme and one is the counter added above; a doubled hook
        // would make three.
        Assert.Equal(2, scheme.rightAccelerationBtn.OnPointerDownAction!.GetInvocationList().Length);
    }
}
