/*
 * Exercises the camera rig while it follows a simulated bike, covering the selected view, the
 * orbit angle, the shake offset and obstacle checks. Ride supplies a bike, a rig bound to it and
 * the player's input. Most tests then change the bike, the input or the active preset, advance
 * frames and read the rig's targets and transforms. Where a frame would blur the result, they call
 * a rig method directly. The chosen view is kept in PlayerPrefs under "CameraIndex0", which
 * binding reads and switching writes.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.ChaseCamera;

/// <summary>The chase camera bound to a bike: views, stored choice, orbit, shake, obstacles and release.</summary>
public class CameraControllerTests : CameraWorld
{
    [Fact]
    public void Binding_places_the_rig_on_the_bike_at_the_chase_pose_and_release_gives_the_camera_its_view_back()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        Assert.Equal("Chase", rig.ActivePreset!.PresetName);
        // The camera's field of view from before binding is remembered here, and it must be
        // exactly what Uninitialize puts back.
        Assert.Equal(50f, rig.PreInitializedFOV);
        Assert.True((rig.Transform.Position - bike.Transform.TransformPoint(bike.Bounds.Center)).Magnitude < 0.05f);
        Assert.True((rig.CameraParentTransform!.LocalPosition - rig.ActivePreset.GetLocalPosition(bike.Size)).Magnitude < 0.05f);

        Frames(30);
        // The view widens over several frames, so half a second is allowed before checking that it
        // has left 50.
        Assert.True(rig.MainCamera!.FieldOfView > 55f, "eases toward the standard view");
        rig.Uninitialize();
        Assert.Equal(50f, rig.MainCamera.FieldOfView);
        Assert.False(rig.GameObject.ActiveSelf);
    }

    [Fact]
    public void Switching_from_the_last_view_wraps_to_the_first_and_is_stored_for_the_player()
    {
        (_, CameraController rig, CarControllerInput input) = Ride();
        rig.ActivePresetByIndex(2);
        // The default of -1 makes a missing key fail, where a default of 0 could pass for a stored
        // first view.
        Assert.Equal(2, PlayerPrefs.GetInt("CameraIndex0", -1));

        input.ChangeView();

        Assert.Equal(0, rig.ActivePresetIndex);
        Assert.Equal(0, PlayerPrefs.GetInt("CameraIndex0", -1));
    }

    [Fact]
    public void A_switch_soft_moves_the_camera_to_the_new_pose()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        rig.SetNextCamera();
        Assert.NotNull(rig.SoftMoveCameraRoutine);
        Vector3 target = rig.CameraPresets[1].GetLocalPosition(bike.Size);
        float start = (rig.CameraParentTransform!.LocalPosition - target).Magnitude;
        // Ten frames in, the camera must be nearer the new pose but not there yet, which tells a
        // gradual move from a jump.
        Frames(10);
        float midway = (rig.CameraParentTransform.LocalPosition - target).Magnitude;
        Assert.True(midway < start && midway > 0.01f, start + " -> " + midway);
        Seconds(6f);
        Assert.Null(rig.SoftMoveCameraRoutine);
        Assert.True((rig.CameraParentTransform.LocalPosition - target).Magnitude < 0.05f);
    }

    [Fact]
    public void The_stored_view_is_restored_at_binding_and_one_out_of_range_falls_back_to_the_first()
    {
        // The value has to be stored before Ride, because the rig reads it while binding.
        PlayerPrefs.SetInt("CameraIndex0", 1);
        (_, CameraController rig, _) = Ride();
        Assert.Equal(1, rig.ActivePresetIndex);

        PlayerPrefs.SetInt("CameraIndex0", 9);
        // Binding again to the same vehicle makes the rig read the stored index again, and 9 is
        // beyond the list.
        rig.Initialize(rig.Vehicle);
        Assert.Equal(0, rig.ActivePresetIndex);
    }

    [Fact]
    public void A_first_person_view_is_skipped_on_a_vehicle_without_a_cockpit_point_and_all_such_views_do_not_hang()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        // Without a cockpit point the request for a first-person view must leave the first view
        // active.
        bike.FirstPersonCameraPos = null;
        rig.SetFirstPersenCamera();
        Assert.Equal(0, rig.ActivePresetIndex);

        for (int i = 0; i < rig.CameraPresets.Count; i++)
        {
            rig.CameraPresets[i].IsFirstPerson = true;
        }

        // With each view first-person and no cockpit point, there is nothing the search for the
        // next view can accept. It must still return, leaving a valid index.
        rig.SetNextCamera();
        Assert.True(rig.ActivePresetIndex >= 0 && rig.ActivePresetIndex < rig.CameraPresets.Count);
    }

    [Fact]
    public void With_rotation_off_the_pivot_turns_to_ninety_and_the_rig_levels_to_the_world_and_back_on_it_follows_again()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        // Turning the bike by 40 degrees separates the two cases: a rig that still followed it
        // would be 40 degrees away from the world's axes.
        bike.Transform.Rotation = Quaternion.Euler(0f, 40f, 0f);
        rig.ActivePreset!.EnableRotation = false;
        Seconds(3f);
        Assert.Equal(90f, rig.TargetHorizontalRotation);
        Assert.True(Quaternion.Angle(rig.Transform.Rotation, Quaternion.Identity) < 1f);
        Assert.True(Quaternion.Angle(rig.HorizontalRotation!.LocalRotation, Quaternion.AngleAxis(90f, Vector3.Up)) < 1f);

        rig.ActivePreset.EnableRotation = true;
        Seconds(3f);
        // The target goes back to zero at once in the setting, but the pivot eases there, so it
        // gets 3 s and a looser tolerance.
        Assert.Equal(0f, rig.TargetHorizontalRotation, 1);
        Assert.True(Quaternion.Angle(rig.HorizontalRotation.LocalRotation, Quaternion.Identity) < 2f);
    }

    [Fact]
    public void A_manual_orbit_holds_for_the_delay_while_moving_then_the_automatic_orbit_returns()
    {
        (_, CameraController rig, CarControllerInput input) = Ride(speed: 20f);
        input.BlockInput = true; // the test sets the drag itself
        input.ManualCameraRotation = true;
        input.ViewDelta = new Vector2(30f, 0f);
        Frames(1);
        // A drag of 30 turns the orbit target by 30 degrees, and the same frame restarts the delay
        // timer at its full length.
        Assert.Equal(30f, rig.TargetHorizontalRotation, 1);
        Assert.Equal(rig.DellayAfterMouseMove, rig.TimerAfterMouseMove, 2);

        input.ManualCameraRotation = false;
        input.ViewDelta = Vector2.Zero;
        // Two seconds after the drag the orbit is still held. The further 3.5 s carry it past the
        // delay, and the automatic orbit takes the target back near zero.
        Seconds(2f);
        Assert.Equal(30f, rig.TargetHorizontalRotation, 1);
        Seconds(3.5f);
        Assert.True(rig.TimerAfterMouseMove <= 0f);
        Assert.True(MathF.Abs(rig.TargetHorizontalRotation) < 5f, "back to the drift orbit: " + rig.TargetHorizontalRotation);
    }

    [Fact]
    public void Below_the_shake_speed_the_offset_returns_to_zero_and_between_the_speeds_it_grows()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        rig.CurrentShakeCameraPos = new Vector3(0.05f, 0f, 0f);
        // Called directly, so that exactly one time step of the return is applied: the offset
        // shrinks by ShakeSpeed × DeltaTime.
        rig.UpdateEffects();
        Assert.Equal(0.05f - rig.ActivePreset!.ShakeSpeed * Time.DeltaTime, rig.CurrentShakeCameraPos.X, 4);

        float slow = MaxShake(rig, bike, 25f);
        float fast = MaxShake(rig, bike, 55f);
        Assert.True(slow > 0f && fast > slow, slow + " < " + fast);
        // The magnitude combines the axes and can exceed the radius of one of them, hence the
        // margin of 1.5.
        Assert.True(fast <= rig.ActivePreset.ShakeCameraRadius.X * 1.5f);
    }

    /// <summary>
    /// Returns the largest shake offset over 200 frames at a forced speed. The offset keeps moving,
    /// so a single reading could catch it near zero.
    /// </summary>
    private float MaxShake(CameraController rig, BikeController bike, float speed)
    {
        bike.RB.Velocity = bike.Transform.Forward * speed;
        Frames(1);
        float max = 0f;
        for (int i = 0; i < 200; i++)
        {
            Frames(1);
            // The speed is set again after each frame, since the physics would otherwise change it
            // and the two measurements would not be at their stated speeds.
            bike.RB.Velocity = bike.Transform.Forward * speed;
            max = MathF.Max(max, rig.CurrentShakeCameraPos.Magnitude);
        }

        return max;
    }

    [Fact]
    public void An_obstacle_between_rig_and_camera_puts_the_camera_just_in_front_of_it_without_g_force()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        Seconds(1f);
        Vector3 behind = rig.Transform.Position - bike.Transform.Forward * 2f;
        var wall = new GameObject("Wall");
        wall.Transform.Position = behind;
        wall.Transform.Rotation = bike.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.2f);
        Frames(2);
        // Set after the frames have run, just before the direct call, so that a g-force shift of
        // the camera would show up as a wrong gap below.
        rig.CarSpeedDelta = 1f;

        Assert.True(rig.CheckObstacles());
        // The gap is measured from the hit point to the camera and must equal DistanceToObstacle
        // to three decimals.
        float gap = (rig.CameraParentTransform!.Position - rig.Hit.Point).Magnitude;
        Assert.Equal(rig.DistanceToObstacle, gap, 3);
        Assert.Same(wall, rig.Hit.Collider!.GameObject);
    }

    [Fact]
    public void Triggers_between_rig_and_camera_neither_stop_it_nor_hide_the_wall_behind_them()
    {
        (BikeController bike, CameraController rig, _) = Ride();
        Seconds(1f);
        Vector3 origin = rig.Transform.Position;
        // The unit direction from rig to camera, along which the gates and the wall are placed so
        // that they cross the ray.
        Vector3 d = (rig.CameraParentTransform!.Position - origin).Normalized;

        // More triggers in the way than the ray keeps hits for, all nearer than the wall.
        for (int i = 0; i < rig.Hits.Length + 2; i++)
        {
            var gate = new GameObject("Gate" + i);
            gate.Transform.Position = origin + d * (0.5f + 0.2f * i);
            gate.Transform.Rotation = bike.Transform.Rotation;
            BoxCollider box = gate.AddComponent<BoxCollider>();
            box.Size = new Vector3(10f, 10f, 0.05f);
            box.IsTrigger = true;
        }

        Frames(2);
        // Only triggers are in the way at this point, so nothing may count as an obstacle.
        Assert.False(rig.CheckObstacles());

        var wall = new GameObject("Wall");
        wall.Transform.Position = rig.Transform.Position + d * 2.5f;
        wall.Transform.Rotation = bike.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.2f);
        Frames(2);

        // The gates are still there, so the wall must be found even though they can fill the hit
        // buffer.
        Assert.True(rig.CheckObstacles());
        Assert.Same(wall, rig.Hit.Collider!.GameObject);
    }

    [Theory]
    [InlineData(false, 180f)]
    [InlineData(true, -180f)]
    public void Reversing_on_the_ground_turns_the_view_round(bool firstPersonRightOfCentre, float orbit)
    {
        (BikeController bike, CameraController rig, _) = Ride();
        Seconds(0.5f);
        if (firstPersonRightOfCentre)
        {
            // Moving the cockpit point 0.2 to the right of centre flips the sign of the orbit, so
            // the view turns round by the other side.
            bike.FirstPersonCameraPos!.LocalPosition += new Vector3(0.2f, 0f, 0f);
            rig.ActivePresetByIndex(2);
            Assert.True(rig.ActivePreset!.IsFirstPerson);
        }

        bike.CurrentGear = -1;
        bike.RB.Velocity = bike.Transform.Forward * -2f;
        // The gear and backward speed are set by hand and the follow step is called at once, with
        // no frame in between that could change them.
        rig.FollowNow();
        Assert.Equal(orbit, rig.TargetHorizontalRotation);
    }
}
