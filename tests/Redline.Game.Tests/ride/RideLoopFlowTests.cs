using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Mediation;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;
using Redline.Game.Tests.Core.Start;
using Xunit;

namespace Redline.Game.Tests.Ride;

/// <summary>
/// The road loop in a real ride scene: the ride start and trigger sequences bound as the context table will bind
/// them, and the bike carried along the road through the segments' triggers by the physics.
/// </summary>
public sealed class RideLoopFlowTests : BootedFixture
{
    public RideLoopFlowTests()
    {
        var commands = Binder.GetInstance<ICommandBinder>();
        commands.Unbind(EventGlobal.E_GameSceneStart);
        commands.Bind(EventGlobal.E_GameSceneStart)
            .To<InitializeInGameSceneModelCommand>()
            .To<SetupPlayerForStartCommand>()
            .To<PregameSetupRoadCommand>()
            .To<PregameSetupTerrainCommand>()
            .To<SetupSecondSegmentRoadOnStartCommand>()
            .InSequence().Pooled();
        commands.Unbind(EventGlobal.E_NextRoadSegmentTriggerEnterFor);
        commands.Bind(EventGlobal.E_NextRoadSegmentTriggerEnterFor)
            .To<ValidationTriggerEnterCommand>()
            .To<MoveRoadCommand>()
            .To<NextTrafficLinesReInitializeCommand>()
            .To<MoveTerrainCommand>()
            .InSequence().Pooled();
        var mediators = Binder.GetInstance<IMediationBinder>();
        mediators.Bind<RoadSegmentView>().To<RoadSegmentMediator>();
        mediators.Bind<TerrainSegmentView>().To<TerrainSegmentMediator>();
    }

    [Theory]
    [InlineData("desert")]
    [InlineData("city")]
    public void Riding_on_moves_the_road_ahead_at_each_trigger_and_the_terrain_at_the_fourth(string map)
    {
        SceneManager.LoadScene(map);
        Frames(10);
        var game = Binder.GetInstance<GameModel>();
        var scene = Binder.GetInstance<InGameSceneModel>();
        PlayerControllerView view = scene.Player!;
        Transform bike = view.BikeController!.Transform;
        Quaternion heading = bike.Rotation;

        // 40 m/s along the lane for 56 s: past the triggers at 30, 542, 1054, 1566 and 2078 m.
        for (int i = 0; i < 2800; i++)
        {
            Vector3 at = bike.Position;
            bike.SetPositionAndRotation(new Vector3(at.X + 0.8f, 0.05f, at.Z), heading);
            view.BikeController.RB.Velocity = Vector3.Zero;
            Frames(1);
        }

        Assert.InRange(bike.Position.X, 2100f, 2300f);
        Assert.Equal(5, game.CountMoveRoad);
        Assert.Equal(1, game.CountMoveTerrain);
        RoadSegmentView[] roads = scene.RoadsSegmentView;
        Assert.Equal(new[] { 1536f, 2048f, 2560f }, new[] { roads[0].Model.road!.Position.X, roads[1].Model.road!.Position.X, roads[2].Model.road!.Position.X });
        Assert.Same(roads[2], scene.LastRoadSegmentView);
        Assert.Equal(2048f, scene.TerrainSegmentView[1].Model.transform!.Position.X);
        Assert.True(scene.TerrainSegmentView[1].GameObject.ActiveInHierarchy);

        // The bike has no damage controller yet, so the start's repair is logged as missing; nothing else may fail.
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.Contains("VehicleDamageController", StringComparison.Ordinal))
            .Select(e => e.Message));
    }
}
