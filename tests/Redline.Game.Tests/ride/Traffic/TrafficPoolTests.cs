/*
 * Covers the life of pooled traffic cars: pre-filling, taking, giving back, spares past the pool's
 * size, and removal. Fill builds the pools through the real pre-cache command, and the cars live
 * under the spawner's container, so its child count tells how many exist, pooled or not. ReleaseAt
 * replaces the check of what the player sees with a plain x comparison, which lets the release
 * rules be tested without a bike or camera.
 */
using Redline.Engine;
using Redline.Engine.Pool;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

public sealed class TrafficPoolTests : TrafficWorld
{
    /// <summary>A release whose bike stands at a scripted x.</summary>
    private sealed class ReleaseAt : ReleaseTrafficCommand
    {
        public float BikeX;

        /// <summary>
        /// A car level with BikeX counts as seen, so it stays; only one strictly behind is given
        /// back.
        /// </summary>
        public override bool DoesPlayerSeeCar(TrafficAIView car) => car.Position.X >= BikeX;

        /// <summary>
        /// Does nothing, as the tests call ReleaseToPool themselves on one segment's model.
        /// </summary>
        public override void Execute()
        {
        }
    }

    /// <summary>
    /// Three templates are offered, but a pool comes only from a type that is also in the given
    /// list.
    /// </summary>
    private void Fill(int size, params TrafficAIType[] types)
    {
        Settings.traficAITemplate = [Template(TrafficAIType.Truck), Template(TrafficAIType.GMS_4x4), Template(TrafficAIType.S34_Stock)];
        Settings.precacheCountForOneTrafficType = size;
        Scene.carAITypes = types;
        PreCache().Execute();
    }

    [Fact]
    public void Pools_are_made_for_listed_types_with_templates_only_and_are_pre_filled_with_resting_painted_cars()
    {
        Fill(3, TrafficAIType.None, TrafficAIType.Truck, TrafficAIType.GMS_4x4, TrafficAIType.S34_Race);
        Assert.Null(Pool.GetPoolByType(TrafficAIType.S34_Race)); // listed, no template
        Assert.Null(Pool.GetPoolByType(TrafficAIType.S34_Stock)); // template, not listed
        Assert.Null(Pool.GetPoolByType(TrafficAIType.None));
        var trucks = Pool.GetPoolByType(TrafficAIType.Truck)!;
        Assert.Equal(3, trucks.CountInactive);
        // Two types with three cars each, all created up front under the container.
        Assert.Equal(6, Spawner.model.parent!.ChildCount);
        TrafficAIView car = trucks.Get();
        Assert.True(car.Transform.IsChildOf(Spawner.model.parent));
        Assert.False(car.GameObject.ActiveSelf);
        Assert.Equal(car.GameObject.Name, car.OriginalName);
        // Each car keeps its own paint, whatever the template's material holds later.
        Assert.NotSame(car.carMaterial, car.carBodyRenderers[0].SharedMaterial);
    }

    [Fact]
    public void A_pool_of_three_that_gets_a_fourth_car_back_keeps_three()
    {
        var pool = PoolOfThreeGivenBackFourTrucks(out TrafficAIView[] cars);

        // The pool itself holds no more than its size; the fourth car goes to the spares.
        Assert.Equal(3, pool.CountInactive);
        Assert.False(cars[3].GameObject.ActiveSelf);
        // Four children show that the surplus car was switched off but not destroyed.
        Assert.Equal(4, Spawner.model.parent!.ChildCount);
    }

    [Fact]
    public void A_car_given_back_past_the_pools_size_is_taken_again_before_a_new_car_is_made()
    {
        var pool = PoolOfThreeGivenBackFourTrucks(out TrafficAIView[] cars);

        Assert.Equal(1, Pool.SpareCount(TrafficAIType.Truck));

        // A second peak of four takes the three pooled cars and the spare: no fifth car is made.
        var again = new TrafficAIView[4];
        // Pool and spares together hold exactly four, so the last Get has to come from the spares.
        for (int i = 0; i < 4; i++)
        {
            again[i] = pool.Get();
            Assert.False(again[i].PoolRelease);
        }

        Assert.Equal(4, Spawner.model.parent!.ChildCount);
        // Sorted by instance id because the order in which cars come back out doesn't matter, only
        // that they are the same four.
        Assert.Equal(cars.OrderBy(c => c.GetInstanceID()), again.OrderBy(c => c.GetInstanceID()));
        Assert.Equal(0, Pool.SpareCount(TrafficAIType.Truck));

        // A new pool for the type (the next ride) starts without the last ride's spares.
        Pool.Clear();
        Assert.Equal(0, Pool.SpareCount(TrafficAIType.Truck));
    }

