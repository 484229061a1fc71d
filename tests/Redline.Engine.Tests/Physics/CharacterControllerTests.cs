/*
 * Checks CharacterController.SimpleMove on flat ground, off a height, against a wall and over a
 * low step. Each loop runs a frame and then calls SimpleMove once, since the speed passed in is
 * turned into a distance by the frame's time. The expected distances rest on the fixture's default
 * frame of 0.02 s.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

public class CharacterControllerTests : PhysicsFixture
{
    /// <summary>
    /// The position is that of the feet: a walker resting on the ground reads a height of 0.
    /// </summary>
    private static CharacterController Walker(Vector3 at)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        return go.AddComponent<CharacterController>();
    }

    [Fact]
    public void Walking_on_the_ground_covers_speed_times_time_and_stays_grounded()
    {
        Ground();
        CharacterController walker = Walker(new Vector3(0f, 0f, 0f));
        for (int i = 0; i < 50; i++)
        {
            Frames(1);
            // The upward 5 must be ignored; the 2 along Z gives 2 m over 50 frames.
            walker.SimpleMove(new Vector3(0f, 5f, 2f));
        }

        Assert.True(walker.IsGrounded);
        Assert.Equal(2f, walker.Transform.Position.Z, 1);
        Assert.Equal(0f, walker.Transform.Position.Y, 3);
    }

    [Fact]
    public void Off_a_ledge_it_falls_under_gravity_until_it_lands()
    {
        Ground();
        CharacterController walker = Walker(new Vector3(0f, 3f, 0f));
        Frames(1);
        walker.SimpleMove(Vector3.Zero);
        Assert.False(walker.IsGrounded);
        // Falling 3 m takes about 0.8 s, or some 40 frames, so the limit of 100 ends the loop if
        // it doesn't land.
        for (int i = 0; i < 100 && !walker.IsGrounded; i++)
        {
            Frames(1);
            walker.SimpleMove(Vector3.Zero);
        }

        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_wall_stops_it_a_radius_short_and_it_slides_along_it_and_up_a_low_step()
    {
        Ground();
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 1f, 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 1f);
        var step = new GameObject("step");
        step.Transform.Position = new Vector3(-3f, 0.1f, 0f);
        step.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.2f, 1f);
        CharacterController walker = Walker(Vector3.Zero);

        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            // Heads into the wall at an angle: 2 s would carry it 6 m forward, but the wall's near
            // face is at 3 - 0.5 = 2.5. The sideways 1 m/s must survive, for about 2 m.
            walker.SimpleMove(new Vector3(1f, 0f, 3f));
        }

        Vector3 p = walker.Transform.Position;
        Assert.Equal(2.5f - walker.Radius, p.Z, 1);
        Assert.True(p.X > 1.5f, "slid along the wall to " + p);

        walker.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            walker.SimpleMove(new Vector3(-2f, 0f, 0f));
        }

        // The step reaches from -2.5 to -3.5. Unhindered, 60 frames at 2 m/s end near -3.9, so
        // passing -3.5 means it climbed on and crossed.
        Assert.True(walker.Transform.Position.X < -3.5f, "crossed the step, at " + walker.Transform.Position);
    }
}
