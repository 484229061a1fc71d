/*
 * Feeds raw device state (keys, pointer, typed text, focus, accelerometer) into Input.State and
 * checks what the static Input class and the behaviours make of it. Each test changes the device,
 * runs frames with the fixture's Frames, then asserts, because a device change is turned into
 * readings when a frame runs. Where a second argument is passed, it is the frame length in
 * seconds, which the smoothed axes and the virtual tilt depend on. Edges such as key down, key up
 * and typed text last one frame, so the number of frames between two asserts is part of each test.
 */
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Inputs;


public class InputTests : EngineFixture
{
    /// <summary>
    /// Reads Input.State afresh on each access, so no device object is kept from one test to the
    /// next.
    /// </summary>
    private static InputState Device => Input.State;

    /// <summary>
    /// The Space row is the control: a key that belongs to neither direction leaves the axis at 0
    /// in each of the checks.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, "Horizontal", 1f)]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.LeftArrow, "Horizontal", -1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.W, "Vertical", 1f)]
    [InlineData(KeyCode.DownArrow, "Vertical", -1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    [InlineData(KeyCode.Space, "Horizontal", 0f)]
    public void Steering_keys_drive_the_named_axes(KeyCode key, string axis, float expected)
    {
        Device.PressKey(key);
        Frames(1, 0.1f);
        Assert.Equal(expected, Input.GetAxisRaw(axis));

        // The smoothed axis rises at 3 per second: 0.3 after 0.1 s, full after a third of a second.
        Assert.Equal(expected * 0.3f, Input.GetAxis(axis), 4);
        // Three more frames would bring 0.3 to 1.2 at 3 per second, so this also proves the clamp
        // at 1.
        Frames(3, 0.1f);
        Assert.Equal(expected, Input.GetAxis(axis), 4);

        Device.ReleaseKey(key);
        Frames(1, 0.1f);
        Assert.Equal(0f, Input.GetAxisRaw(axis));
        // The raw axis drops to 0 at once, while the smoothed one falls at the rate it rose: 1 - 3
        // * 0.1 = 0.7.
        Assert.Equal(expected * 0.7f, Input.GetAxis(axis), 4);
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_reversal_snaps_through_zero()
    {
        Device.PressKey(KeyCode.D);
        // Half a second is more than the third of a second needed, so the axis is at full right
        // before the other key joins in.
        Frames(5, 0.1f);
        Device.PressKey(KeyCode.LeftArrow);
        Frames(1, 0.1f);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));

        Device.ReleaseKey(KeyCode.D);
        Frames(1, 0.1f);
        // With D up, the left arrow alone pulls to -1. Reaching -0.3 in one 0.1 s frame needs a
        // start from 0; easing down from the positive side would still leave a value above 0.
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void A_key_is_down_for_one_frame_and_up_for_one_frame()
    {
        Device.PressKey(KeyCode.Escape);
        Frames(1);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        // Escape doubles as the back key, so both readings must report the same press in the same
        // frame.
        Assert.True(Input.BackKeyDown);
        Assert.True(Input.GetKey(KeyCode.Escape));
        Frames(1);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        Device.ReleaseKey(KeyCode.Escape);
        Frames(1);
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        Frames(1);
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_in_one_frame_and_a_release_in_the_next()
    {
        // The press and the release both arrive before a frame has run. The release is held over
        // to the next frame, otherwise code that polls GetKey would miss the tap.
        Device.TapKey(KeyCode.C);
        Frames(1);
        Assert.True(Input.GetKeyDown(KeyCode.C));
        Assert.True(Input.GetKey(KeyCode.C));
        Assert.False(Input.GetKeyUp(KeyCode.C));
        // The named button must see the short tap too, through its key C.
        Assert.True(Input.GetButtonDown("ChangeView"));

        Frames(1);
        Assert.False(Input.GetKeyDown(KeyCode.C));
        Assert.False(Input.GetKey(KeyCode.C));
        Assert.True(Input.GetKeyUp(KeyCode.C));

        Frames(1);
        Assert.False(Input.GetKeyUp(KeyCode.C));
    }

    [Fact]
    public void Taps_on_consecutive_frames_each_count_and_a_release_and_press_between_frames_keeps_the_key_held()
    {
        Device.TapKey(KeyCode.C);
        Frames(1);
        Device.TapKey(KeyCode.C);
        Frames(1);
        // The first tap's release and the second's press meet in this frame.
        Assert.True(Input.GetKeyDown(KeyCode.C));
        Assert.True(Input.GetKeyUp(KeyCode.C));
        Assert.True(Input.GetKey(KeyCode.C));
        Frames(1);
        Assert.True(Input.GetKeyUp(KeyCode.C));
        Assert.False(Input.GetKey(KeyCode.C));

        Device.PressKey(KeyCode.V);
        Frames(1);
        // Both edges fall between two frames and the key ends pressed. It reads held, yet the down
        // and up edges are still reported.
        Device.ReleaseKey(KeyCode.V);
        Device.PressKey(KeyCode.V);
        Frames(1);
        Assert.True(Input.GetKey(KeyCode.V));
        Assert.True(Input.GetKeyDown(KeyCode.V));
        Assert.True(Input.GetKeyUp(KeyCode.V));
    }

    [Fact]
    public void Named_buttons_follow_their_keys_and_unknown_names_read_released_with_one_log_line()
    {
        Device.PressKey(KeyCode.Space);
        Frames(1);
        // One key may serve several buttons: Space answers for both Brake and HandBrake, and
        // leaves GearUp released.
        Assert.True(Input.GetButton("Brake"));
        Assert.True(Input.GetButtonDown("HandBrake"));
        Assert.False(Input.GetButton("GearUp"));

        Assert.False(Input.GetButton("NoSuchButton"));
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));
        // The second read of the same unknown axis is deliberate: the single log line below shows
        // that a name polled each frame doesn't flood the log.
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));
        Assert.Single(Log.Lines, l => l.Contains("\"NoSuchAxis\"", StringComparison.Ordinal));
        Assert.Single(Log.Lines, l => l.Contains("\"NoSuchButton\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Mouse_axes_read_the_movement_of_the_frame()
    {
        Device.MousePosition = new Vector2(100f, 100f);
        // This frame sets the starting point, so the next delta is measured from (100, 100) and
        // not from wherever the pointer was before.
        Frames(1);
        Device.MousePosition = new Vector2(130f, 90f);
        Frames(1);
        Assert.Equal(new Vector2(30f, -10f), Input.MouseDelta);
        // The axes are a tenth of the pixel delta: 30 gives 3 and -10 gives -1.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, Input.GetAxis("Mouse Y"), 4);
        Frames(1);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void The_virtual_accelerometer_tilts_with_the_steering_keys_and_levels_again()
    {
        Input.VirtualAccelerometer.Mode = VirtualAccelerometerMode.Keys;
        Device.PressKey(KeyCode.LeftArrow);
        Frames(1, 0.1f);
        // The tilt grows at 3 g per second, like the steering axis, and then stops at 0.6 g
        // however long the key is held.
        Assert.Equal(-0.3f, Input.Acceleration.X, 4);
        Frames(5, 0.1f);
        Assert.Equal(-0.6f, Input.Acceleration.X, 4);

        // A tilt of 0.6 g is 54 degrees: beyond the ride's dead zone plus its full-steering angle.
        Assert.True(MathF.Abs(Input.Acceleration.X * 90f) > 5f + 45f);
        // The other components make up the rest of a 1 g vector, so a tilted device still reads
        // plain gravity in length.
        Assert.Equal(1f, Input.Acceleration.Magnitude, 3);

        Device.ReleaseKey(KeyCode.LeftArrow);
        Frames(5, 0.1f);
        Assert.Equal(0f, Input.Acceleration.X, 4);
    }

    /// <summary>
    /// The tilt is linear about the screen centre: (960 - 640) / 640 * 0.8 = 0.4, with the ends of
    /// a 1280 wide screen at -0.8 and 0.8. No key is held, so the mouse decides.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.8f)]
    [InlineData(640f, 0f)]
    [InlineData(960f, 0.4f)]
    [InlineData(1280f, 0.8f)]
    public void The_virtual_accelerometer_can_follow_the_mouse_across_the_screen(float mouseX, float expectedX)
    {
        Input.VirtualAccelerometer.Mode = VirtualAccelerometerMode.KeysThenMouse;
        Device.MousePosition = new Vector2(mouseX, 300f);
        Frames(1);
        Assert.Equal(expectedX, Input.Acceleration.X, 4);
    }

    [Fact]
    public void A_real_device_reading_wins_over_the_virtual_one()
    {
        Device.DeviceAcceleration = new Vector3(0.25f, -0.9f, 0.1f);
        // The held key would tilt the virtual reading to the right; the device value must come
        // through unchanged all the same.
        Device.PressKey(KeyCode.RightArrow);
        Frames(3);
        Assert.Equal(0.25f, Input.Acceleration.X);
    }

    [Fact]
    public void Window_focus_and_pause_reach_the_behaviours()
    {
        var go = new GameObject("listener");
        FocusListener listener = go.AddComponent<FocusListener>();
        // Lets the new listener go through a frame before the window state changes.
        Frames(1);
        Device.Focused = false;
        Frames(1);
        Device.Paused = true;
        Frames(1);
        Device.Paused = false;
        Device.Focused = true;
        Frames(1);
        // Pause is cleared before focus is restored above, yet focus is reported first: the order
        // of the callbacks is the engine's, not that of the assignments.
        Assert.Equal(new[] { "focus False", "pause True", "focus True", "pause False" }, listener.Seen);
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void Typed_text_is_read_for_one_frame()
    {
        Device.TypeText("ab");
        Frames(1);
        Assert.Equal("ab", Input.InputString);
        Frames(1);
        Assert.Equal(string.Empty, Input.InputString);
    }

    public sealed class FocusListener : MonoBehaviour
    {
        /// <summary>
        /// Callbacks in order of arrival; a bool joined to a string reads "True" or "False", which
        /// the expected list relies on.
        /// </summary>
        public readonly List<string> Seen = new();

        protected override void OnApplicationFocus(bool hasFocus) => Seen.Add("focus " + hasFocus);

        protected override void OnApplicationPause(bool pauseStatus) => Seen.Add("pause " + pauseStatus);
    }
}
