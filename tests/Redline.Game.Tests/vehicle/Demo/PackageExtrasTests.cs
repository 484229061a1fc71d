/*
 * Tests the demo controller, scene scripts and menu panels mostly on objects built by hand, with
 * the yard scene loaded only for the live dashboard. Helpers at the side create labels, parked
 * cars, a player template, moving bodies and dropdowns. Fields are usually set right after a
 * component is added and before the first frame, because start-up code reads them then. Many
 * settings are static or stored, among them the time scale, PlayerPrefs, B.GameSettings and the
 * panel state, so tests set them first and some put them back.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Demo;

/// <summary>The demo controller, the scene scripts and the package panels on small fixtures.</summary>
public sealed class PackageExtrasTests : VehicleTestBase
{
    public PackageExtrasTests() => VehicleContent.Register();

    /// <summary>
    /// No frame is run here, so the caller can still park cars or set the selected car before the
    /// controller starts.
    /// </summary>
    private static GameController NewController(UIText? label = null)
    {
        var go = new GameObject("GameController");
        GameController demo = go.AddComponent<GameController>();
        demo.TimeScaleText = label;
        return demo;
    }

    private static UIText NewLabel()
    {
        var go = new GameObject("Label", typeof(RectTransform));
        return go.AddComponent<UIText>();
    }

    /// <summary>
    /// The sum is limited at both ends: 1.95 + 0.1 = 2.05 becomes 2, and 0.15 − 0.1 = 0.05 becomes
    /// 0.1. In the last row 1.1 − 0.1 gives 1, so the label hides, though its text is still
    /// written.
    /// </summary>
    [Theory]
    [InlineData(1.95f, 0.1f, 2f, "Time scale: 2", true)]
    [InlineData(0.15f, -0.1f, 0.1f, "Time scale: 0.1", true)]
    [InlineData(1.9f, 0.5f, 2f, "Time scale: 2", true)]
    [InlineData(1.1f, -0.1f, 1f, "Time scale: 1", false)]
    public void Time_scale_is_kept_within_a_tenth_and_2_and_the_label_shows_only_away_from_1(float start, float delta, float expected, string text, bool shown)
    {
        UIText label = NewLabel();
        GameController demo = NewController(label);
        // Set by hand for each row, since the scale is global; no frame runs before the checks.
        Time.TimeScale = start;

        demo.ChangeTimeScale(delta);

        Assert.Equal(expected, Time.TimeScale, 4);
        Assert.Equal(text, label.Text);
        Assert.Equal(shown, label.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Cars stand 6 units apart so that their bodies do not overlap, and are named by index because
    /// the player's name and the log line repeat that name.
    /// </summary>
    private CarController[] ParkCars(int count)
    {
        var cars = new CarController[count];
        for (int i = 0; i < count; i++)
        {
            cars[i] = VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic("S34_Stock"), new Vector3(i * 6f, 0.05f, 0f), Quaternion.Identity);
            cars[i].GameObject.Name = "Car" + i;
        }

        return cars;
    }

    /// <summary>
    /// Puts a minimal player in the global settings, from which the controller makes its player. It
    /// must run before the controller's first frame. The input holder is listed in
    /// InitializeObjects so that it is initialized along with the player.
    /// </summary>
    private static void InstallPlayerTemplate()
    {
        B.ResourcesSettings.PlayerControllerTemplate = Resources.BuildTemplate(() =>
        {
            var root = new GameObject("PlayerTemplate");
            PlayerController player = root.AddComponent<PlayerController>();
            var input = new GameObject("Input");
            input.Transform.SetParent(root.Transform, false);
            player.InitializeObjects.Add(input.AddComponent<CarControllerInput>());
            return root;
        }).GetComponent<PlayerController>();
    }

    [Fact]
    public void With_three_cars_and_the_second_selected_next_goes_to_the_third_then_wraps_to_the_first()
    {
        InstallPlayerTemplate();
        CarController[] cars = ParkCars(3);
        GameController demo = NewController();
        // During this frame the controller collects the parked cars; SetNextCar needs that list.
        Frames(1);
        // Starting from index 1, the first call goes to index 2 and the second to (2 + 1) % 3 = 0.
        demo.PlayerCar1 = cars[1];

        demo.SetNextCar();
        Assert.Same(cars[2], demo.PlayerCar1);
        Assert.Same(cars[2], PlayerController.Instance!.Vehicle);
        Assert.Equal("PlayerController_Car2", PlayerController.Instance.GameObject.Name);
        demo.SetNextCar();
        Assert.Same(cars[0], demo.PlayerCar1);
        Assert.True(Log.Contains("Player for Car0 is initialized"));
    }

    [Fact]
    public void Next_car_with_no_cars_and_a_missing_selected_car_keeps_the_player_and_logs()
    {
        InstallPlayerTemplate();
        CarController[] cars = ParkCars(1);
        GameController demo = NewController();
        Frames(1);
        PlayerController player = PlayerController.Instance!;
        EngineObject.Destroy(cars[0].GameObject);
        // Destruction completes with the frame, after which the controller has no live car left,
        // though the player still exists.
        Frames(1);

        demo.SetNextCar();
        demo.PlayerCar1 = null;
        // With no selected car the method hands back the player it was given instead of building a
        // new one, so the old player has to survive the next frame.
        InitializePlayer? kept = demo.UpdateSelectedCar(player, null);
        Frames(1);

        Assert.Same(player, kept);
        // An engine object converts to false once destroyed, which a comparison with null by
        // reference would not reveal.
        Assert.True(player, "the player controller is not destroyed by a missing car");
        Assert.True(Log.Contains("there is no car to switch to"));
        Assert.True(Log.Contains("the selected car is missing"));
    }

    [Fact]
    public void A_scene_without_cars_gets_one_from_the_settings_at_the_first_respawn_point()
    {
        InstallPlayerTemplate();
        GameObject template = VehicleFactory.BuildCar<CarController>(VehicleTunings.LoadTraffic("GMS_4x4"));
        template.SetActive(true);
        // Kept far below the scene and switched off again before the controller starts, so it
        // serves only as something to copy and the scene counts as having no car.
        template.Transform.Position = new Vector3(0f, -100f, 0f);
        B.GameSettings.AvailableVehicles.Add(template.GetComponent<CarController>()!);
        template.SetActive(false);
        // The controller finds the place by this tag; the made car must stand exactly at its
        // position.
        var spawn = new GameObject("Spawn") { Tag = "Respawn" };
        spawn.Transform.SetPositionAndRotation(new Vector3(10f, 0.05f, 20f), Quaternion.Euler(0f, 90f, 0f));
        GameController demo = NewController();

        Frames(1);

        CarController made = demo.PlayerCar1!;
        // The car must be a copy: driving the template itself would alter the entry in the
        // settings.
        Assert.NotSame(template.GetComponent<CarController>(), made);
        Assert.Equal(new Vector3(10f, 0.05f, 20f), made.Transform.Position);
        Assert.Contains(made, demo.AllCars);
        Assert.Contains(made, demo.AllVehicles);
        Assert.Same(made, PlayerController.Instance!.Vehicle);
        // The settings outlive the test, so the template is taken out before another test reads
        // the list.
        B.GameSettings.AvailableVehicles.Clear();
    }

    /// <summary>
    /// A state begins just above its bound: with a cut-off of 6800, 6500 is still Medium and 6501
    /// is High.
    /// </summary>
    [Theory]
    [InlineData(6500f, RpmState.Medium)] // exactly cut-off − 300
    [InlineData(6501f, RpmState.High)]
    [InlineData(5300f, RpmState.Low)] // exactly cut-off − 1500
    [InlineData(5301f, RpmState.Medium)]
    [InlineData(0f, RpmState.Low)]
    public void Dashboard_colour_state_at_the_cut_off(float rpm, RpmState expected) =>
        Assert.Equal(expected, CarStateUI.StateOf(rpm, 6800f));

    /// <summary>
    /// Half health is the midpoint of the low and high colours. At exactly 1 and 0 the separate
    /// full and dead colours apply, not the ends of the blend.
    /// </summary>
    [Fact]
    public void Dashboard_part_colours_are_full_dead_or_the_blend_by_health()
    {
        CarStateUI ui = new GameObject("Dash").AddComponent<CarStateUI>();
        ui.LowHPPartColor = new Color(1f, 0f, 0f);
        ui.HightHPPartColor = new Color(0f, 1f, 0f);

        Assert.Equal(new Color(0.5f, 0.5f, 0f), ui.PartColor(0.5f));
        Assert.Equal(ui.FullHPPartColor, ui.PartColor(1f));
        Assert.Equal(ui.DeadPartColor, ui.PartColor(0f));
    }

    /// <summary>
    /// Switching on ignores the time step and gives alpha 1. Switching off takes away step / 0.1,
    /// so 0.05 s leaves 0.5 and another 0.05 s leaves 0.
    /// </summary>
    [Fact]
    public void A_light_shows_at_once_and_fades_out_in_a_tenth_of_a_second()
    {
        Image icon = new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        CarStateUI.Light(icon, true, 0.02f);
        Assert.Equal(1f, icon.Color.A);
        CarStateUI.Light(icon, false, 0.05f);
        Assert.Equal(0.5f, icon.Color.A, 4);
        CarStateUI.Light(icon, false, 0.05f);
        Assert.Equal(0f, icon.Color.A, 4);
    }

    [Fact]
    public void The_dashboard_follows_the_engine_speed_and_colours_the_wheel_icons_by_health()
    {
        SceneManager.LoadScene(Redline.Game.Content.Vehicles.Demo.DemoScenes.GameName);
        Seconds(0.5f);
        CarStateUI ui = EngineObject.FindObjectOfType<CarStateUI>()!;
        CarController car = (CarController)ui.Vehicle!;
        // Icons are matched to wheels by index, so both arrays must have the same length.
        Assert.Equal(car.Wheels.Length, ui.WheelImages.Length);

        // Damage of half the present health is applied, and the icon is checked before a frame
        // runs, so the colour must change with the damage itself. Wheel 1 shows that the other
        // icons stay as they were.
        car.Wheels[0].SetDamage(car.Wheels[0].Health * 0.5f);
        Assert.Equal(ui.PartColor(car.Wheels[0].HealthPercent), ui.WheelImages[0].Color);
        Assert.Equal(ui.FullHPPartColor, ui.WheelImages[1].Color);

        // A limiter this low puts the idling engine in the red band.
        car.Engine.CutOffRPM = car.EngineRPM + 200f;
        // High starts 300 rpm below the cut-off. The limiter is set 200 above the present speed,
        // which leaves 100 rpm for the idle to drift during this frame.
        Frames(1);
        Assert.Equal(RpmState.High, ui.CurrentRpmState);
        // The state changes within a frame, but the text needs a little longer to reach its
        // colour.
        Seconds(0.3f);
        Assert.Equal(ui.HighRpmColor, ui.CurrentGearText!.Color);
    }

    [Fact]
    public void Trigger_activator_toggles_on_each_entry_of_its_collider_and_with_once_only_the_first()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        // Starts off so that the pair reads "10"; a toggle flips both objects and gives "01".
        b.SetActive(false);
        var triggerObject = new GameObject("Trigger");
        BoxCollider zone = triggerObject.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f, 2f, 2f);
        TriggerActivator trigger = triggerObject.AddComponent<TriggerActivator>();
        trigger.TargetGO.AddRange([a, b]);

        GameObject probe = Mover("Probe");
        // Only this collider may fire the trigger; the stranger is built alike to show that
        // another body is ignored.
        trigger.Activator = probe.GetComponent<BoxCollider>();
        GameObject stranger = Mover("Stranger");

        // Carries a body into the zone and out again. The frames at each stop let physics report
        // the entry and the exit; without leaving, the next pass would not count as a new entry.
        void Pass(GameObject mover)
        {
            mover.Transform.Position = Vector3.Zero;
            Frames(2);
            mover.Transform.Position = new Vector3(0f, 0f, 50f);
            Frames(2);
        }

        Pass(stranger);
        Assert.Equal("10", State(a, b));
        Pass(probe);
        Assert.Equal("01", State(a, b));
        Pass(probe);
        Assert.Equal("10", State(a, b));

        // Set after two passes have restored "10": the next entry still toggles to "01", and the
        // one after it must do nothing.
        trigger.Once = true;
        Pass(probe);
        Pass(probe);
        Assert.Equal("01", State(a, b));
        Assert.True(trigger.done);
        Assert.True(Log.Contains(" y luego "));
    }

    /// <summary>
    /// Active flags of the pair as two digits, the first object first, so one comparison checks
    /// both.
    /// </summary>
    private static string State(GameObject a, GameObject b) => (a.ActiveSelf ? "1" : "0") + (b.ActiveSelf ? "1" : "0");

    /// <summary>
    /// Kinematic, so gravity and contacts do not move it and it stays where the test puts it. It
    /// starts 50 units away, outside the zone.
    /// </summary>
    private static GameObject Mover(string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, 50f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return go;
    }

    /// <summary>
    /// At speed 2 the platform goes from 10 to 12 in the first second. It reaches 14 after two and
    /// is back at 12 after three. With equal end points the distance is zero, and the position must
    /// still remain exactly at the start.
    /// </summary>
    [Fact]
    public void A_platform_between_equal_points_stays_put_and_otherwise_shuttles_at_its_speed()
    {
        GameObject still = Platform(Vector3.Zero, Vector3.Zero);
        GameObject moving = Platform(new Vector3(10f, 0f, 0f), new Vector3(14f, 0f, 0f));
        moving.GetComponent<MoveRB>()!.Speed = 2f;

        Seconds(1f);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
        Assert.Equal(12f, moving.Transform.Position.X, 1);
        Seconds(2f);
        Assert.Equal(12f, moving.Transform.Position.X, 1); // out to 14 and back
    }

    /// <summary>
    /// The body already stands at the start point, and both ends are set before a frame runs, so
    /// the mover begins with a complete route.
    /// </summary>
    private static GameObject Platform(Vector3 from, Vector3 to)
    {
        var go = new GameObject("Platform");
        go.Transform.Position = from;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        go.AddComponent<BoxCollider>();
        MoveRB move = go.AddComponent<MoveRB>();
        move.StartPosition = from;
        move.EndPosition = to;
        return go;
    }

    [Fact]
    public void A_lamp_with_every_effect_off_only_advances_its_phase()
    {
        var go = new GameObject("Lamp");
        Light light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Intensity = 2f;
        LightTilt tilt = go.AddComponent<LightTilt>();
        // Turned off explicitly, while the other effects are left at their defaults. The phase
        // still grows by tempo × time, 3 × 1 s = 3, and intensity, colour and position must not
        // change.
        tilt.EnableIntensity = false;
        tilt.Tempo = 3f;

        Seconds(1f);

        Assert.Equal(3f, tilt.Tmp, 2);
        Assert.Equal(2f, light.Intensity);
        Assert.Equal(Color.White, light.Color);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }

    [Fact]
    public void A_second_trigger_entry_while_the_text_fades_does_not_restart_the_fade()
    {
        var sign = new GameObject("Sign");
        DisappearingText fade = sign.AddComponent<DisappearingText>();
        fade.DisappearTime = 1f;
        fade.Text = new GameObject("Text").AddComponent<TextMesh>();
        Frames(1);

        fade.StartFade();
        Seconds(0.5f);
        // Called at the midpoint. If the fade started over, alpha would be about 0.7 after the
        // next 0.3 s; carried on, it is 1 − 0.8 = 0.2.
        fade.StartFade();
        Seconds(0.3f);
        Assert.InRange(fade.Text.Alpha, 0.1f, 0.3f);
        Seconds(0.3f);
        // After 1.1 s the one-second fade is over and the text has been destroyed, so the
        // reference converts to false.
        Assert.False(fade.Text);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_buttons_panel_starts_at_its_stored_height(bool storedOpen, int openButtons)
    {
        // A static value that the panel reads when it starts, so it is set before the component
        // exists.
        MobileButtonsPanel.ButtonsPanelIsOpen = storedOpen;
        var go = new GameObject("Panel", typeof(RectTransform));
        MobileButtonsPanel panel = go.AddComponent<MobileButtonsPanel>();
        panel.CloseY = 130f;
        panel.OpenY = -10f;
        panel.OpenButton = new GameObject("Open", typeof(RectTransform)).AddComponent<Button>();
        panel.CloseButton = new GameObject("Close", typeof(RectTransform)).AddComponent<Button>();

        Seconds(0.5f);

        float expected = storedOpen ? -10f : 130f;
        // The panel must already be at its target height, with the close button visible only when
        // it starts open.
        Assert.Equal(expected, panel.TargetY);
        Assert.Equal(expected, ((RectTransform)go.Transform).AnchoredPosition.Y);
        Assert.Equal(openButtons == 1, panel.CloseButton.GameObject.ActiveSelf);

        // The two clicks run without a frame between them, so only the last counts and the panel
        // ends up open whichever state it started in.
        panel.CloseButton.OnClick.Invoke();
        panel.OpenButton.OnClick.Invoke();
        Assert.True(MobileButtonsPanel.ButtonsPanelIsOpen);
        Frames(2);
        // From 130 it has moved 40 towards −10 in two frames, 20 in each; a panel that started
        // open is already there and stays.
        Assert.Equal(storedOpen ? -10f : 130f - 40f, ((RectTransform)go.Transform).AnchoredPosition.Y, 1); // 1000 a second
    }

    /// <summary>
    /// With three levels the index wraps both ways: −1 becomes 2, 3 becomes 0 and 7 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, "High")]
    [InlineData(3, 0, "Low")]
    [InlineData(7, 1, "Medium")]
    public void A_stored_quality_outside_the_levels_wraps_and_is_applied(int stored, int level, string name)
    {
        // Stored before the component is added, because the value is read and corrected at
        // start-up.
        PlayerPrefs.SetInt(QualitySwitch.QualityKey, stored);
        UIText label = NewLabel();
        QualitySwitch quality = label.GameObject.AddComponent<QualitySwitch>();
        quality.CurrentFpsText = label;

        Frames(1);

        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal("Quality: " + name, label.Text);
        quality.Next();
        Assert.Equal((level + 1) % 3, QualitySettings.GetQualityLevel());
        // The fallback of −9 is not a valid level, so a value that was never saved cannot pass by
        // chance.
        Assert.Equal((level + 1) % 3, PlayerPrefs.GetInt(QualitySwitch.QualityKey, -9));
    }

    [Fact]
    public void On_a_phone_the_frame_rate_switch_starts_at_30_and_toggles_60_and_30()
    {
        // Needed only while the component starts, where it picks the first frame rate; it is put
        // back straight afterwards because the settings are shared.
        B.GameSettings.IsMobilePlatform = true;
        UIText label = NewLabel();
        TargetFrameSwitch frames = label.GameObject.AddComponent<TargetFrameSwitch>();
        frames.CurrentFpsText = label;
        Frames(1);
        B.GameSettings.IsMobilePlatform = false;
        Assert.Equal(30, Application.TargetFrameRate);

        // The first switch goes from 30 to 60 and the second returns to 30, so the two rates
        // alternate.
        frames.Switch();
        Assert.Equal("Max FPS: 60", label.Text);
        frames.Switch();
        Assert.Equal(30, Application.TargetFrameRate);
    }

    /// <summary>
    /// Index 0 is "None" and 2 is "Pad B". When the second player takes 2, which the first already
    /// holds, the first falls back to 0 so that one pad never drives both.
    /// </summary>
    [Fact]
    public void Choosing_player_1s_gamepad_for_player_2_sets_player_1_back_to_none()
    {
        var go = new GameObject("Menu");
        Menu menu = go.AddComponent<Menu>();
        menu.GamepadPlayer1 = Choice();
        menu.GamepadPlayer2 = Choice();
        menu.GamepadPlayer1.Value = 2;
        menu.OnGamepadP1Changed(2);

        // The handler is called directly with the index; the choice must reach both the menu's
        // remembered value and the input class that reads the pad.
        menu.OnGamepadP2Changed(2);

        Assert.Equal(0, menu.GamepadPlayer1.Value);
        Assert.Equal(2, Menu.LastSelectedGamepadP2);
        Assert.Equal(2, CarControllerInput.GamepadP2no);
    }

    /// <summary>
    /// Options are added before a value is set, so that indexes 0 to 2 exist.
    /// </summary>
    private static Dropdown Choice()
    {
        Dropdown dropdown = new GameObject("Choice", typeof(RectTransform)).AddComponent<Dropdown>();
        dropdown.AddOptions(["None", "Pad A", "Pad B"]);
        return dropdown;
    }

    /// <summary>
    /// A stored 0 means sound off and forces the volume to 0, whatever the second argument says;
    /// any other value restores that volume.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    public void The_panels_sound_helper_reads_the_games_sound_setting(int stored, float volume)
    {
        PlayerPrefs.SetInt(SoundHelper.SoundKey, stored);

        SoundHelper.ApplySoundSetting();

        Assert.Equal(stored != 0, SoundHelper.IsSoundOn);
        Assert.Equal(stored == 0 ? 0f : volume, AudioListener.Volume);
    }

    /// <summary>
    /// 5 wraps to 5 − 3 = 2, −1 wraps to the last index 2, and a valid 2 is kept. An empty list
    /// gives 0, so no remainder by zero is taken.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 2)]
    [InlineData(2, 3, 2)]
    [InlineData(4, 0, 0)]
    public void A_stored_scheme_index_wraps_into_the_scheme_list(int stored, int count, int expected) =>
        Assert.Equal(expected, MobileUI.StoredIndex(stored, count));
}
