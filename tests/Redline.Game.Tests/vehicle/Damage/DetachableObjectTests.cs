/*
 * Follows a detachable part through its states: fixed to the car, loose on a hinge, fallen off and
 * repaired. Door builds the part under a parent body and Hinge describes one joint for it. The
 * tests run a frame after building, then loosen the part by hits or by SetAsLoose. Falling off is
 * decided in later frames, so they step on before checking it.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Damage;

public class DetachableObjectTests : VehicleWorld
{
    /// <summary>
    /// The parent, joints, mass and break force are set while the object is inactive, so the part
    /// wakes with them in place.
    /// </summary>
    private DetachableObject Door(Transform parent, params PartJoint[] joints)
    {
        var go = new GameObject("Door");
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0.9f, 0.6f, 0.5f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.05f, 0.5f, 0.9f);
        DetachableObject door = go.AddComponent<DetachableObject>();
        door.Joints = joints;
        door.Mass = 10f;

        // Only the rules under test let go of the part, not the hinge's strength.
        door.BreakForce = float.PositiveInfinity;
        go.SetActive(true);
        return door;
    }

    /// <summary>
    /// The anchor at z = 0.45 is half of the door's 0.9 m length, so it swings about its front
    /// edge. The limits let it open to one side only, by up to 60 degrees.
    /// </summary>
    private static PartJoint Hinge(bool detachSpeed = false, int carDirection = 1) => new()
    {
        hingeAnchor = new Vector3(0f, 0f, 0.45f),
        hingeAxis = Vector3.Up,
        useLimits = true,
        minLimit = -60f,
        maxLimit = 0f,
        UseDetachSpeed = detachSpeed,
        maxDetachSpeed = 5f,
        springForceMaxSpeed = 50f,
        DetachTime = 0.5f,
        carDirection = carDirection,
    };

    private GameObject Parent()
    {
        var root = new GameObject("Car");
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 4f);
        return root;
    }

    /// <summary>
    /// With lose-health on, hits add up against a loose health of 1: one 0.6 leaves 0.4, the second
    /// uses it up. With it off, each hit is judged alone, so two of 0.6 do nothing and a single 1
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.6f }, false)]
    [InlineData(true, new[] { 0.6f, 0.6f }, true)]
    [InlineData(false, new[] { 0.6f, 0.6f }, false)]
    [InlineData(false, new[] { 1f }, true)]
    public void Hits_loosen_a_part_by_health_or_by_one_strong_force(bool useLoseHealth, float[] hits, bool loose)
    {
        DetachableObject door = Door(Parent().Transform, Hinge());
        door.UseLoseHealth = useLoseHealth;
        Frames(1);
        foreach (float hit in hits)
        {
            door.SetDamageForce(hit);
        }

        Assert.Equal(loose, door.IsLoose);
        // The hinge exists only once the part is loose; until then it is fixed to its parent.
        Assert.Equal(loose, door.Hinge is not null);
    }

    [Fact]
    public void A_loose_part_with_no_joints_falls_off_on_the_next_frame()
    {
        GameObject parent = Parent();
        DetachableObject door = Door(parent.Transform);
        Frames(1);
        door.SetAsLoose();
        // The parent gives up the part's 10 kg as soon as it is loose, 1000 - 10 = 990, a frame
        // before it falls.
        Assert.Equal(990f, parent.GetComponent<Rigidbody>()!.Mass);
        Assert.False(door.IsDetached);
        Frames(1);
        Assert.True(door.IsDetached);
        Assert.Null(door.Transform.Parent);
        Assert.False(door.Enabled);
    }

    [Fact]
    public void A_hanging_part_whose_hinge_drifted_more_than_half_a_metre_falls_off()
    {
        DetachableObject door = Door(Parent().Transform, Hinge());
        Frames(1);
        door.SetAsLoose();
        Frames(1);
        Assert.False(door.IsDetached);

        // Transform and body are moved together so that they agree; 3 m is well past the half
        // metre allowed.
        door.Transform.Position += new Vector3(0f, 3f, 0f);
        door.RB!.Position = door.Transform.Position;
        Frames(1);
        Assert.True(door.IsDetached);
    }

    /// <summary>
    /// The limit is 5. Driving forwards at 10 counts for direction 1 but not for -1, and 4 is too
    /// slow.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, true)]
    [InlineData(10f, -1, false)]
    [InlineData(4f, 1, false)]
    public void A_speed_dependent_part_tears_off_after_its_time_above_the_speed(float speed, int carDirection, bool detached)
    {
        (CarController car, _) = Car(VehicleTunings.TrafficTypeNames[0]);
        DetachableObject door = Door(car.Transform, Hinge(detachSpeed: true, carDirection: carDirection));
        Frames(1);
        door.SetAsLoose();
        for (int i = 0; i < 40; i++)
        {
            // Set again before each frame so that the car keeps its speed. The loop has to outlast
            // the joint's DetachTime of 0.5 s.
            car.RB.Velocity = car.Transform.Forward * speed;
            Frames(1);
        }

        Assert.Equal(detached, door.IsDetached);
        if (!detached)
        {
            // Time is not gathered while the speed condition is unmet.
            Assert.Equal(0f, door.DetachTimer);
        }
    }

    [Fact]
    public void A_repair_puts_a_fallen_part_back_as_it_was()
    {
        GameObject parent = Parent();
        DetachableObject door = Door(parent.Transform);
        Frames(1);
        Vector3 at = door.Transform.LocalPosition;
        door.SetAsLoose();
        Frames(3);
        Assert.True(door.IsDetached);

        door.RestoreObject();
        // Gives a deferred removal of the part's own Rigidbody a frame to finish before the null
        // check below.
        Frames(1);
        Assert.False(door.IsLoose);
        Assert.False(door.IsDetached);
        Assert.Same(parent.Transform, door.Transform.Parent);
        Assert.Equal(at, door.Transform.LocalPosition);
        Assert.Null(door.GetComponent<Rigidbody>());
        Assert.Equal(1f, door.LooseHealth);
    }
}
