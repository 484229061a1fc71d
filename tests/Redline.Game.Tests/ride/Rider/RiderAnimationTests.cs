/*
 * Tests the rider's animation in two halves. The first calls Animate on a bare figure with chosen
 * speed, throttle and steering, and reads back the animator's layer weight and parameters. The
 * second seats a full rider on a bike, sets those animator values directly, calls PoseNow and
 * measures where the limbs end up. The animator is the link between the halves: Animate writes the
 * values that PoseNow turns into a pose. No test here advances frames itself, so each result comes
 * from the calls made in it.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;
using Redline.Game.Tests.Vehicle;

namespace Redline.Game.Tests.Ride.Rider;

/// <summary>The rider's animation values from speed and input, and the procedural pose they give on a ride bike.</summary>
public sealed class RiderAnimationTests : VehicleTestBase
{
    /// <summary>
    /// Parameters are looked up by the hash of their name, so these three strings must match the
    /// ones the controller writes.
    /// </summary>
    private static readonly int MoveX = Animator.StringToHash("MoveX");
    private static readonly int MoveY = Animator.StringToHash("MoveY");
    private static readonly int Reverse = Animator.StringToHash("Reverse");

    /// <summary>
    /// Builds a rider seated on the given bike, with the controller told where the grips are.
    /// Animator values start at their defaults, so the feet are down until a test raises the weight
    /// of layer 1.
    /// </summary>
    private (CustomRiderAnimController Rider, Animator Animator, RiderPose Pose, PlayerControllerView View) RiderOnBike(string bike = "bike_1")
    {
        GameObject bikeTemplate = Resources.BuildTemplate(() => RideBikeTemplates.Build(bike));
        GameObject riderTemplate = Resources.BuildTemplate(RiderTemplates.BuildRider);
        PlayerControllerView view = EngineObject.Instantiate(bikeTemplate, new Vector3(0f, 0.05f, 0f), Quaternion.Identity).GetComponent<PlayerControllerView>()!;
        // Keeps physics from moving the bike, so positions can be compared with its anchors.
        view.BikeController!.RB.IsKinematic = true;
        // Parented to the bike's body, so the rider moves and leans with it.
        GameObject rider = EngineObject.Instantiate(riderTemplate, Vector3.Zero, Quaternion.Identity, view.BikeBody);
        CustomRiderAnimController controller = rider.GetComponent<CustomRiderAnimController>()!;
        controller.SetupRider(view.RiderRightHand, view.RiderLeftHand, view.BikeController);
        return (controller, rider.GetComponent<Animator>()!, rider.GetComponent<RiderPose>()!, view);
    }

    /// <summary>
    /// Just an animator and the controller, without bike, limbs or ragdoll; enough for Animate,
    /// which gets its inputs as arguments.
    /// </summary>
    private static CustomRiderAnimController Figure(out Animator animator)
    {
        var go = new GameObject("Figure");
        animator = go.AddComponent<Animator>();
        return go.AddComponent<CustomRiderAnimController>();
    }

    /// <summary>
    /// Layer 1's weight is speed / 15: 7.5 gives 0.5 and 3 gives 0.2. At 15 itself the weight is no
    /// longer updated, so a new figure still shows its starting 0 rather than 1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 0.5f)]
    [InlineData(3f, 0.2f)]
    [InlineData(0.1f, 0f)]  // at a standstill the weight keeps its last value
    [InlineData(15f, 0f)]
    public void The_feet_go_up_with_speed_up_to_15(float speed, float weight)
    {
        CustomRiderAnimController rider = Figure(out Animator animator);
        rider.Animate(0.02f, speed, 0f, 0f);
        Assert.Equal(weight, animator.GetLayerWeight(1), 4);
    }

    [Fact]
    public void Above_15_and_when_stopping_the_feet_weight_stays_where_it_was()
    {
        CustomRiderAnimController rider = Figure(out Animator animator);
        // 12 / 15 = 0.8, the value that the calls at 60 and at 0 must leave untouched.
        rider.Animate(0.02f, 12f, 0f, 0f);
        rider.Animate(0.02f, 60f, 0f, 0f);
        Assert.Equal(0.8f, animator.GetLayerWeight(1), 4);
        rider.Animate(0.02f, 0f, 0f, 0f);
        Assert.Equal(0.8f, animator.GetLayerWeight(1), 4);
    }

    /// <summary>
    /// The rows fit min(speed / 200, 1) * (0.5 + 0.5 * throttle), with negative throttle counted as
    /// 0. Speed 100 at half throttle gives 0.5 * 0.75 = 0.375, and speed 300 is capped to the same
    /// 1 as 200.
    /// </summary>
    [Theory]
    [InlineData(1f, 200f, 1f)]
    [InlineData(1f, 300f, 1f)]
    [InlineData(0f, 100f, 0.25f)]
    [InlineData(0.5f, 100f, 0.375f)]
    [InlineData(-1f, 100f, 0.25f)] // braking: half of the speed share
    [InlineData(-0.5f, 200f, 0.5f)]
    public void MoveY_blends_forward_with_speed_and_throttle(float acceleration, float speed, float moveY)
    {
        CustomRiderAnimController rider = Figure(out Animator animator);
        rider.Animate(0.02f, speed, acceleration, 0f);
        Assert.Equal(moveY, animator.GetFloat(MoveY), 4);
    }

    /// <summary>
    /// Each row is a single step from 0. Full steering at speed 20 gives a full lean, speed 10
    /// gives half of it, and a 0.05 s step can cover only 10 * 0.05 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 20f, 1f, 1f)]
    [InlineData(0.1f, 10f, -1f, -0.5f)] // less lean at low speed
    [InlineData(0.05f, 40f, 1f, 0.5f)]  // moves toward the steering by ten times the frame time
    [InlineData(0.1f, 0f, 1f, 0f)]
    public void MoveX_leans_with_the_steering(float deltaTime, float speed, float horizontal, float moveX)
    {
        CustomRiderAnimController rider = Figure(out Animator animator);
        rider.Animate(deltaTime, speed, 0f, horizontal);
        Assert.Equal(moveX, animator.GetFloat(MoveX), 4);
    }

    [Fact]
    public void Reverse_is_set_only_with_full_reverse_input_and_the_feet_down()
    {
        CustomRiderAnimController rider = Figure(out Animator animator);
        // A new figure's feet weight is 0, so the feet count as down and full reverse input is
        // enough.
        rider.Animate(0.02f, 0f, -1f, 0f);
        Assert.True(animator.GetBool(Reverse));
        rider.Animate(0.02f, 0f, -0.5f, 0f);
        Assert.False(animator.GetBool(Reverse));

        // 6 / 15 = 0.4 survives the stop, so the same full reverse input as before is now refused.
        rider.Animate(0.02f, 6f, 0f, 0f); // feet weight 0.4, kept at a standstill
        rider.Animate(0.02f, 0f, -1f, 0f);
        Assert.False(animator.GetBool(Reverse));
    }

    [Theory]
    [InlineData("bike_1")]
    [InlineData("bike_4")]
    [InlineData("bike_7")]
    public void Riding_the_hands_hold_the_grips_and_the_feet_stand_on_the_pegs(string bike)
    {
        (CustomRiderAnimController rider, Animator animator, RiderPose pose, PlayerControllerView view) = RiderOnBike(bike);
        // Full weight on layer 1 puts the feet on the pegs; at 0 they stand on the ground.
        animator.SetLayerWeight(1, 1f);
        rider.PoseNow();

        Transform bikeRoot = view.BikeController!.Transform;
        // A limb runs along its own Z axis, so the point one forearm length along it is the wrist,
        // and one shin length along it is the ankle.
        Assert.True(Vector3.Distance(pose.forearmLeft!.TransformPoint(new Vector3(0f, 0f, pose.forearmLength)), view.RiderLeftHand!.Position) < 0.02f);
        Assert.True(Vector3.Distance(pose.forearmRight!.TransformPoint(new Vector3(0f, 0f, pose.forearmLength)), view.RiderRightHand!.Position) < 0.02f);
        Assert.True(Vector3.Distance(pose.shinLeft!.TransformPoint(new Vector3(0f, 0f, pose.shinLength)), bikeRoot.Find("RiderFootLeft")!.Position) < 0.02f);
        Assert.True(Vector3.Distance(pose.shinRight!.TransformPoint(new Vector3(0f, 0f, pose.shinLength)), bikeRoot.Find("RiderFootRight")!.Position) < 0.02f);
        Assert.True(Vector3.Distance(pose.pelvis!.Position, bikeRoot.Find("RiderHips")!.Position) < 0.01f);

        // The torso leans over the tank and the head stays above the shoulders, looking ahead.
        float lean = Vector3.Angle(pose.chest!.Up, bikeRoot.Up);
        Assert.InRange(lean, 5f, 60f);
        Assert.True(pose.head!.Position.Y > pose.chest.Position.Y + 0.3f);
    }

    [Fact]
    public void At_a_standstill_the_feet_are_down_beside_the_bike()
    {
        (CustomRiderAnimController rider, _, RiderPose pose, PlayerControllerView view) = RiderOnBike();
        rider.PoseNow();

        Transform bikeRoot = view.BikeController!.Transform;
        // Measured in the bike's own space, where negative X is left and Y is the height above the
        // bike's origin.
        Vector3 left = bikeRoot.InverseTransformPoint(pose.shinLeft!.TransformPoint(new Vector3(0f, 0f, pose.shinLength)));
        Vector3 right = bikeRoot.InverseTransformPoint(pose.shinRight!.TransformPoint(new Vector3(0f, 0f, pose.shinLength)));
        Assert.True(left.Y < 0.2f && left.X < -0.2f, $"left ankle at {left}");
        Assert.True(right.Y < 0.2f && right.X > 0.2f, $"right ankle at {right}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_leans_the_torso_into_the_turn_with_the_hands_still_on_the_grips(float moveX)
    {
        (CustomRiderAnimController rider, Animator animator, RiderPose pose, PlayerControllerView view) = RiderOnBike();
        animator.SetLayerWeight(1, 1f);
        animator.SetFloat(MoveX, moveX);
        rider.PoseNow();

        Vector3 up = view.BikeController!.Transform.InverseTransformDirection(pose.chest!.Up);
        // Multiplying by moveX lets one check serve both turns: for -1 the chest's up axis must
        // point to X below -0.08.
        Assert.True(up.X * moveX > 0.08f, $"the chest's up axis is {up}");
        Assert.True(Vector3.Distance(pose.forearmRight!.TransformPoint(new Vector3(0f, 0f, pose.forearmLength)), view.RiderRightHand!.Position) < 0.02f);
    }

    [Fact]
    public void Speed_tucks_the_rider_down_over_the_tank()
    {
        (CustomRiderAnimController rider, Animator animator, RiderPose pose, PlayerControllerView view) = RiderOnBike();
        rider.PoseNow();
        // Taken with MoveY still 0, as the height that the tucked head is compared with.
        float upright = pose.head!.Position.Y;
        animator.SetFloat(MoveY, 1f);
        rider.PoseNow();
        Assert.True(pose.head.Position.Y < upright - 0.03f, $"head at {pose.head.Position.Y} after {upright}");
    }

    [Fact]
    public void The_bike_leaning_carries_the_whole_rider_with_it()
    {
        (CustomRiderAnimController rider, Animator animator, RiderPose pose, PlayerControllerView view) = RiderOnBike();
        animator.SetLayerWeight(1, 1f);
        rider.PoseNow();
        Transform bikeRoot = view.BikeController!.Transform;
        // Stored in the bike's space, so after the lean an equal value means the head turned
        // rigidly with the bike.
        Vector3 headOnBike = bikeRoot.InverseTransformPoint(pose.head!.Position);

        bikeRoot.Rotation = Quaternion.Euler(0f, 0f, -30f); // leaning right
        rider.PoseNow();
        Assert.True(Vector3.Distance(bikeRoot.InverseTransformPoint(pose.head.Position), headOnBike) < 0.01f);
        // Confirms the lean in world space: tipping 30 degrees moves a point sideways by half its
        // height, so a head above roughly 0.6 m passes 0.3 m.
        Assert.True(pose.head.Position.X > 0.3f, $"head at {pose.head.Position}");
    }

    [Fact]
    public void With_the_ragdoll_on_the_animation_leaves_the_limbs_alone()
    {
        (CustomRiderAnimController rider, Animator animator, RiderPose pose, _) = RiderOnBike();
        rider.PoseNow();
        rider.Ragdoll!.SetRagdoll(true, Quaternion.Identity);
        // Displaces the head by hand, because a PoseNow that still acted would put it back and be
        // noticed.
        pose.head!.LocalPosition += new Vector3(0f, 0f, 1f);
        Vector3 moved = pose.head.LocalPosition;
        rider.PoseNow();
        Assert.Equal(moved, pose.head.LocalPosition);
        Assert.False(animator.Enabled);
    }
}
