/*
 * Slides boxes over the ground and along a wall and checks the event names that CollisionRecorder
 * components log. The recorders are attached before the first step, so the first touch is logged
 * too. The ground test expects an exact sequence; the wall test allows some bouncing and leaves
 * the order of events to AssertWellFormed.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>Contacts report enter, stay and exit whatever the bodies' relative motion: sliding, glancing, resting.</summary>
public class SlidingContactTests : PhysicsFixture
{
    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(50f)]
    public void A_box_sliding_on_the_ground_reports_one_enter_and_a_stay_every_step(float speed)
    {
        BoxCollider ground = Ground(size: 2000f);
        CollisionRecorder onGround = ground.GameObject.AddComponent<CollisionRecorder>();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f), mass: 10f);
        CollisionRecorder onBox = box.GameObject.AddComponent<CollisionRecorder>();
        Steps(5);
        box.Velocity = new Vector3(speed, 0f, 0f);
        // Drops the events of the settling steps, so the next 20 steps must log stays alone. The
        // ground's recorder is not cleared and still holds its one enter.
        onBox.Events.Clear();
        Steps(20);

        Assert.True(box.Velocity.X < speed && box.Velocity.X > 0f, "friction slows the sliding box: " + box.Velocity.X);
        Assert.Equal(Enumerable.Repeat("CollisionStay", 20), onBox.Events);
        Assert.Equal(1, onGround.Count("CollisionEnter"));
        Assert.Equal(0, onGround.Count("CollisionExit"));
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(30f, 3f)]
    public void A_box_glancing_off_a_wall_reports_enter_and_exit(float speed, float angle)
    {
        Ground(size: 2000f);
        var wallObject = new GameObject("wall");
        // The wall is 1 m thick, so its near face lies at z = 2.5, just beyond the box's side.
        wallObject.Transform.Position = new Vector3(0f, 1f, 3f);
        BoxCollider wall = wallObject.AddComponent<BoxCollider>();
        wall.Size = new Vector3(400f, 2f, 1f);
        CollisionRecorder onWall = wallObject.AddComponent<CollisionRecorder>();

        // A long low box sliding along the wall and turned into it by the angle.
        Rigidbody box = Box(new Vector3(-40f, 0.5f, 1.6f), mass: 200f, size: new Vector3(0.8f, 1f, 2f));
        CollisionRecorder onBox = box.GameObject.AddComponent<CollisionRecorder>();
        Steps(3);
        float rad = angle * Mathf.Deg2Rad;
        // A yaw of 90° minus the angle turns the box's forward axis to (cos, 0, sin), the same
        // heading as the velocity.
        box.Rotation = Quaternion.Euler(0f, 90f - angle, 0f);
        box.Velocity = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad)) * speed;
        Steps(150);

        Assert.True(box.Velocity.Z < 0.1f, "the wall turned the box away: " + box.Velocity);
        // The box may bounce and touch again, so up to three enters pass.
        Assert.InRange(onWall.Count("CollisionEnter"), 1, 3);
        Assert.True(onWall.Count("CollisionStay") > 0, "stays while the box scrapes along");
        AssertWellFormed(onWall.Events);
    }

    /// <summary>Every touch is an enter, then stays, then an exit: no stay or exit without an enter, no second enter.</summary>
    private static void AssertWellFormed(List<string> events)
    {
        bool touching = false;
        foreach (string e in events)
        {
            // An enter needs touching to be false, a stay or exit needs it true. Enter, stay, exit
            // passes; enter, enter fails at the second.
            Assert.True(e == "CollisionEnter" ? !touching : touching, "event " + e + " in " + string.Join(",", events));
            touching = e != "CollisionExit";
        }
    }
}
