/*
 * Tests where the traffic setup commands put cars and which cars they choose. Pools fills the
 * settings and the scene's type list and runs the pre-cache; Command then builds a setup command
 * on the same models, and a test either executes it and steps frames or calls one of its methods
 * directly. Placement is spread over frames, one car each, so results are read only after Frames.
 * The random source is static on SetupTrafficCommand, so tests that depend on draws seed it or
 * start a ride first.
 */
using Redline.Engine;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

public sealed class TrafficPlacementTests : TrafficWorld
{
    /// <summary>
    /// InGameSceneModel is left unset here; a test that calls Execute has to set it first.
    /// </summary>
    private T Command<T>() where T : SetupTrafficCommand, new() =>
        new() { GameModel = Game, TrafficAIPool = Pool, GameSettingsModel = Settings, PlayersHolder = new() };

    /// <summary>
    /// Makes two pools of the given size. The settings and type list must be set before the
    /// pre-cache runs, because it builds the pools from them.
    /// </summary>
    private void Pools(int size)
    {
        Settings.traficAITemplate = [Template(TrafficAIType.Truck), Template(TrafficAIType.GMS_4x4)];
        Settings.precacheCountForOneTrafficType = size;
        Scene.carAITypes = [TrafficAIType.Truck, TrafficAIType.GMS_4x4];
        PreCache().Execute();
    }

