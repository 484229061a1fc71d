using Kavo;
using Redline.Engine;
using Redline.Game.Content;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Road;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class RideScenesTests : GameFixture
{
    public RideScenesTests() => GameContent.Install();

    [Theory]
    [InlineData("desert", 2)]
    [InlineData("highway", 3)]
    [InlineData("snow", 4)]
    [InlineData("city", 5)]
    public void Each_map_has_a_ride_scene_with_a_ring_of_road_segments_with_lanes_and_terrain(string map, int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        Frames(1);
        Assert.Equal(map, SceneManager.GetActiveScene().Name);
        InGameSceneStartView start = EngineObject.FindObjectOfType<InGameSceneStartView>()!;
        Assert.Equal(map, start.model.raceId);
        RoadSegmentView[] roads = start.model.roadsSegmentView;
        Assert.True(roads.Length >= 2);
        for (int i = 0; i < roads.Length; i++)
        {
            RoadSegmentModel road = roads[i].Model;
            Assert.Equal(RoadSegmentModel.SegmentLength * i, road.road!.Position.X);
            Assert.True(road.triggerCollider!.IsTrigger);
            Assert.NotEmpty(road.traficLines);
            foreach (TrafficLine lane in road.traficLines)
            {
                AIPath path = lane.Path!;
                Assert.Equal(road.road.Position.X, lane.PathPointStart!.Value.position.X, 3);
                Assert.Equal(RoadSegmentModel.SegmentLength, path.Length, 1);
            }
        }

        TerrainSegmentView[] terrain = start.model.terrainSegmentView;
        Assert.True(terrain.Length >= 2);
        Assert.Equal(4f * RoadSegmentModel.SegmentLength, terrain[0].Model.Lenght);
        Assert.True(RenderSettings.Fog);
        Assert.NotNull(start.model.startPosition);
        Assert.NotNull(start.model.inputController);
        Assert.NotNull(start.model._cameraController);
    }

    [Fact]
    public void A_ride_scene_opened_without_the_game_puts_a_bike_at_the_start_for_a_look()
    {
        SceneManager.LoadScene("highway");
        Frames(6);
        PlayerController player = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.NotNull(player.Vehicle);
        Assert.IsType<BikeController>(player.Vehicle);
        Assert.True(player.Vehicle!.Transform.Position.X < 10f);
    }
}
