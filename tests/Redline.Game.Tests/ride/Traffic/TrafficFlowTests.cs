/*
 * Runs traffic through a booted ride scene instead of a hand-built road. The constructor rebinds
 * the scene start and next-segment events to full command sequences and binds the mediators, which
 * has to happen before the scene is loaded. The test then carries the bike past three segment
 * triggers and checks the segments' car lists, the release lines in the log and the error log.
 */
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Mediation;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Redline.Game.Tests.Core.Start;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// Traffic in a real ride scene: the ride start and trigger sequences bound with their traffic rows as the context
/// table will bind them, and the bike carried along the road past the cars.
/// </summary>
public sealed class TrafficFlowTests : BootedFixture
{
    public TrafficFlowTests()
    {
        var commands = Binder.GetInstance<ICommandBinder>();
        // Unbinding first drops any commands already bound to the event, so only the ones listed
        // here run.
        commands.Unbind(EventGlobal.E_GameSceneStart);
        commands.Bind(EventGlobal.E_GameSceneStart)
            .To<InitializeInGameSceneModelCommand>()
            .To<SetupPlayerForStartCommand>()
            .To<PregameSetupRoadCommand>()
            .To<PregameSetupTerrainCommand>()
            .To<SetupSecondSegmentRoadOnStartCommand>()
            .To<PreCacheTraficAICommand>()
            .To<PregameSetupTrafficCommand>()
            .InSequence().Pooled();
        commands.Unbind(EventGlobal.E_NextRoadSegmentTriggerEnterFor);
        // The order matters: cars are released while the segments still stand where they were
        // driven, then road and lanes move, and only then are new cars placed on them.
        commands.Bind(EventGlobal.E_NextRoadSegmentTriggerEnterFor)
            .To<ValidationTriggerEnterCommand>()
            .To<ReleasTrafficForCurrentSegmentCommand>()
            .To<ReleasTrafficForNextSegmentCommand>()
            .To<MoveRoadCommand>()
            .To<NextTrafficLinesReInitializeCommand>()
            .To<MoveTerrainCommand>()
            .To<SetupTrafficForNextSegmentCommand>()
            .InSequence().Pooled();
        var mediators = Binder.GetInstance<IMediationBinder>();
        mediators.Bind<RoadSegmentView>().To<RoadSegmentMediator>();
        mediators.Bind<TerrainSegmentView>().To<TerrainSegmentMediator>();
        mediators.Bind<TraficAISpawnerView>().To<TraficAISpawnerMediator>();
        mediators.Bind<TrafficAIView>().To<TrafficAIMediator>();
    }

    [Fact]
    public void A_ride_fills_the_first_segment_then_each_next_one_and_gives_back_the_cars_left_behind()
    {
        SceneManager.LoadScene("desert");
        Frames(10);
        var game = Binder.GetInstance<GameModel>();
        var scene = Binder.GetInstance<InGameSceneModel>();
        var settings = Binder.GetInstance<GameSettingsModel>();
        var pools = Binder.GetInstance<TrafficAIPool>();
        Assert.NotEmpty(scene.carAITypes);
        Assert.NotNull(pools.GetPoolByType(scene.carAITypes[^1]));
        List<TrafficAIView> first = scene.RoadsSegmentView[0].Model.CurrentTrafic!;
        // The setting is an upper limit, as a place can be skipped, so the test asks for at least
        // one car and no more than the limit.
        Assert.InRange(first.Count, 1, settings.countTrafficForOneSegmentRoad);
        Assert.All(first, car => Assert.True(car.GameObject.ActiveSelf && car.Position.X >= 50f));

        PlayerControllerView view = scene.Player!;
        Transform bike = view.BikeController!.Transform;
        Quaternion heading = bike.Rotation;
        int released = 0;
        // 40 m/s for 30 s: past the triggers at 30, 542 and 1054 m.
        for (int i = 0; i < 1500; i++)
        {
            Vector3 at = bike.Position;
            // 0.8 m a frame at 50 frames a second is 40 m/s; height and heading are set anew so
            // that the bike can't fall or turn.
            bike.SetPositionAndRotation(new Vector3(at.X + 0.8f, 0.05f, at.Z), heading);
            // Without this, the physics step would add its own movement to the scripted one.
            view.BikeController.RB.Velocity = Vector3.Zero;
            Frames(1);
        }

        foreach (string line in Log.Lines)
        {
            // A release is counted by the log line it writes, since a released car is no longer in
            // any segment's list to be counted there.
            released += line.Contains("Release: ", StringComparison.Ordinal) ? 1 : 0;
        }

        // 1500 frames of 0.8 m cover 1200 m, which takes in the three triggers; at the same 512 m
        // spacing a fourth would come at 1566 m.
        Assert.Equal(3, game.CountMoveRoad);
        Assert.True(released > 0);
        float bikeX = bike.Position.X;
        foreach (RoadSegmentView road in scene.RoadsSegmentView)
        {
            List<TrafficAIView> cars = road.Model.CurrentTrafic ?? [];
            // A car still listed on a segment must not be back in its pool, or it could be handed
            // out a second time while listed.
            Assert.All(cars, car => Assert.False(car.PoolRelease));
        }

        Assert.NotEmpty(game.NextRoad!.Model.CurrentTrafic!);
        // Errors that mention VehicleDamageController are left out; any other error fails the
        // test.
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.Contains("VehicleDamageController", StringComparison.Ordinal))
            .Select(e => e.Message));
        Assert.True(bikeX > 1054f);
    }
}
