using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.ScorePopups;
using Redline.Game.Ride.Scoring;
using Redline.Game.Tests.Ride.Flow;

namespace Redline.Game.Tests.Ride.Scoring;

/// <summary>Close passes and the one-second tick in a ride started from the garage, through the game's bindings.</summary>
public sealed class ClosePassRideTests : RideFlowFixture
{
    private PlayerModel Main => Binder.GetInstance<PlayersHolderModel>().MainPlayer!;

    /// <summary>Holds the bike at a round spot, so offsets from it are exact in floats.</summary>
    private Vector3 PlaceBike()
    {
        var at = new Vector3(100f, Bike.Transform.Position.Y, 0f);
        Bike.Transform.Position = at;
        return at;
    }

    private void Pass(GameObject car) => Dispatcher.Dispatch(EventGlobal.E_TryAddScore, new TryAddScoreModel(car));

    private static GameObject CarAt(string name, Vector3 position)
    {
        var car = new GameObject(name);
        car.Transform.Position = position;
        return car;
    }

    private static InGameScoreValueView[] ShownPopups() =>
        EngineObject.FindObjectsOfType<InGameScoreValueView>().Where(v => v.GameObject.ActiveInHierarchy).ToArray();

    [Theory]
    [InlineData(0f, 9f, true, -300f)]      // exactly at the rule's squared distance (81), on the left
    [InlineData(9f, 0f, true, -300f)]      // level with the bike counts as left
    [InlineData(-6.9f, -3.5f, true, 300f)] // the next lane on the right, as the trigger lets it go
    [InlineData(6.9f, 3.5f, true, -300f)]
    [InlineData(0f, 9.01f, false, 0f)]
    [InlineData(-6.9f, 7f, false, 0f)]     // two lanes over
    public void A_pass_scores_within_the_rules_distance_and_pops_up_on_the_cars_side(float dx, float dz, bool scores, float popupX)
    {
        StartRide();
        Vector3 bike = PlaceBike();

        Pass(CarAt("S34_Stock_0_4", bike + new Vector3(dx, 1.2f, dz)));

        PlayerCurrentLevelModel level = Main.Level;
        Assert.Equal(scores ? 50 : 0, level.CloseOvertakesScore);
        Assert.Equal(scores ? 1 : 0, level.OvertakingCount);
        Assert.Equal(scores ? 5 : 0, level.CloseOvertakesCoins);
        InGameScoreValueView[] shown = ShownPopups();
        if (scores)
        {
            InGameScoreValueView popup = Assert.Single(shown);
            Assert.Equal("+50", popup.textGui!.Text);
            Assert.Equal(popupX, popup.rectTr!.AnchoredPosition.X);
        }
        else
        {
            Assert.Empty(shown);
        }
    }

    [Fact]
    public void Close_passes_in_a_running_ride_make_no_garbage_beyond_their_pop_ups_tween_handles()
    {
        long[] bytes = BytesPerPass(40);
        // The first passes make the pooled commands, the pop-ups and the list of scored cars; after them a pass
        // costs only the handles of its pop-up's tweens (and now and then the scored-car list growing).
        Assert.True(bytes[8..].Average() < 160, string.Join(", ", bytes));
    }

    [Fact]
    public void Once_the_pop_ups_are_made_a_close_pass_and_its_pop_up_make_no_garbage()
    {
        long[] bytes = BytesPerPass(60);

        // The pass with its pop-up's tweens (their playing is the ride's frames, which the ride test watches). Until
        // the runtime has optimised the pass's code, its log line boxes the score once (24 B); then nothing.
        Assert.True(bytes[8..].All(b => b <= 24) && bytes[8..].Count(b => b == 0) >= 8, string.Join(", ", bytes));
    }

    [Fact]
    public void Each_pop_up_shows_the_rules_points_at_the_time_of_its_pass()
    {
        StartRide();
        Vector3 bike = PlaceBike();
        OneCarScoreModel rule = Binder.GetInstance<GameSettingsModel>().oneCarScoreModel;
        int points = rule.score;
        try
        {
            Pass(CarAt("Truck_0_1", bike + new Vector3(-7f, 0f, 3.5f)));
            Pass(CarAt("Truck_0_2", bike + new Vector3(-7f, 0f, 3.5f)));
            rule.score = 20;
            Pass(CarAt("Truck_0_3", bike + new Vector3(-7f, 0f, 3.5f)));
        }
        finally
        {
            rule.score = points;
        }

        Assert.Equal(["+20", "+50", "+50"], ShownPopups().Select(p => p.textGui!.Text).Order());
        Assert.Equal(120, Main.Level.CloseOvertakesScore);
    }