    [Theory]
    [InlineData(100f, 0f, false)] // level with the bike, on the road: stays
    [InlineData(100f, -1f, true)] // at -1 it has left the road
    [InlineData(99.9f, 0f, true)] // behind the bike
    [InlineData(300f, -20f, true)] // fallen off ahead
    [InlineData(300f, 0f, false)]
    public void Release_gives_back_the_cars_behind_the_bike_or_off_the_road(float x, float y, bool released)
    {
        Fill(2, TrafficAIType.None, TrafficAIType.Truck);
        var pool = Pool.GetPoolByType(TrafficAIType.Truck)!;
        TrafficAIView car = pool.Get();
        car.Position = new Vector3(x, y, 0f);
        RoadSegmentModel model = Segments[0].Model;
        model.CurrentTrafic = [car];
        var release = new ReleaseAt { BikeX = 100f, TrafficAIPool = Pool, GameModel = Game };
        release.ReleaseToPool(model);
        // Leaving the segment's list and being marked as released go together: a car with only one
        // of them would be lost or used twice.
        Assert.Equal(released, !model.CurrentTrafic.Contains(car));
        Assert.Equal(released, car.PoolRelease);
        if (released)
        {
            Assert.Contains(Log.Lines, l => l.Contains("Release: Truck"));
        }
    }

    [Fact]
    public void A_car_whose_type_has_no_pool_stays_listed()
    {
        Fill(1, TrafficAIType.None, TrafficAIType.Truck);
        // Made straight from the template, as no pool for its type could supply it.
        TrafficAIView stray = EngineObject.Instantiate(Template(TrafficAIType.S34_Stock), Spawner.model.parent!);
        RoadSegmentModel model = Segments[0].Model;
        model.CurrentTrafic = [stray];
        // With the bike at 1000 the car is well behind and due for release, so only the missing
        // pool keeps it listed.
        new ReleaseAt { BikeX = 1000f, TrafficAIPool = Pool, GameModel = Game }.ReleaseToPool(model);
        Assert.Single(model.CurrentTrafic);
    }

    [Fact]
    public void A_car_fallen_below_minus_ten_while_airborne_turns_off()
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 1, x: 100f);
        // z 40 puts it beside the road with no ground to land on, and y -12 is already under the
        // limit of -10.
        car.Position = new Vector3(100f, -12f, 40f);
        Frames(2);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_traffic_removes_every_car_under_the_container_and_clearing_forgets_the_pools()
    {
        Fill(2, TrafficAIType.None, TrafficAIType.Truck, TrafficAIType.GMS_4x4);
        new DestroyTrafficAICommand { InGameSceneModel = Scene }.Execute();
        new ClearTrafficAIPoolCommand { TrafficAIPool = Pool }.Execute();
        // Destroyed objects leave the container only when the frame ends, so the count is read
        // after one more frame.
        Frames(1);
        Assert.Equal(0, Spawner.model.parent!.ChildCount);
        Assert.Null(Pool.GetPoolByType(TrafficAIType.Truck));
    }

    /// <summary>A truck pool filled with three, four trucks taken from it and all four given back.</summary>
    private ObjectPool<TrafficAIView> PoolOfThreeGivenBackFourTrucks(out TrafficAIView[] cars)
    {
        Fill(3, TrafficAIType.None, TrafficAIType.Truck);
        var pool = Pool.GetPoolByType(TrafficAIType.Truck)!;
        cars = new TrafficAIView[4];
        // All four are taken before any is given back; with only three pooled, the last Get has to
        // make a new truck.
        for (int i = 0; i < 4; i++)
        {
            cars[i] = pool.Get();
        }

        for (int i = 0; i < 4; i++)
        {
            pool.Release(cars[i]);
        }

        return pool;
    }
}
