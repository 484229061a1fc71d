/*
 * Checks how the pointer and scripted fingers set on Input.State become the touches that Input
 * reports. A touch moves through its phases one frame at a time, so the tests run a frame after
 * each device change and read the phase then. An ended or canceled touch stays in the list for one
 * frame before it goes.
 */
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Inputs;


public class TouchTests : EngineFixture
{
    private static InputState Device => Input.State;

    [Fact]
    public void The_mouse_is_the_first_touch_while_its_button_is_held()
    {
        Device.SetPointer(new Vector2(10f, 20f), false);
        Frames(1);
        Assert.Equal(0, Input.TouchCount);

        Device.SetPointer(new Vector2(10f, 20f), true);
        Frames(1);
        Assert.Equal(1, Input.TouchCount);
        Touch t = Input.GetTouch(0);
        Assert.Equal((0, TouchPhase.Began), (t.FingerId, t.Phase));

        // Moving by 5 with the button down gives Moved and a delta of (5, 0); the next frame
        // without movement gives Stationary.
        Device.SetPointer(new Vector2(15f, 20f), true);
        Frames(1);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5f, 0f), Input.GetTouch(0).DeltaPosition);
        Frames(1);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Device.SetPointer(new Vector2(15f, 20f), false);
        // The touch is still listed in the release frame so that callers can see Ended.
        Frames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Frames(1);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Scripted_fingers_follow_the_mouse_and_multi_touch_can_be_switched_off()
    {
        Device.SetPointer(new Vector2(1f, 1f), true);
        Device.BeginTouch(1, new Vector2(50f, 50f));
        Frames(1);
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(0, Input.GetTouch(0).FingerId);
        Assert.Equal(1, Input.GetTouch(1).FingerId);

        Input.MultiTouchEnabled = false;
        // Switching multi-touch off takes effect without a new frame, and index 1 is then out of
        // range.
        Assert.Equal(1, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void A_key_bound_to_a_missing_button_makes_no_touch()
    {
        // The binding names no existing button, so the held key has nothing to press.
        Input.VirtualTouches.Bind(KeyCode.W, "NoSuchButton");
        Device.PressKey(KeyCode.W);
        Frames(2);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Losing_the_focus_cancels_every_finger()
    {
        Device.SetPointer(new Vector2(5f, 5f), true);
        Device.BeginTouch(1, new Vector2(50f, 50f));
        Frames(1);
        Device.Focused = false;
        Frames(1);
        // Both fingers are still counted here, with the phase Canceled rather than Ended.
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(1).Phase);
        Frames(1);
        Assert.Equal(0, Input.TouchCount);
    }
}