    [Fact]
    public void A_car_scores_once_but_one_that_passed_too_far_can_score_on_a_closer_pass()
    {
        StartRide();
        Vector3 bike = PlaceBike();
        GameObject near = CarAt("Truck_0_1", bike + new Vector3(-7f, 0f, 3.5f));
        GameObject far = CarAt("Truck_0_2", bike + new Vector3(-7f, 0f, 10f));

        Pass(near);
        Pass(near);
        Pass(far);
        Assert.Equal((50, 1), (Main.Level.CloseOvertakesScore, Main.Level.OvertakingCount));

        far.Transform.Position = bike + new Vector3(-7f, 0f, -3f);
        Pass(far);
        Assert.Equal((100, 2), (Main.Level.CloseOvertakesScore, Main.Level.OvertakingCount));
        Assert.Equal(new[] { "Truck_0_1", "Truck_0_2" }, Main.Level.OvertakingNames);
    }

    [Fact]
    public void A_car_reported_through_one_of_its_colliders_is_scored_under_its_own_name_once()
    {
        StartRide();
        Vector3 bike = PlaceBike();
        // Two pooled cars of one type, named as the placement names them.
        Transform[] cars = EngineObject.FindObjectsOfType<Redline.Game.Ride.Traffic.TrafficAIView>(includeInactive: true)
            .GroupBy(v => v.id).First(g => g.Count() >= 2).Take(2).Select(v => v.Transform).ToArray();
        cars[0].GameObject.Name = "Car_5_0";
        cars[1].GameObject.Name = "Car_5_1";
        foreach (Transform car in cars)
        {
            car.Position = bike + new Vector3(-7f, 0f, 3.5f);
            GameObject body = car.Find("BodyCollider")?.GameObject ?? car.GetChild(0).GameObject;
            Pass(body);
            Pass(body);
        }

        Assert.Equal(2, Main.Level.OvertakingCount);
        Assert.Equal(cars.Select(c => c.GameObject.Name), Main.Level.OvertakingNames);
    }

    [Fact]
    public void No_pass_counts_once_the_bike_crashed_or_the_ride_ended()
    {
        StartRide();
        Vector3 bike = PlaceBike();
        Bike.InCrash = true;
        Pass(CarAt("S34_Race_0_1", bike + new Vector3(-7f, 0f, 3.5f)));
        Bike.InCrash = false;
        Game.GameStatus = GameStatus.GameEnd;
        Pass(CarAt("S34_Race_0_2", bike + new Vector3(-7f, 0f, 3.5f)));
        Assert.Equal(0, Main.Level.CloseOvertakesScore);
    }

    [Fact]
    public void The_tick_counts_distance_along_the_road_in_both_directions_and_keeps_the_top_speed()
    {
        StartRide();
        List<float> distances = new();
        Dispatcher.AddListener(EventGlobal.E_UpdateCurrentLevelTotalDistance, e => distances.Add(((PlayerCurrentLevelModel)e.Data!).TotalUnitDistance));
        PlayerCurrentLevelModel level = Main.Level;
        Vector3 start = PlaceBike();
        level.LastPositionBySecond = start;

        Bike.Transform.Position = start + new Vector3(30f, 0f, 2f);  // sideways does not count
        Dispatcher.Dispatch(EventGlobal.E_BySecond);
        Bike.Transform.Position = start + new Vector3(10f, 0f, 2f);  // backwards does
        Dispatcher.Dispatch(EventGlobal.E_BySecond);

        Assert.Equal(new[] { 30f, 50f }, distances);
        Assert.Equal(20f, level.LastUnitDistance);
        Assert.Equal(5, level.TotalDistanceScore);
        Assert.Equal(1, level.TotalDistanceCoins);
        Assert.True(level.MaxSpeedInHour >= Bike.SpeedInHour);
    }

    /// <summary>
    /// Starts a ride and scores <paramref name="count"/> close passes of cars beside the bike, 20 frames apart: the
    /// bytes each pass allocated on the main thread (every pass counted).
    /// </summary>
    private long[] BytesPerPass(int count)
    {
        StartRide();
        Frames(100);
        var cars = new GameObject[count];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = new GameObject("S34_Stock_9_" + i);
        }

        // Close passes are logged: with no capture open the line is written without a string.
        Log.Dispose();
        object key = EventGlobal.E_TryAddScore;
        var attempt = new TryAddScoreModel();
        long[] bytes = new long[cars.Length];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i].Transform.Position = Bike.Transform.Position + new Vector3(-7f, 0f, 3.5f);
            attempt.Car = cars[i];
            long before = GC.GetAllocatedBytesForCurrentThread();
            Dispatcher.Dispatch(key, attempt);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            Frames(20);
        }

        Assert.Equal(cars.Length, Main.Level.OvertakingCount);
        return bytes;
    }
}
