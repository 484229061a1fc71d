/*
 * Checks the change of a rider between an animated figure and a physical ragdoll. Rider
 * instantiates the rider template, and SetRagdoll(true, heading) then frees the limbs, pushes them
 * along the heading, stops the animator and tells the camera; false reverses the limbs and the
 * animator. Most tests run two frames before the switch, and more time afterwards where motion is
 * measured. CountingCamera and TriggerCounter record calls that the tests could not otherwise see.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Content.Vehicles;
using Redline.Game.Ride.Rider;
using Physics = Redline.Engine.Physics;

namespace Redline.Game.Tests.Vehicle.Ragdoll;

/// <summary>The rider template's ragdoll: limbs kinematic triggers while riding, free solid bodies joined by character joints after a crash.</summary>
public sealed class RagdollTests : VehicleWorld
{
    /// <summary>
    /// Counts calls instead of setting a flag, so that a start repeated by mistake would show.
    /// </summary>
    private sealed class CountingCamera : IRagdollCamera
    {
        public int Starts { get; private set; }

        public void SetCrash() => Starts++;
    }

    /// <summary>
    /// The return type is written in full because this namespace also ends in Ragdoll, and the bare
    /// name would resolve to the namespace.
    /// </summary>
    private Kavo.Ragdoll Rider(Vector3 at, Quaternion rotation)
    {
        GameObject template = Resources.BuildTemplate(RiderTemplates.BuildRider);
        return EngineObject.Instantiate(template, at, rotation).GetComponent<Kavo.Ragdoll>()!;
    }

    [Fact]
    public void Riding_the_limbs_are_kinematic_triggers_carried_by_the_animation()
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Frames(2);

        Assert.Equal(11, ragdoll.rigidbodies.Length);
        Assert.Equal(11, ragdoll.colliders.Length);
        Assert.All(ragdoll.rigidbodies, b => Assert.True(b.IsKinematic));
        Assert.All(ragdoll.colliders, c => Assert.True(c.IsTrigger));
        Assert.True(ragdoll.cmpAnimator!.Enabled);
        Assert.False(ragdoll.IsRagdoll);
        Assert.Equal("Rider", ragdoll.GameObject.Tag);
        Assert.Equal("Head", ragdoll.Head!.Name);
    }

    /// <summary>
    /// The yaw angles include a sideways and a backward one, so a push along a fixed world axis or
    /// along the rider's own forward would fail.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Switching_on_frees_the_limbs_and_throws_each_one_along_the_bikes_heading(float yaw)
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        var camera = new CountingCamera();
        ragdoll.SetCamera(camera);
        Frames(2);

        Quaternion heading = Quaternion.Euler(0f, yaw, 0f);
        ragdoll.SetRagdoll(true, heading);
        Frames(1);

        Assert.False(ragdoll.cmpAnimator!.Enabled);
        Assert.Equal(1, camera.Starts);
        Assert.All(ragdoll.colliders, c => Assert.False(c.IsTrigger));
        // An impulse divided by mass gives the speed change, and each limb has the same mass, so
        // one expected velocity fits them all.
        Vector3 expected = heading * Vector3.Forward * (Kavo.Ragdoll.PushImpulse / RiderTemplates.LimbMass);
        foreach (Rigidbody body in ragdoll.rigidbodies)
        {
            Assert.False(body.IsKinematic);
            Assert.Equal(CollisionDetectionMode.Continuous, body.CollisionDetectionMode);
            // Height is left out because gravity changes it. The margin of 2.5 leaves room for the
            // joints pulling on the limbs within the first frame.
            Vector3 flat = new(body.Velocity.X, 0f, body.Velocity.Z);
            Assert.True(Vector3.Distance(flat, new Vector3(expected.X, 0f, expected.Z)) < 2.5f,
                $"{body.Name} moves at {body.Velocity}, expected about {expected}");
        }
    }

    [Fact]
    public void A_second_switch_on_replaces_the_first_push_instead_of_adding_to_it()
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 3f, 0f), Quaternion.Identity);
        Frames(2);
        ragdoll.SetRagdoll(true, Quaternion.Identity);
        Frames(1);
        ragdoll.SetRagdoll(true, Quaternion.Identity);
        Frames(1);

        float pushed = Kavo.Ragdoll.PushImpulse / RiderTemplates.LimbMass;
        Rigidbody pelvis = ragdoll.rigidbodies[0];
        // With the identity heading the push is along Z. Two pushes added together would give
        // twice the speed and leave the range whenever one push exceeds 2.5.
        Assert.InRange(pelvis.Velocity.Z, pushed - 2.5f, pushed + 2.5f);
    }

    /// <summary>
    /// Each pair holds a child limb and the point on its parent where the child should start,
    /// worked out from the pose lengths. A forearm, for example, starts upperArmLength along the
    /// local Z axis of its upper arm.
    /// </summary>
    [Fact]
    public void The_joints_keep_the_thrown_limbs_together_until_the_rider_lies_on_the_road()
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        Frames(2);
        ragdoll.SetRagdoll(true, Quaternion.Euler(0f, 30f, 0f));
        Seconds(4f);

        RiderPose pose = ragdoll.GetComponent<RiderPose>()!;
        (Transform Child, Vector3 AtParent)[] joints =
        [
            (pose.forearmLeft!, pose.upperArmLeft!.TransformPoint(new Vector3(0f, 0f, pose.upperArmLength))),
            (pose.forearmRight!, pose.upperArmRight!.TransformPoint(new Vector3(0f, 0f, pose.upperArmLength))),
            (pose.shinLeft!, pose.thighLeft!.TransformPoint(new Vector3(0f, 0f, pose.thighLength))),
            (pose.shinRight!, pose.thighRight!.TransformPoint(new Vector3(0f, 0f, pose.thighLength))),
            (pose.head!, pose.chest!.TransformPoint(new Vector3(0f, pose.spineLength, 0f))),
            (pose.chest!, pose.pelvis!.TransformPoint(new Vector3(0f, pose.pelvisHeight, 0f))),
        ];
        foreach ((Transform child, Vector3 atParent) in joints)
        {
            // Five centimetres allow for the give of the joints under load. More would mean a limb
            // has come off.
            Assert.True(Vector3.Distance(child.Position, atParent) < 0.05f, $"{child.Name} is {Vector3.Distance(child.Position, atParent):0.000} m off its joint");
        }

        // At rest on the road, thrown forward along the heading, nothing below the surface.
        Assert.All(ragdoll.rigidbodies, b => Assert.InRange(b.Position.Y, -0.05f, 0.8f));
        Assert.All(ragdoll.rigidbodies, b => Assert.True(b.Velocity.Magnitude < 1.5f, $"{b.Name} still moves at {b.Velocity.Magnitude}"));
        // Body 0 is the pelvis. Having travelled more than 3 along Z shows that the rider was
        // thrown and did not just drop.
        Assert.True(ragdoll.rigidbodies[0].Position.Z > 3f);
    }

    [Fact]
    public void The_limbs_pass_through_the_bike_and_the_road_triggers_but_land_on_the_road()
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var bike = new GameObject("BikeBody") { Layer = VehicleLayers.Bike };
        bike.Transform.Position = new Vector3(0f, 1f, 0f);
        // The plate spans heights 0.9 to 1.1 and the trigger box 0.45 to 0.75, so both lie between
        // the rider and the road.
        bike.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);
        var trigger = new GameObject("RoadTrigger") { Layer = VehicleLayers.RoadTrigger };
        trigger.Transform.Position = new Vector3(0f, 0.6f, 0f);
        BoxCollider box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 0.3f, 3f);
        TriggerCounter counter = trigger.AddComponent<TriggerCounter>();
        Frames(2);

        // The layer table is checked directly as well, so a failure tells whether the layer setup
        // or the motion is wrong. Layer 0 must still collide with the limbs.
        Assert.True(Physics.GetIgnoreLayerCollision(VehicleLayers.Ragdoll, VehicleLayers.Bike));
        Assert.True(Physics.GetIgnoreLayerCollision(VehicleLayers.Ragdoll, VehicleLayers.RoadTrigger));
        Assert.True(Physics.GetIgnoreLayerCollision(VehicleLayers.Ragdoll, VehicleLayers.AIDetection));
        Assert.False(Physics.GetIgnoreLayerCollision(VehicleLayers.Ragdoll, 0));

        ragdoll.SetRagdoll(true, Quaternion.Euler(90f, 0f, 0f)); // pushed straight down
        Seconds(2f);

        Assert.Equal(0, counter.Entries);
        // An upper limit of 0.6 lies below the plate, so limbs that had come to rest on it would
        // fail.
        Assert.All(ragdoll.rigidbodies, b => Assert.InRange(b.Position.Y, -0.05f, 0.6f));
    }

    [Fact]
    public void Switching_off_freezes_the_limbs_and_hands_the_pose_back_to_the_animation()
    {
        Kavo.Ragdoll ragdoll = Rider(new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        Frames(2);
        Vector3 restHead = ragdoll.Head!.Transform.LocalPosition;
        ragdoll.SetRagdoll(true, Quaternion.Identity);
        Seconds(1f);
        // Proves that the fall really moved the head away from its animated place. Otherwise the
        // checks after switching off would show little.
        Assert.True(Vector3.Distance(ragdoll.Head.Transform.LocalPosition, restHead) > 0.5f);

        ragdoll.SetRagdoll(false, Quaternion.Identity);
        // Read without a frame in between, so the limbs must be stopped and kinematic by the time
        // SetRagdoll returns.
        Assert.All(ragdoll.rigidbodies, b => Assert.True(b.IsKinematic && b.Velocity == Vector3.Zero));
        Assert.All(ragdoll.colliders, c => Assert.True(c.IsTrigger));
        Assert.True(ragdoll.cmpAnimator!.Enabled);
    }

    /// <summary>
    /// A figure without limbs leaves the body array empty and not null, so switching does not fail.
    /// The camera count stays at 1 because switching off does not call SetCrash.
    /// </summary>
    [Fact]
    public void A_rider_without_bodies_only_switches_its_animator_and_starts_the_camera()
    {
        var figure = new GameObject("Figure");
        Animator animator = figure.AddComponent<Animator>();
        Kavo.Ragdoll ragdoll = figure.AddComponent<Kavo.Ragdoll>();
        var camera = new CountingCamera();
        ragdoll.SetCamera(camera);

        ragdoll.SetRagdoll(true, Quaternion.Identity);
        Assert.False(animator.Enabled);
        ragdoll.SetRagdoll(false, Quaternion.Identity);
        Assert.True(animator.Enabled);
        Assert.Equal(1, camera.Starts);
        Assert.Empty(ragdoll.rigidbodies);
    }

    /// <summary>
    /// Counts entries on the road trigger. A limb that set it off even briefly while falling would
    /// leave the count above 0.
    /// </summary>
    private sealed class TriggerCounter : MonoBehaviour
    {
        public int Entries { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Entries++;
    }
}
