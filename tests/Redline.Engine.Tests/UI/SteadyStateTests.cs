/*
 * Checks that a busy UI allocates no managed memory once it is warm. The test combines labelled
 * buttons, a key that presses one of them, a second held key, a finger sliding over a drag pad and
 * a label whose text changes. It runs 60 frames to get first-time allocations over, then compares
 * the thread's allocation counter before and after 100 more.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class SteadyStateTests : UiFixture
{
    [Fact]
    public void Frames_with_held_keys_a_key_touch_a_sliding_finger_and_a_changing_label_allocate_nothing()
    {
        Canvas canvas = MakeCanvas("hud");
        for (int i = 0; i < 20; i++)
        {
            Button b = Place<Button>("b" + i, canvas.Transform, i * 30f, 0f, 100f, 50f);
            Place<UIText>("t" + i, b.Transform, 0f, 0f, 100f, 50f).Text = "Label " + i;
        }

        UIText speed = Place<UIText>("speed", canvas.Transform, 700f, 600f, 200f, 60f);
        // Formatted ahead of the loops, because making these strings inside would itself count as
        // allocation.
        string[] readings = new string[10];
        for (int i = 0; i < readings.Length; i++)
        {
            readings[i] = (120 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        EventTrigger pad = Place<EventTrigger>("pad", canvas.Transform, 0f, 300f, 600f, 300f);
        float dragged = 0f;
        pad.Add(EventTriggerType.Drag, d => dragged += d.Delta.X);
        Input.VirtualTouches.Bind(KeyCode.W, "b3");
        // Neither key is released, so both stay held through warm-up and measurement.
        Device.PressKey(KeyCode.W);
        Device.PressKey(KeyCode.D);

        // Warm up: first layouts, first presses, first drag.
        for (int f = 0; f < 60; f++)
        {
            Device.SetPointer(new Vector2(10f + f, 400f), true);
            speed.Text = readings[f % readings.Length];
            Frames(1);
            _ = speed.Layout;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 100; f++)
        {
            Device.SetPointer(new Vector2(10f + (f % 50), 400f), true);
            speed.Text = readings[f % readings.Length];
            Frames(1);
            // Read in each frame so that laying out the new text is measured too.
            _ = speed.Layout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that drags did reach the handler; with an idle pad, zero bytes would prove little.
        Assert.True(dragged != 0f);
    }
}
