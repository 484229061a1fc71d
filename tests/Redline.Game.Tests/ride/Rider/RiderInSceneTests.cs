/*
 * Checks the rider as the ride scene assembles it: spawned on the bike, linked to the crash
 * camera, thrown off, put back, and hidden or shown with the camera view. The base fixture loads
 * the scene and runs its first frames, then the constructor spawns the bike and loads its view.
 * Tests then call the view or run single commands against that scene, instead of playing a ride.
 * Some results are due at once and others only after a frame or two, so the Frames calls between
 * steps matter.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Core.Events;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;
using Redline.Game.Tests.Ride.Player;

namespace Redline.Game.Tests.Ride.Rider;

/// <summary>The rider spawned with the bike in a ride scene, its crash camera, and the camera commands.</summary>
public sealed class RiderInSceneTests : RideSceneFixture
{
    /// <summary>
    /// The base constructor has already run five frames, so the crash camera's first frame comes
    /// before the rider exists. The test of that late link depends on this order.
    /// </summary>
    public RiderInSceneTests()
    {
        SpawnBike();
        View.LoadView();
        Frames(5);
    }

    private Kavo.Ragdoll Ragdoll => (Kavo.Ragdoll)View.Ragdoll!;

    private CrashCameraView CrashCamera => GameObject.FindWithTag("CrashCamera")!.GetComponent<CrashCameraView>()!;

    /// <summary>
    /// Takes the crash camera's place on the ragdoll and only counts how often a crash is reported.
    /// </summary>
    private sealed class CountingCamera : IRagdollCamera
    {
        public int Starts { get; private set; }

        public void SetCrash() => Starts++;
    }

    [Fact]
    public void The_bike_carries_one_tagged_rider_from_the_game_settings_and_the_first_person_hands()
    {
        Assert.Same(Settings.Rider, Resources.Load<GameObject>(RiderTemplates.RiderPath));
        GameObject rider = GameObject.FindWithTag("Rider")!;
        Assert.Same(Ragdoll.GameObject, rider);
        Assert.Same(View.BikeBody, rider.Transform.Parent);
        Assert.True(rider.GetComponent<CustomRiderAnimController>()!.IsInit);
        // The hands have a rider controller of their own but no ragdoll, which is why the search
        // below still finds just one.
        Assert.NotNull(View.FirstHandsHolder!.GetComponentInChildren<CustomRiderAnimController>());
        Assert.Single(EngineObject.FindObjectsOfType<Kavo.Ragdoll>());
    }

    [Fact]
    public void The_crash_camera_follows_the_spawned_rider_though_its_first_frame_came_before_it()
    {
        // The camera's first frame ran when the scene loaded, before the ride start spawned the rider.
        Assert.Same(Ragdoll, CrashCamera.Rider);
        Assert.Same(CrashCamera, Ragdoll.CrashCamera);
        Assert.False(CrashCamera.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void The_ragdoll_gets_its_camera_once_and_a_crash_does_not_hand_it_over_again()
    {
        var counting = new CountingCamera();
        Ragdoll.SetCamera(counting);

        View.SetRugdoll(true);

        // Exactly one start, on the camera set above: turning the ragdoll on must use the camera
        // it holds and not swap the scene's own back in.
        Assert.Equal(1, counting.Starts);
        Assert.Same(counting, Ragdoll.CrashCamera);
        Assert.False(CrashCamera.IsCrash);
    }

    [Fact]
    public void A_thrown_rider_passes_the_bike_and_the_road_trigger_and_lands_on_the_road_ending_nothing()
    {
        List<object?> ends = Record(EventGlobal.E_YouLossEndGame);
        List<object?> segments = Record(EventGlobal.E_NextRoadSegmentTriggerEnterFor);
        Collider roadTrigger = Scene.RoadsSegmentView[0].Model.triggerCollider!;
        // Counts physical entries at the trigger itself, so a contact that raises no event is
        // noticed too.
        TriggerCounter counter = roadTrigger.GameObject.AddComponent<TriggerCounter>();

        // The bike held still 8 m before the first segment's trigger; the rider is thrown forward through it.
        Bike.RB.IsKinematic = true;
        Bike.Transform.Position = new Vector3(roadTrigger.Transform.Position.X - 8f, 0.05f, Bike.Transform.Position.Z);
        Frames(2);
        View.SetRugdoll(true);
        // Three seconds, time enough for the rider to pass the trigger and come down on the road.
        Frames(150);

        Assert.Empty(ends);
        Assert.Empty(segments);
        Assert.Equal(0, counter.Entries);
        // Gives the empty results above their meaning: each body did pass the trigger, so none
        // were missed because the rider fell short.
        Assert.All(Ragdoll.rigidbodies, b => Assert.True(b.Position.X > roadTrigger.Transform.Position.X, $"{b.Name} at {b.Position}"));
        Assert.All(Ragdoll.rigidbodies, b => Assert.InRange(b.Position.Y, -0.05f, 0.8f));
    }

    [Fact]
    public void The_start_command_puts_the_rider_back_on_the_bike()
    {
        Transform hips = Bike.Transform.Find("RiderHips")!;
        View.SetRugdoll(true);
        Frames(60);
        Transform pelvis = Ragdoll.rigidbodies[0].Transform;
        // Makes sure the rider really left the seat; otherwise the check after the restart would
        // prove nothing.
        Assert.True(Vector3.Distance(pelvis.Position, hips.Position) > 1f);

        Run(new SetupPlayerForStartCommand());
        // Checked before any frame runs, so the command itself must have reset the camera. The
        // rider's bodies are checked two frames later.
        Assert.Equal(new Vector3(0f, 0f, -3f), CrashCamera.Transform.LocalPosition);
        Assert.Same(Scene.CameraController!.CameraParentTransform, CrashCamera.Transform.Parent);
        Frames(2);

        Assert.False(Ragdoll.IsRagdoll);
        Assert.All(Ragdoll.rigidbodies, b => Assert.True(b.IsKinematic));
        Assert.True(Vector3.Distance(pelvis.Position, hips.Position) < 0.02f, $"pelvis {pelvis.Position}, seat {hips.Position}");
        Assert.Same(View.BikeBody, Ragdoll.Transform.Parent);
        Assert.False(CrashCamera.IsCrash);
    }

    [Fact]
    public void In_the_first_person_view_only_the_hands_show_and_in_the_chase_views_only_the_rider()
    {
        CameraController rig = Scene.CameraController!;
        // Both lists are collected once. Switching views changes each renderer's Enabled flag, so
        // the same arrays serve both checks, one frame after each switch.
        Renderer[] rider = Ragdoll.GetComponentsInChildren<Renderer>();
        Renderer[] hands = View.FirstHandsHolder!.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(hands);

        rig.ActivePresetByIndex(rig.CameraPresets.FindIndex(p => p.IsFirstPerson));
        Frames(1);
        Assert.All(rider, r => Assert.False(r.Enabled));
        Assert.All(hands, r => Assert.True(r.Enabled));

        // Despite its name, this command activates the last preset, which is the chase view, and
        // so leaves the first-person view.
        Run(new FirstPersentCameraCommand());
        Frames(1);
        Assert.All(rider, r => Assert.True(r.Enabled));
        Assert.All(hands, r => Assert.False(r.Enabled));
    }

    [Fact]
    public void The_camera_commands_set_the_chase_cameras_view()
    {
        CameraController rig = Scene.CameraController!;
        Run(new FirstPersentCameraCommand());
        Assert.Same(rig.CameraPresets[^1], rig.ActivePreset);
        Assert.Equal("Chase", rig.ActivePreset!.PresetName); // the ride scenes put the chase view last

        Run(new DisableRotationCameraCommand());
        // The commands change the active preset itself, so the chase view must be selected first,
        // as above.
        Assert.False(rig.ActivePreset.EnableRotation);
        Assert.Equal(90f, rig.TargetHorizontalRotation);

        Run(new EnableRotationCameraCommand());
        Assert.True(rig.ActivePreset.EnableRotation);
    }

    [Fact]
    public void Without_a_chase_camera_the_camera_commands_log_and_do_nothing()
    {
        // Clears the field behind the CameraController property, so each of the three commands
        // meets a missing camera and must log one error instead of throwing.
        Scene._cameraController = null;
        Run(new FirstPersentCameraCommand());
        Run(new EnableRotationCameraCommand());
        Run(new DisableRotationCameraCommand());
        Assert.Equal(3, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.EndsWith("cameraController is null", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Counts every collider that enters, without filtering, so a single limb touching the trigger
    /// would show.
    /// </summary>
    private sealed class TriggerCounter : MonoBehaviour
    {
        public int Entries { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Entries++;
    }
}
