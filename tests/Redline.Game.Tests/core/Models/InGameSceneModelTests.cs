/*
 * Tests how a long-lived InGameSceneModel takes over references from the model a scene supplies.
 * Initialize copies most references, leaves the race id and counters alone, and searches the scene
 * for the input holder and the HUD where they are unset. Real engine objects are needed for those
 * searches, hence the fixture.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Core.Models;

public class InGameSceneModelTests : GameFixture
{
    [Fact]
    public void Initialize_copies_the_scene_references_but_not_the_race_id_or_counters()
    {
        var start = new GameObject("start").Transform;
        var scene = new InGameSceneModel { raceId = "desert", startPosition = start, carAITypes = [TrafficAIType.Truck], currentSegment = 5 };
        var model = new InGameSceneModel { raceId = "snow" };

        model.Initialize(scene);

        Assert.Same(start, model.StartPositionRotation);
        Assert.Equal([TrafficAIType.Truck], model.CarAITypes);
        // The race id belongs to the receiving model, so loading a scene must not overwrite the
        // chosen race; the segment count likewise stays 0 and not the scene's 5.
        Assert.Equal("snow", model.RaceId);
        Assert.Equal(0, model.CurrentSegment);
    }

    [Fact]
    public void Initialize_takes_the_road_terrain_and_bike_and_finds_an_unset_input_holder_in_the_scene()
    {
        var roads = new[] { new GameObject("r0").AddComponent<Redline.Game.Ride.Road.RoadSegmentView>() };
        var terrain = new[] { new GameObject("t0").AddComponent<Redline.Game.Ride.Road.TerrainSegmentView>() };
        var input = new GameObject("input").AddComponent<Kavo.CarControllerInput>();
        var last = roads[0];
        var scene = new InGameSceneModel { roadsSegmentView = roads, terrainSegmentView = terrain, lastRoadSegmentView = last };
        var model = new InGameSceneModel();

        model.Initialize(scene);

        Assert.Same(roads, model.RoadsSegmentView);
        Assert.Same(terrain, model.TerrainSegmentView);
        // The scene model left its input holder unset, so this one can only come from a search of
        // the live scene.
        Assert.Same(input, model.InputController);
        // The last road segment is not carried over, although the scene model has one set.
        Assert.Null(model.LastRoadSegmentView);
        Assert.Null(model.CameraController);
    }

    [Fact]
    public void The_hud_is_looked_up_by_name_only_while_it_is_dead_or_unset()
    {
        var hud = new GameObject("GamePanelUI").AddComponent<Canvas>();
        var model = new InGameSceneModel();

        model.Initialize(new InGameSceneModel());
        Assert.Same(hud, model.Hud);

        // A second canvas of the same name must not displace a HUD that is still alive, so
        // repeated calls keep the reference stable.
        var other = new GameObject("GamePanelUI").AddComponent<Canvas>();
        model.Initialize(new InGameSceneModel());
        Assert.Same(hud, model.Hud);

        EngineObject.Destroy(hud.GameObject);
        // The frame lets the destruction finish, after which the held reference counts as dead and
        // the lookup by name runs again.
        Frames(1);
        model.Initialize(new InGameSceneModel());
        Assert.Same(other, model.Hud);
    }

    [Fact]
    public void Initialize_without_a_scene_model_logs_and_keeps_its_values()
    {
        var model = new InGameSceneModel { carAITypes = [TrafficAIType.GMS_4x4] };

        // A missing scene model is reported as an error in the log and not thrown, and the earlier
        // values stay usable.
        model.Initialize(null);

        Assert.Equal([TrafficAIType.GMS_4x4], model.CarAITypes);
        Assert.Contains((LogLevel.Error, "InGameSceneModel is null"), Log.Entries);
    }
}
