/*
 * Checks the way from a key press through virtual touches on the HUD buttons to the values in the
 * car input. Each test changes its settings first, then calls Register and steps frames so the HUD
 * is ready before keys arrive. Key state is set on EngineInput.State and takes effect when a frame
 * runs.
 */
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Game.Tests.Frontend.InGame;
using EngineInput = Redline.Engine.Input;

namespace Redline.Game.Tests.Content.UI.InGame;

/// <summary>The desktop's throttle, brake and steering keys press the HUD's on-screen buttons.</summary>
public sealed class RideKeyTouchesTests : HudFixture
{
    /// <summary>
    /// Steps one frame after the change, so the caller can check the car input straight away. The
    /// key stays down until a second call releases it.
    /// </summary>
    private void Hold(KeyCode key, bool down)
    {
        if (down)
        {
            EngineInput.State.PressKey(key);
        }
        else
        {
            EngineInput.State.ReleaseKey(key);
        }

        Frames(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Throttle_and_brake_keys_press_the_pedals_of_the_chosen_side(bool accelerationRight)
    {
        Settings.IsAccelerationRight = accelerationRight;
        Register();
        Frames(2);

        Hold(KeyCode.W, true);
        Assert.Equal(1f, Input.Acceleration);
        // Checks the button as well as the value, because the value alone would not show which
        // side was pressed.
        Assert.True((accelerationRight ? View.CustomButtonControls!.RightAccelerationBtn : View.CustomButtonControls!.LeftAccelerationBtn)!.Pressed);
        Hold(KeyCode.W, false);
        Assert.Equal(0f, Input.Acceleration);

        Hold(KeyCode.DownArrow, true);
        Assert.Equal(1f, Input.BrakeReverse);
        Hold(KeyCode.DownArrow, false);
        Assert.Equal(0f, Input.BrakeReverse);
    }

    [Fact]
    public void Steering_keys_press_the_steering_buttons_of_the_button_scheme()
    {
        Register();
        Frames(2);

        Hold(KeyCode.A, true);
        Assert.Equal(-0.38f, Input.TargetHorizontal);
        // Released before the opposite key goes down, so the two directions never overlap.
        Hold(KeyCode.A, false);
        Hold(KeyCode.RightArrow, true);
        Assert.Equal(0.38f, Input.TargetHorizontal);
        Hold(KeyCode.RightArrow, false);
        Assert.Equal(0f, Input.TargetHorizontal);
    }

    [Fact]
    public void With_the_tilt_scheme_the_steering_keys_tilt_instead_of_touching()
    {
        Settings.ControlType = ControlType.Accelerometer;
        Register();
        Frames(2);

        EngineInput.State.PressKey(KeyCode.W);
        EngineInput.State.PressKey(KeyCode.D);
        // The tilt value is read after 20 frames and to three decimals, whereas the buttons give
        // their 0.38 exactly after one.
        Frames(20);

        // Two keys are held but there is a single touch, the one on the throttle: D acts on the
        // tilt and touches nothing.
        Assert.Equal(1, EngineInput.TouchCount);
        Assert.Equal(1f, Input.Acceleration);
        Assert.Equal(1f, Input.TargetHorizontal, 3);
    }

    [Fact]
    public void Hiding_the_hud_unbinds_the_keys()
    {
        Register();
        Frames(1);
        Assert.Equal(9, EngineInput.VirtualTouches.Count);

        PlayerObject.SetActive(false);

        // No frame runs after SetActive, so the bindings must be removed during that call.
        Assert.Equal(0, EngineInput.VirtualTouches.Count);
    }
}
