/*
 * Turns a rider's ragdoll on by hand, with no bike or ride scene, and checks when the crash camera
 * leaves its mount, where it then flies and how a reset brings it back. The constructor builds the
 * shared mount, camera view and ragdoll. Most tests hand the rider to the view first and turn the
 * ragdoll on second, then let time pass and compare parent, crash state and position.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Ride.Rider;
using Redline.Game.Tests.Vehicle;

namespace Redline.Game.Tests.Ride.Rider;

/// <summary>The crash camera's wait after the ragdoll turns on, its follow from behind the head, and its reset.</summary>
public sealed class CrashCameraTests : VehicleWorld
{
    private readonly Transform mount;
    private readonly CrashCameraView view;
    private readonly Kavo.Ragdoll ragdoll;

    public CrashCameraTests()
    {
        // The chase camera's mount, 4 m behind and above a rider sitting at x = 10 facing +X.
        mount = new GameObject("CameraParent").Transform;
        mount.SetPositionAndRotation(new Vector3(6f, 2f, 0f), Quaternion.Euler(10f, 90f, 0f));
        var camera = new GameObject("CrashCamera");
        view = camera.AddComponent<CrashCameraView>();
        view.defaultParent = mount;
        // Has to follow the parent assignment, because a reset attaches the camera to that parent.
        view.Reset();

        GameObject template = Resources.BuildTemplate(RiderTemplates.BuildRider);
        ragdoll = EngineObject.Instantiate(template, new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f)).GetComponent<Kavo.Ragdoll>()!;
        ragdoll.GetComponent<CustomRiderAnimController>()!.PoseNow();
        Frames(2);
    }

    [Fact]
    public void A_reset_puts_the_camera_back_under_its_parent()
    {
        view.SetRider(ragdoll);
        ragdoll.SetRagdoll(true, Quaternion.Euler(0f, 90f, 0f));
        // One second is well past the 0.3 s wait, so the reset below starts from a detached
        // camera.
        Seconds(1f);
        Assert.Null(view.Transform.Parent);

        view.Reset();
        Assert.Same(mount, view.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, -3f), view.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, view.Transform.LocalRotation);
        Assert.False(view.IsCrash);
    }

    /// <summary>
    /// The two times lie 0.04 s on either side of the 0.3 s wait.
    /// </summary>
    [Theory]
    [InlineData(0.26f, false)]
    [InlineData(0.34f, true)]
    public void The_camera_leaves_its_parent_0_3_s_after_the_ragdoll_turns_on(float seconds, bool crashed)
    {
        view.SetRider(ragdoll);
        ragdoll.SetRagdoll(true, Quaternion.Euler(0f, 90f, 0f));
        Seconds(seconds);

        Assert.Equal(crashed, view.IsCrash);
        Assert.Equal(crashed, view.Transform.Parent is null);
    }

    [Fact]
    public void It_follows_the_thrown_rider_from_behind_the_head_at_1_2_m()
    {
        view.SetRider(ragdoll);
        ragdoll.SetRagdoll(true, Quaternion.Euler(0f, 90f, 0f));
        // The checks run from the first frame, so height, aim and distance must hold during the
        // wait as well as after it.
        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            Vector3 head = ragdoll.Head!.Transform.Position;
            Vector3 at = view.Transform.Position;
            Assert.Equal(CrashCameraView.FollowHeight, at.Y, 3);
            Assert.True(Vector3.Angle(view.Transform.Forward, head - at) < 0.5f, "the camera looks at the head");
            // Only X and Z count here, so the height between camera and head does not stretch the
            // distance.
            float flat = new Vector2(head.X - at.X, head.Z - at.Z).Magnitude;
            Assert.InRange(flat, 2.4f, 3.01f);
            Assert.True(at.X < head.X, $"behind the rider thrown along +X: camera {at}, head {head}");
        }

        // The rider started at x = 10. Without this check, a camera hovering behind a rider who
        // hardly moved would pass too.
        Assert.True(ragdoll.Head!.Transform.Position.X > 14f, "the rider was thrown forward");
    }

    [Fact]
    public void A_reset_during_the_wait_cancels_the_crash_follow()
    {
        view.SetRider(ragdoll);
        ragdoll.SetRagdoll(true, Quaternion.Identity);
        // 0.1 s is inside the wait. A wait left running would end 0.2 s into the next 0.5 s and
        // detach the camera.
        Seconds(0.1f);
        view.Reset();
        Seconds(0.5f);
        Assert.False(view.IsCrash);
        Assert.Same(mount, view.Transform.Parent);
    }

    [Fact]
    public void Without_a_rider_given_it_finds_the_tagged_rider_at_the_crash()
    {
        CrashCameraView late = new GameObject("LateCrashCamera").AddComponent<CrashCameraView>();
        Assert.Null(late.Rider);
        // No frame runs between adding the view and this call, so the rider has to be found inside
        // SetCrash itself.
        late.SetCrash();
        Assert.Same(ragdoll, late.Rider);
        Assert.Same(late, ragdoll.CrashCamera);
    }
}
