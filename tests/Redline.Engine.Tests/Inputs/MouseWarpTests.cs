/*
 * Checks that a pointer jump flagged with MouseWarped gives a zero MouseDelta, and that the frame
 * clears the flag.
 */
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Inputs;

public class MouseWarpTests : EngineFixture
{
    [Fact]
    public void A_pointer_jump_reads_as_no_movement_for_one_frame_then_movement_reads_again()
    {
        InputState device = Input.State;
        device.MousePosition = new Vector2(10f, 10f);
        Frames(1);

        device.MousePosition = new Vector2(600f, 400f);
        device.MouseWarped = true;
        Frames(1);
        Assert.Equal(Vector2.Zero, Input.MouseDelta);
        Assert.False(device.MouseWarped);

        // Movement is measured from the warped position: 610 - 600 = 10 and 395 - 400 = -5.
        device.MousePosition = new Vector2(610f, 395f);
        Frames(1);
        Assert.Equal(new Vector2(10f, -5f), Input.MouseDelta);
    }
}