    /// <summary>
    /// 512 / 2 / 10 = 25.6 stands, 256 / 20 = 12.8 is raised to the minimum of 25, and 256 / 4 = 64
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(10, 25.6f)]
    [InlineData(20, 25f)]
    [InlineData(4, 64f)]
    public void Spacing_is_half_the_segment_over_the_count_but_never_below_the_minimum(int count, float spacing)
    {
        Assert.Equal(spacing, SetupTrafficCommand.Spacing(512f, count, 25), 4);
    }

    /// <summary>
    /// The car stands at x 100, so exactly 12 away on either side is still refused and a hundredth
    /// more is accepted.
    /// </summary>
    [Theory]
    [InlineData(112f, true)]
    [InlineData(112.01f, false)]
    [InlineData(88f, true)]
    [InlineData(87.99f, false)]
    public void A_position_within_12_along_the_road_of_a_car_behind_is_refused_whatever_the_lane(float x, bool refused)
    {
        Pools(1);
        TrafficAIView car = Pool.GetPoolByType(TrafficAIType.Truck)!.Get();
        car.Position = new Vector3(100f, 0f, 5f);
        // The car is at z 5 and the place at z -5: 10 m apart sideways, yet only the distance
        // along x decides.
        Assert.Equal(refused, SetupTrafficCommand.IsCollisionPosition(new Vector3(x, 0f, -5f), Vector3.Zero, [car]));
        // With no list of cars behind there is nothing to collide with, so no place is refused.
        Assert.False(SetupTrafficCommand.IsCollisionPosition(new Vector3(x, 0f, 0f), Vector3.Zero, null));
    }

    [Fact]
    public void The_first_segment_gets_one_car_per_frame_spaced_from_50_named_and_driving()
    {
        Pools(4);
        Settings.countTrafficForOneSegmentRoad = 3;
        Settings.minDistanceBetweenCar = 25;
        Scene.roadsSegmentView[0].Model.CurrentTrafic = [];
        var command = Command<PregameSetupTrafficCommand>();
        command.InGameSceneModel = Scene;
        command.Execute();
        RoadSegmentModel model = Segments[0].Model;
        // Execute only starts the placement; the first car comes with the next frame.
        Assert.Empty(model.CurrentTrafic!);
        for (int i = 1; i <= 3; i++)
        {
            Frames(1);
            Assert.Equal(i, model.CurrentTrafic!.Count);
        }

        // Spacing 85.33: car 0 at 85.33 (above 50), car 1 at 170.67, car 2 at 256.
        for (int i = 0; i < 3; i++)
        {
            TrafficAIView car = model.CurrentTrafic![i];
            Assert.True(car.GameObject.ActiveSelf);
            // Car i stands at (i + 1) spacings, because place 0 is one spacing in and not at the
            // segment's start.
            Assert.Equal(512f * 0.5f / 3f * (i + 1), car.Position.X, 2);
            Assert.Equal(90f, car.Rotation, 2);
            Assert.StartsWith(car.OriginalName + "_0_" + i, car.GameObject.Name);
            Assert.Same(Segments[0], car.controller!.roadSegmentView);
            Assert.NotNull(car.controller.AIPath);
        }

        Assert.Equal(3, Game.CarIndex);
    }

    [Fact]
    public void Every_listed_type_is_drawn_and_a_single_type_map_gets_cars()
    {
        // Forty per type, so that 40 draws fit even if they all fall on one type.
        Pools(40);
        var command = Command<PregameSetupTrafficCommand>();
        var seen = new HashSet<TrafficAIType>();
        for (int i = 0; i < 40; i++)
        {
            seen.Add(command.GetRandomTrafficObj(Scene.carAITypes)!.id);
        }

        Assert.Equal(2, seen.Count);
        Assert.Equal(TrafficAIType.Truck, command.GetRandomTrafficObj([TrafficAIType.Truck])!.id);
    }

    [Fact]
    public void Every_placed_driver_draws_its_lane_changes_from_its_own_seed_repeatably()
    {
        Pools(12);
        var command = Command<PregameSetupTrafficCommand>();
        int[] FirstDraws()
        {
            // Reseeding with the same number makes both runs draw the same types and the same
            // driver seeds.
            SetupTrafficCommand.Random = new Random(5);
            var draws = new int[12];
            for (int i = 0; i < draws.Length; i++)
            {
                TrafficAIView car = command.GetRandomTrafficObj(Scene.carAITypes)!;
                command.SetupCarOnRoad(Segments[0], null, new Vector3(30f, 0f, 0f), i, car, false);
                draws[i] = car.controller!.Random.Next(0, 4);
            }

            foreach (TrafficAIView car in Segments[0].Model.CurrentTrafic!)
            {
                // Giving the cars back and emptying the list lets the second run start with full
                // pools and a clear segment.
                Pool.GetPoolByType(car.id)!.Release(car);
            }

            Segments[0].Model.CurrentTrafic!.Clear();
            return draws;
        }

        int[] first = FirstDraws();
        // A lane-1 car draws 0..3: with one shared seed every car drew the same lane, so none went to some lanes.
        Assert.True(first.Distinct().Count() >= 3, string.Join(",", first));
        // The second run, from the same starting seed, must repeat every car's draw in order.
        Assert.Equal(first, FirstDraws());
    }

    [Fact]
    public void Rides_one_after_another_get_different_traffic_draws_and_a_run_repeats_them()
    {
        SetupTrafficCommand.StartRide();
        int first = SetupTrafficCommand.Random.Next();
        SetupTrafficCommand.StartRide();
        int second = SetupTrafficCommand.Random.Next();
        Assert.NotEqual(first, second);

        // Each run (a fresh runtime, as this test has) starts the rides' seeds over: its first ride is always the same.
        Assert.Equal(new Random(SetupTrafficCommand.FirstRideSeed).Next(), first);
    }

    [Fact]
    public void A_placement_whose_pools_were_cleared_ends_quietly()
    {
        Pools(2);
        Settings.countTrafficForOneSegmentRoad = 3;
        var command = Command<PregameSetupTrafficCommand>();
        command.InGameSceneModel = Scene;
        command.Execute();
        Frames(1);
        // One car is placed by now; clearing the pools leaves the remaining two placements with
        // nowhere to take a car from.
        Pool.Clear();
        Frames(3);
        // The car already placed stays listed, and the placement that found no pool added nothing
        // and logged no error.
        Assert.Single(Segments[0].Model.CurrentTrafic!);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void On_the_first_segment_a_car_nearer_than_50_starts_at_50()
    {
        Pools(2);
        Settings.countTrafficForOneSegmentRoad = 10;
        var command = Command<PregameSetupTrafficCommand>();
        command.InGameSceneModel = Scene;
        command.Execute();
        Frames(2);
        List<TrafficAIView> cars = Segments[0].Model.CurrentTrafic!;
        // Ten cars give a spacing of 25.6: car 0 would stand at 25.6 and is moved up to 50, while
        // car 1 at 51.2 is already past it.
        Assert.Equal(50f, cars[0].Position.X, 3);
        Assert.Equal(51.2f, cars[1].Position.X, 3);
    }

    [Fact]
    public void A_map_without_traffic_types_places_nothing_and_says_so()
    {
        // Pools isn't called, so the scene's type list is empty and no pool exists.
        var command = Command<PregameSetupTrafficCommand>();
        command.InGameSceneModel = Scene;
        command.Execute();
        Frames(3);
        Assert.Contains(Log.Lines, l => l.Contains("Setup cars type count: 0 "));
        // Still null rather than an empty list: the command gave up before it made one.
        Assert.Null(Segments[0].Model.CurrentTrafic);
    }

    [Fact]
    public void Density_grows_by_the_step_every_few_segments_up_to_the_maximum()
    {
        Settings.trafficDistanceIncrement = 2;
        Settings.trafficAmountIncrement = 1;
        Settings.countTrafficForOneSegmentRoadMin = 5;
        Settings.countTrafficForOneSegmentRoadMax = 8;
        Settings.countTrafficForOneSegmentRoad = 5;
        var command = Command<SetupTrafficForNextSegmentCommand>();
        int[] counts = new int[8];
        for (int i = 0; i < counts.Length; i++)
        {
            command.IncreaseTraffic(Scene);
            counts[i] = Settings.countTrafficForOneSegmentRoad;
        }

        // The step of 1 comes on every second call: calls 2, 4 and 6 raise the count to 6, 7 and
        // 8, and call 8 is held at the maximum.
        Assert.Equal(new[] { 5, 6, 6, 7, 7, 8, 8, 8 }, counts);
    }

    [Fact]
    public void The_next_segment_skips_places_next_to_cars_still_on_the_current_one()
    {
        Pools(6);
        Settings.countTrafficForOneSegmentRoad = 1;
        Settings.countTrafficForOneSegmentRoadMin = 1;
        // Minimum and maximum are both 1, so a density increase can't add a second car at another
        // place.
        Settings.countTrafficForOneSegmentRoadMax = 1;
        Settings.minDistanceBetweenCar = 25;
        TrafficAIView behind = Pool.GetPoolByType(TrafficAIType.Truck)!.Get();
        // Car 0 of the next segment would stand at 512 + 256.
        behind.Position = new Vector3(512f + 256f - 5f, 0f, 0f);
        Segments[0].Model.CurrentTrafic = [behind];
        Game.CurrentRoad = Segments[0];
        Game.NextRoad = Segments[1];
        var command = Command<SetupTrafficForNextSegmentCommand>();
        command.InGameSceneModel = Scene;
        command.Execute();
        Frames(2);
        Assert.Empty(Segments[1].Model.CurrentTrafic ?? []);
        // The segment counter moves on even though no car could be placed.
        Assert.Equal(1, Scene.currentSegment);
    }
}
