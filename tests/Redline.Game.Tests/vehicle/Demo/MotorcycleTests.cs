/*
 * Checks the motorcycle at three levels: its static formulas with plain numbers, a single bike on
 * a flat slab, and the bike in its demo scene. NewBike builds the slab fixture and attaches a
 * recorder in place of a ragdoll rider, while Script feeds throttle through the input interface.
 * Tests of rules set fields such as speed and call the methods directly, whereas the ride tests
 * advance frames and let physics produce the speed. A crash is a one-way state, so a test that
 * needs a fresh bike builds its own.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Demo;
using Redline.Game.Ride.Player;

namespace Redline.Game.Tests.Vehicle.Demo;

/// <summary>The demo motorcycle's rules: engine speed through the gearbox, torque cut-offs, the crash threshold,
/// the indicators, the display and a real ride in its scene.</summary>
public sealed class MotorcycleTests : VehicleTestBase
{
    /// <summary>
    /// Rider seam that counts activations: a call with false adds nothing, so Calls is the number
    /// of times the rider was thrown.
    /// </summary>
    private sealed class RecordingRagdoll : MonoBehaviour, IRiderRagdoll
    {
        public int Calls;

        public void SetRagdoll(bool isActive, Quaternion bikeRotation) => Calls += isActive ? 1 : 0;
    }

    /// <summary>
    /// Input under the test's control. Only the Vertical axis has a value; other axes read 0, so
    /// the bike is ridden straight.
    /// </summary>
    private sealed class Script : IMotorcycleInput
    {
        public float Vertical;
        public string Down = string.Empty;

        public float GetAxis(string name) => name == "Vertical" ? Vertical : 0f;

        public bool GetButton(string name) => false;

        /// <summary>
        /// Stays true for as long as Down holds the name, unlike a real key press, which lasts one
        /// frame.
        /// </summary>
        public bool GetButtonDown(string name) => name == Down;
    }

    public MotorcycleTests() => VehicleContent.Register();

    /// <summary>
    /// 500 × 2 × 3 is 3000, and the expected figure is 1000 higher, so the target does not fall to
    /// zero with a standing wheel.
    /// </summary>
    [Fact]
    public void In_first_gear_at_500_rpm_with_ratio_2_and_final_drive_3_the_engine_heads_for_4000() =>
        Assert.Equal(4000f, MotorcycleController.TargetEngineRpm(500f, 2f, 3f));

    /// <summary>
    /// The speed limit is inclusive: 325 still gives the full 300 and 326 gives nothing. In the
    /// last gear 300 / 3 leaves 100.
    /// </summary>
    [Theory]
    [InlineData(300f, 1f, 326f, false, 0f)] // above 325 km/h no torque
    [InlineData(300f, 1f, 325f, false, 300f)]
    [InlineData(300f, 1f, 200f, true, 100f)] // a third in the last gear
    [InlineData(300f, 0f, 100f, false, 0f)] // no throttle input
    public void Rear_torque_cut_offs(float total, float vertical, float speed, bool lastGear, float expected) =>
        Assert.Equal(expected, MotorcycleController.RearTorque(total, vertical, speed, lastGear), 3);

    /// <summary>
    /// The rows fit 45 degrees × speed share × angle / max × size of the input, with the speed
    /// share capped at 50 km/h. Row two is 45 × 0.5 × 0.5 × 0.5 = 5.625. In row three angle and
    /// input are both negative and the result stays negative, so the sign counts once.
    /// </summary>
    [Theory]
    [InlineData(50f, 15f, 15f, 1f, 45f)]
    [InlineData(25f, 15f, 7.5f, 0.5f, 5.625f)]
    [InlineData(100f, 15f, -15f, -1f, -45f)]
    public void Lean_grows_with_speed_up_to_50_and_with_steering(float speed, float max, float angle, float input, float expected) =>
        Assert.Equal(expected, MotorcycleController.LeanAngle(speed, angle, max, input), 3);

    /// <summary>
    /// Gears are stored from 0 and shown from 1, so index 5 reads "6". At 0.9 km/h the stored gear
    /// is ignored and N is shown.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "N")]
    [InlineData(0.9f, 3, "N")]
    [InlineData(20f, 0, "1")]
    [InlineData(140f, 5, "6")]
    public void Display_gear_reads_N_at_rest_else_the_gear(float speed, int gear, string expected) =>
        Assert.Equal(expected, Kavo.Display.GearText(speed, gear));

    /// <summary>
    /// The fill runs linearly over the 1000 rpm above 13000: (13500 − 13000) / 1000 = 0.5. Below
    /// that range it stays at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(12000f, 0f)]
    [InlineData(13500f, 0.5f)]
    [InlineData(14000f, 1f)]
    public void Display_leds_light_above_13000_and_fill_at_14000(float rpm, float fill) =>
        Assert.Equal(fill, Kavo.Display.LedFill(rpm), 3);

    /// <summary>
    /// Gives an active bike on flat ground. The recorder and the slab are in place before the bike
    /// is activated, so its start-up can find a rider and its first physics step has something to
    /// stand on.
    /// </summary>
    private MotorcycleController NewBike(out RecordingRagdoll ragdoll)
    {
        MotorcycleController bike = DemoMotorcycle.Create(new Vector3(0f, 0.05f, 0f), 0f);
        ragdoll = bike.GameObject.AddComponent<RecordingRagdoll>();
        var ground = new GameObject("Ground");
        // One unit thick and centred at −0.5, so its top lies at Y 0, just under the bike's start
        // height of 0.05. It reaches 200 units ahead, enough road for the ride tests.
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 400f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        bike.GameObject.SetActive(true);
        Frames(1);
        return bike;
    }

    /// <summary>
    /// Both limits are strict and both must be passed; each false row fails just one of them.
    /// </summary>
    [Theory]
    [InlineData(40f, 1000f, false)] // slow: never, whatever the hit
    [InlineData(50f, 1000f, false)] // exactly 50 km/h is not above it
    [InlineData(51f, 100f, false)] // exactly 100 per step is not above it
    [InlineData(51f, 101f, true)]
    public void A_crash_needs_a_hit_above_100_per_step_above_50_kmh(float speed, float impulsePerStep, bool crashes)
    {
        MotorcycleController bike = NewBike(out RecordingRagdoll ragdoll);
        // Speed is written by hand and no frame follows before the call, so the threshold is
        // tested with exactly this number.
        bike.speed = speed;

        Assert.Equal(crashes, bike.TryCrash(impulsePerStep));

        Assert.Equal(crashes, bike.isCrashed);
        Assert.Equal(crashes ? 1 : 0, ragdoll.Calls);
        // Drag rises to 0.5 only on a crash, which slows the riderless bike; a refused hit must
        // leave the body untouched.
        Assert.Equal(crashes ? 0.5f : 0f, bike.rb!.Drag);
    }

    [Fact]
    public void A_crash_from_the_on_board_view_brings_the_follow_camera_back_and_happens_once()
    {
        MotorcycleController bike = NewBike(out RecordingRagdoll ragdoll);
        var follow = new GameObject("Follow");
        // The bare fixture has no follow camera, so one is supplied before the view is toggled.
        bike.cam_Follow = follow;
        bike.ToggleView();
        Assert.True(bike.cam_OnBoard!.ActiveSelf);
        Assert.False(follow.ActiveSelf);
        bike.speed = 80f;

        bike.TryCrash(500f);
        // The second hit is as hard as the first, yet isCrashed already holds, so the rider must
        // not be thrown again.
        bike.TryCrash(500f);

        Assert.False(bike.cam_OnBoard.ActiveSelf);
        Assert.True(follow.ActiveSelf);
        // The camera is put 2 above and 2 behind the bike; with the bike facing +Z, behind means
        // −Z.
        Assert.Equal(bike.Transform.Position + new Vector3(0f, 2f, -2f), follow.Transform.Position);
        Assert.Equal(1, ragdoll.Calls);
    }

    [Fact]
    public void Right_twice_is_on_then_off_and_left_while_right_flashes_swaps_them()
    {
        MotorcycleController bike = NewBike(out _);

        bike.RightIndicator();
        Assert.True(bike.isRigthLightIndicator);
        Assert.True(bike.turnRightLight!.ActiveSelf);
        // 0.6 s falls between the first flash change at half a second and the next one at a full
        // second, so the lamp must be dark.
        Seconds(0.6f);
        Assert.False(bike.turnRightLight.ActiveSelf); // flashing: off after half a second
        bike.RightIndicator();
        Assert.False(bike.isRigthLightIndicator);
        // After switching off, another wait shows that no leftover flashing turns the lamp on
        // again.
        Seconds(0.6f);
        Assert.False(bike.turnRightLight.ActiveSelf);

        bike.RightIndicator();
        // Pressed while the right side is active: the right flag and lamp must clear at once,
        // since no frame runs before the checks.
        bike.LeftIndicator();
        Assert.False(bike.isRigthLightIndicator);
        Assert.True(bike.isLeftLightIndicator);
        Assert.True(bike.turnLeftLight!.ActiveSelf);
        Assert.False(bike.turnRightLight.ActiveSelf);
    }

    [Fact]
    public void Manual_gears_go_up_to_the_last_and_down_only_while_the_lower_gear_stays_under_the_limit()
    {
        MotorcycleController bike = NewBike(out _);
        // Automatic shifting is turned off first, or the bike could change gear by itself between
        // the calls.
        bike.isAutomatic = false;
        Seconds(0.5f);
        // Ten calls are more than the gears need, so the extra ones show that the index stops at
        // GearCount − 1.
        for (int i = 0; i < 10; i++)
        {
            bike.ShiftUp();
        }

        Assert.Equal(bike.GearCount - 1, bike.currentGear);

        // Standing still every lower gear is far under the limit: it steps down one at a time.
        bike.ShiftDown();
        Assert.Equal(bike.GearCount - 2, bike.currentGear);
        Assert.InRange(bike.minEngineRpm, 2000f, 2100f);

        // The lowest gear is set directly to check that a further shift down does not take the
        // index to −1.
        bike.currentGear = 0;
        bike.ShiftDown();
        Assert.Equal(0, bike.currentGear);
    }

    [Fact]
    public void Full_throttle_on_the_road_climbs_through_the_automatic_gears_upright_and_the_display_follows()
    {
        MotorcycleController bike = NewBike(out _);
        var script = new Script { Vertical = 1f };
        bike.ScriptedInput = script;
        // The argument includes inactive objects, because the display is off until the on-board
        // view is used; it is switched on so that it updates during the ride.
        var display = EngineObject.FindObjectOfType<Kavo.Display>(true)!;
        display.GameObject.SetActive(true);

        Seconds(8f);

        Assert.True(bike.speed > 100f, "speed " + bike.speed);
        Assert.True(bike.currentGear >= 2, "gear " + bike.currentGear);
        Assert.True(bike.Transform.Up.Y > 0.98f, "upright " + bike.Transform.Up);
        Assert.False(bike.isCrashed);
        // The text must be the zero-based gear index plus one, matching the gear the gearbox chose
        // by itself.
        Assert.Equal((bike.currentGear + 1).ToString(), display.gear!.Text);
        // Allows 200 rpm above the maximum, as the engine speed may overshoot briefly before the
        // limiter or a gear change pulls it back.
        Assert.True(bike.engineRpm > 3000f && bike.engineRpm < bike.maxEngineRpm + 200f, "rpm " + bike.engineRpm);
    }

    [Fact]
    public void Riding_into_a_wall_at_speed_throws_the_rider_through_the_seam()
    {
        MotorcycleController bike = NewBike(out RecordingRagdoll ragdoll);
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 1f);
        // Its near face is at Z 89.5, which leaves the bike enough road to pass 50 km/h, the speed
        // below which no hit counts as a crash.
        wall.Transform.Position = new Vector3(0f, 2f, 90f);
        bike.ScriptedInput = new Script { Vertical = 1f };

        float top = 0f;
        // Ends at the crash or after 600 frames, so a bike that never hits fails the test instead
        // of hanging it.
        for (int i = 0; i < 600 && !bike.isCrashed; i++)
        {
            Frames(1);
            // The highest speed is kept because the impact itself lowers bike.speed; the value
            // after the loop would not show how fast it came in.
            top = MathF.Max(top, bike.speed);
        }

        Assert.True(bike.isCrashed, "reached " + top + " km/h at " + bike.Transform.Position);
        Assert.True(top > 50f);
        Assert.Equal(1, ragdoll.Calls);
    }

    [Fact]
    public void In_the_demo_scene_a_crash_turns_the_seated_rider_into_the_ragdoll()
    {
        SceneManager.LoadScene(DemoScenes.MotorcycleName);
        Frames(2);
        MotorcycleController bike = EngineObject.FindObjectOfType<MotorcycleController>()!;
        Kavo.Ragdoll rider = bike.GetComponentInChildren<Kavo.Ragdoll>()!;
        // The bike must refer to the very rider seated on it, still unthrown, or the later check
        // could pass on the wrong object.
        Assert.Same(rider, bike.cmpRagdollRider);
        Assert.False(rider.IsRagdoll);
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 1f);
        // Placed further off than in the slab test, with a loop of 700 frames to match the longer
        // run.
        wall.Transform.Position = new Vector3(0f, 2f, 120f);
        bike.ScriptedInput = new Script { Vertical = 1f };

        for (int i = 0; i < 700 && !bike.isCrashed; i++)
        {
            Frames(1);
        }

        Assert.True(bike.isCrashed, "the bike reached " + bike.Transform.Position);
        Assert.True(rider.IsRagdoll);
        Assert.True(Log.Count(LogLevel.Error) == 0, string.Join(" | ", Log.Lines));
    }

    [Fact]
    public void The_demo_scene_finds_its_screen_canvas_cameras_and_display()
    {
        // The bike's screen canvas and follow camera belong to the scene, not the bike, so they
        // are checked after two frames in which it can look them up.
        SceneManager.LoadScene(DemoScenes.MotorcycleName);
        Frames(2);
        MotorcycleController bike = EngineObject.FindObjectOfType<MotorcycleController>()!;

        Assert.NotNull(bike.canvas_Screen);
        Assert.NotNull(bike.cam_Follow);
        Assert.False(bike.cam_OnBoard!.ActiveSelf);
        Assert.False(bike.canvas_OnBoard!.ActiveSelf);
        // One toggle must swap the two canvases together: on-board shown, screen hidden.
        bike.ToggleView();
        Assert.True(bike.canvas_OnBoard.ActiveSelf);
        Assert.False(bike.canvas_Screen!.ActiveSelf);
    }
}
