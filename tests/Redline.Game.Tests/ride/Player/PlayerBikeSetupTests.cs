/*
 * Checks how a ride start builds the player's bike, fills it from the remote configuration and
 * puts it back on a restart. SpawnBike comes first in all tests but the one without a scene model,
 * since it supplies the View, Bike and Scene that the others read. Expected values come from the
 * same remote records the ride uses, so a change of tuning data does not break the tests. The
 * tuning assets are shared between the bike's copies, so a write through one view shows in the
 * template too.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Player;
using Redline.Game.Services.RemoteConfig;
using Xunit;

namespace Redline.Game.Tests.Ride.Player;

public sealed class PlayerBikeSetupTests : RideSceneFixture
{
    [Fact]
    public void The_ride_start_spawns_the_garage_bike_at_the_start_bound_to_the_player_controller()
    {
        SpawnBike();
        Transform start = StartView.model.startPosition!;
        Assert.NotNull(Scene.Player);
        // Same, not Equal: the player, the controller singleton and the scene model must point at
        // the very objects in the scene, not at copies.
        Assert.Same(View, Players.MainPlayer!.ControllerView);
        Assert.Equal("bike_1", Players.MainPlayer.CurrentBikeName);
        Assert.Equal(start.Position, Bike.Transform.Position);
        Assert.Same(Bike, PlayerController.Instance!.Vehicle);
        Assert.True(Bike.IsPlayerVehicle);
        Assert.Same(StartView.model.roadsSegmentView, Scene.RoadsSegmentView);
        Assert.Same(StartView.model.inputController, Scene.InputController);
        Assert.Same(StartView.model._cameraController, Scene.CameraController);
    }

    [Fact]
    public void The_ride_start_takes_the_maps_traffic_parameters_from_the_remote_configuration()
    {
        // The expected traffic numbers are read from the configuration itself, so they follow its
        // contents.
        RaceMapsConfigParamsData config =
            RemoteConfigController.appController.GetJSON<RaceMapsConfigParamsData>(GameConstants.EndlessRaceMapsParamsConfig)!;
        RaceMapParamsData desert = config.endless_race_maps.Find(m => m.race_id == "desert")!;
        SpawnBike();
        Assert.Equal(desert.traffic_on_one_segment_road_min, Settings.countTrafficForOneSegmentRoadMin);
        Assert.Equal(desert.traffic_on_one_segment_road_max, Settings.countTrafficForOneSegmentRoadMax);
        Assert.Equal(desert.traffic_types.Count, Scene.CarAITypes.Length);
    }

    [Fact]
    public void A_ride_start_without_a_scene_model_spawns_nothing()
    {
        // The command runs here without SpawnBike. It must log the null model and return before it
        // creates a player view.
        Run(new InitializeInGameSceneModelCommand(), "desert");
        Assert.Contains(Log.Lines, l => l.Contains("InGameSceneModel is null", StringComparison.Ordinal));
        Assert.Null(EngineObject.FindObjectOfType<PlayerControllerView>());
    }

    [Fact]
    public void The_bikes_remote_record_is_copied_field_by_field_into_the_shared_assets_and_the_bike()
    {
        SpawnBike();
        BikeData remote = RemoteConfigController.appController.GetJSON<BikeData>("bike_1")!;
        EngineConfig engine = View.engineConfig!.model;
        // The curve is kept by reference, to show later that the copy left this object in place.
        AnimationCurve torqueCurve = engine.MotorTorqueFromRpmCurve;
        // Each of the four assets gets a value that the copy has to overwrite. Without them the
        // test could pass on values left by the spawn. The boost flag is set to the opposite of
        // the remote one, as a bool has no third value to mark it with.
        engine.MaxRPM = -1f;
        engine.EnableBoost = !remote.bikeEngineConfig.enableBoost;
        View.bikeConfig!.model.MinSpeed = -1f;
        View.steerConfig!.model.TCS = -1f;
        View.gearboxConfig!.model.MainRatio = -1f;

        // SetupConfigs works in two stages: the remote record goes into the assets, then the
        // assets' values go into the bike's own records. The assertions follow that order.
        View.SetupConfigs();

        BikeConfigData b = remote.bikeConfig;
        BikeConfig bike = View.bikeConfig.model;
        // The two arrays are compared position by position, so a new field has to be added at the
        // same place in both. A swap of two fields shows up when their values differ.
        Assert.Equal(
            new object[] { b.wheelOffsetInMaxRoll, b.maxHeightDiffWheelsForChangeCom, b.maxPitchAngularInAir, b.maxYawAngularInAir, b.maxReverseSpeedForCrash, b.maxSqrGForceForCrash, b.targetReverseSpeed, b.useMinSpeed, b.minSpeed },
            new object[] { bike.WheelOffsetInMaxRoll, bike.MaxHeightDiffWheelsForChangeCom, bike.MaxPitchAngularInAir, bike.MaxYawAngularInAir, bike.MaxReverseSpeedForCrash, bike.MaxSqrGForceForCrash, bike.TargetReverseSpeed, bike.UseMinSpeed, bike.MinSpeed });

        BikeEngineData e = remote.bikeEngineConfig;
        Assert.Equal(
            new object[] { e.maxMotorTorque, e.maxRPM, e.minRPM, e.rpmEngineToRPMWheelsFast, e.rpmEngineToRPMWheelsSlow, e.speedLimit, e.cutOffRPM, e.targetCutOffRPM, e.cutOffTime, e.enableTurbo, e.turboIncreaseSpeed, e.turboDecreaseSpeed, e.turboAdditionalTorque, e.enableBoost, e.boostAmount, e.boostAdditionalPower, e.probabilityBackfire, e.rpmToNextGear, e.rpmToPrevGearDiff },
            new object[] { engine.MaxMotorTorque, engine.MaxRPM, engine.MinRPM, engine.RPMEngineToRPMWheelsFast, engine.RPMEngineToRPMWheelsSlow, engine.SpeedLimit, engine.CutOffRPM, engine.TargetCutOffRPM, engine.CutOffTime, engine.EnableTurbo, engine.TurboIncreaseSpeed, engine.TurboDecreaseSpeed, engine.TurboAdditionalTorque, engine.EnableBoost, engine.BoostAmount, engine.BoostAdditionalPower, engine.ProbabilityBackfire, engine.RPMToNextGear, engine.RPMToPrevGearDiff });

        BikeGearboxData g = remote.bikeGearboxConfig;
        GearboxConfig gearbox = View.gearboxConfig.model;
        Assert.Equal(
            new object[] { g.changeUpGearTime, g.changeDownGearTime, g.automaticGearBox, g.mainRatio, g.hasRGear, g.reversGearRatio },
            new object[] { gearbox.ChangeUpGearTime, gearbox.ChangeDownGearTime, gearbox.AutomaticGearBox, gearbox.MainRatio, gearbox.HasRGear, gearbox.ReversGearRatio });
        // The gear ratios are a collection and are compared on their own, element by element.
        Assert.Equal(g.gearsRatio, gearbox.GearsRatio);

        BikeSteerData s = remote.bikeSteerConfig;
        SteerConfig steer = View.steerConfig.model;
        Assert.Equal(
            new object[] { s.maxSteerAngle, s.enableSteerLimit, s.maxVelocityAngleForHelp, s.minSpeedForHelp, s.helpDriftIntensity, s.maxSpeedForMaxAngularHelp, s.driftLimitAngle, s.abs, s.tcs },
            new object[] { steer.MaxSteerAngle, steer.EnableSteerLimit, steer.MaxVelocityAngleForHelp, steer.MinSpeedForHelp, steer.HelpDriftIntensity, steer.MaxSpeedForMaxAngularHelp, steer.DriftLimitAngle, steer.ABS, steer.TCS });

        // The curves stay as the asset holds them; the bike's own records take the assets' values.
        Assert.Same(torqueCurve, engine.MotorTorqueFromRpmCurve);
        // One field from each of the four assets is enough to show that its values reached the
        // bike.
        Assert.Equal(engine.MaxRPM, Bike.Engine.MaxRPM);
        Assert.Equal(bike.MinSpeed, Bike.Bike.MinSpeed);
        Assert.Equal(steer.TCS, Bike.Steer.TCS);
        Assert.Equal(gearbox.MainRatio, Bike.Gearbox.MainRatio);
    }

    [Fact]
    public void Riding_through_the_first_segments_trigger_raises_its_entry()
    {
        SpawnBike();
        // Recording starts before the first frame, so an entry raised during the five settling
        // frames is not lost.
        List<object?> entries = Record(Redline.Game.Core.Events.EventGlobal.E_NextRoadSegmentTriggerEnterFor);
        Frames(5);
        for (int i = 0; i < 150 && entries.Count == 0; i++)
        {
            // The speed is set anew in each frame, so drag and the bike's own control cannot stop
            // it short. At 12 m/s, 150 frames of 0.02 s cover at most about 36 m.
            Bike.RB.Velocity = Bike.Transform.Forward * 12f;
            Frames(1);
        }

        Assert.Same(Scene.RoadsSegmentView[0].Model, Assert.Single(entries));
        // The trigger is off after its entry, so the same segment cannot report the bike a second
        // time.
        Assert.False(Scene.RoadsSegmentView[0].Model.triggerCollider!.Enabled);
    }

    [Fact]
    public void The_ride_bikes_share_their_tuning_assets_between_copies()
    {
        SpawnBike();
        PlayerControllerView template = Settings.GameBikes![0].GetComponent<PlayerControllerView>()!;
        // The asset is one object for the template and the spawned bike, while the bike controller
        // is the copy's own. Tuning written to the asset therefore outlasts this bike.
        Assert.Same(template.engineConfig, View.engineConfig);
        Assert.NotSame(template.bikeController, View.bikeController);
    }

    [Fact]
    public void A_restart_puts_the_bike_back_at_the_start_repaired_upright_and_with_a_cleared_ride()
    {
        SpawnBike();
        Frames(10);
        // The bike is left far down the road, in the air and rolled by 70 degrees, so that
        // position, height and lean all have to be restored.
        Bike.Transform.SetPositionAndRotation(new Vector3(300f, 4f, 3f), Quaternion.Euler(0f, 90f, 70f));
        Bike.InCrash = true;
        Bike.BlockControl = true;
        // The timer gets a value other than zero, or the check for a cleared level would prove
        // nothing.
        Players.MainPlayer!.Level.HightSpeedTimerSecondCount = 12f;

        Run(new SetupPlayerForStartCommand());

        Transform start = StartView.model.startPosition!;
        Assert.Equal(start.Position, Bike.Transform.Position);
        // The angle between the two rotations is compared to two decimals, since rotations carry
        // rounding errors and a quaternion and its negative mean the same turn.
        Assert.Equal(0f, Quaternion.Angle(start.Rotation, Bike.Transform.Rotation), 2);
        Assert.False(Bike.IsCrash());
        Assert.False(Bike.BlockControl);
        Assert.Equal(Vector3.Zero, Bike.RB.Velocity);
        Assert.Equal(0f, Players.MainPlayer.Level.HightSpeedTimerSecondCount);
        // The last sampled position has to move with the bike; left at its old value it would
        // still point to where the previous ride stood.
        Assert.Equal(start.Position, Players.MainPlayer.Level.LastPositionBySecond);
        Assert.True(Camera.Main!.Enabled);
    }
}
