/*
 * Covers the values GameSettingsModel holds for a ride: traffic density with its bounds and steps,
 * delays and templates. SetConfig takes traffic values from a race map's parameters,
 * IncreaseTraffic and ResetTrafficComplexity move the density afterwards, and Initialize copies
 * another model that serves as the asset. The tests write the lower-case fields directly to set up
 * a state and read results through fields or properties.
 */
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Core.Models;

public class GameSettingsModelTests : GameFixture
{
    [Theory]
    [InlineData(1.0f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.9f, 4)]
    [InlineData(0.4f, 0)]
    public void SetConfig_truncates_the_distance_increment_then_doubles_it(float increment, int expected)
    {
        // The order matters: 1.5 is cut to 1 and doubled to 2, while doubling first would give 3.
        // Likewise 2.9 gives 4 and not 5, and anything from 0 up to but not including 1 gives 0.
        var model = new GameSettingsModel();

        model.SetConfig(new RaceMapParamsData
        {
            traffic_distance_increment = increment,
            traffic_amount_increment = 3,
            traffic_on_one_segment_road_min = 4,
            traffic_on_one_segment_road_max = 12,
        });

        Assert.Equal(expected, model.trafficDistanceIncrement);
        Assert.Equal(3, model.trafficAmountIncrement);
        Assert.Equal(4, model.countTrafficForOneSegmentRoadMin);
        Assert.Equal(12, model.countTrafficForOneSegmentRoadMax);
        // SetConfig also moves the current density to the new minimum, here from the default 10 to
        // 4.
        Assert.Equal(4, model.CountTrafficForOneSegmentRoad);
    }

    [Theory]
    [InlineData(9, 3, 5, 10, 10)] // clamped to the maximum
    [InlineData(6, 3, 5, 10, 9)]
    [InlineData(6, -4, 5, 10, 5)] // a negative step never goes below the minimum
    [InlineData(3, 1, 5, 10, 5)]
    [InlineData(2, 1, 10, 5, 10)] // minimum above maximum: a sum below the minimum gives the minimum
    [InlineData(9, 1, 10, 5, 5)] // any other sum gives the maximum
    [InlineData(12, 1, 10, 5, 5)]
    public void IncreaseTraffic_adds_one_step_within_the_bounds(int count, int step, int min, int max, int expected)
    {
        // The sum is compared with the minimum first and the maximum second. With crossed bounds
        // 10 and 5, 2 + 1 = 3 is below 10 and gives 10, while 9 + 1 = 10 is not below it and is
        // cut to 5. Math.Clamp cannot replace this, as it throws when the minimum exceeds the
        // maximum.
        var model = new GameSettingsModel
        {
            countTrafficForOneSegmentRoad = count,
            trafficAmountIncrement = step,
            countTrafficForOneSegmentRoadMin = min,
            countTrafficForOneSegmentRoadMax = max,
        };

        model.IncreaseTraffic();

        Assert.Equal(expected, model.countTrafficForOneSegmentRoad);
    }

    [Fact]
    public void ResetTrafficComplexity_goes_back_to_the_minimum()
    {
        var model = new GameSettingsModel { countTrafficForOneSegmentRoad = 17, countTrafficForOneSegmentRoadMin = 6 };

        model.ResetTrafficComplexity();

        Assert.Equal(6, model.CountTrafficForOneSegmentRoad);
    }

    [Fact]
    public void Initialize_copies_the_asset_values_but_not_the_density_bounds_or_increments()
    {
        var bike = new GameObject("bike");
        // The bounds and increments differ from the defaults on purpose, so copying one by mistake
        // would show.
        var asset = new GameSettingsModel
        {
            disableEngineLog = true,
            waitForSecondBeforeGameOverScreen = 3.5f,
            countTrafficForOneSegmentRoad = 14,
            countTrafficForOneSegmentRoadMin = 1,
            countTrafficForOneSegmentRoadMax = 99,
            trafficAmountIncrement = 5,
            trafficDistanceIncrement = 6,
            precacheCountForOneTrafficType = 8,
            minDistanceBetweenCar = 30,
            gameBikes = [bike],
        };
        var model = new GameSettingsModel();

        model.Initialize(asset);

        Assert.True(model.DisableEngineLog);
        Assert.Equal(3.5f, model.WaitForSecondBeforeGameOverScreen);
        // The density is copied without being clamped, so 14 stands although the model's own
        // bounds are still 10 and 10.
        Assert.Equal(14, model.CountTrafficForOneSegmentRoad);
        Assert.Equal(8, model.PrecacheCountForOneTrafficType);
        Assert.Equal(30, model.MinDistanceBetweenCar);
        Assert.Same(bike, model.GameBikes![0]);
        // These four keep the defaults of a new model; SetConfig is what fills them from race
        // data.
        Assert.Equal((10, 10, 1, 1), (model.countTrafficForOneSegmentRoadMin, model.countTrafficForOneSegmentRoadMax, model.trafficAmountIncrement, model.TrafficDistanceIncrement));
    }

    [Fact]
    public void Defaults_hold_for_a_model_that_never_got_the_asset()
    {
        var model = new GameSettingsModel();

        Assert.Equal(2f, model.WaitForSecondBeforeGameOverScreen);
        Assert.Equal(25, model.MinDistanceBetweenCar);
        Assert.Equal(10, model.CountTrafficForOneSegmentRoad);
    }

    [Fact]
    public void GetTrafficAIViewByType_finds_the_first_live_template_of_the_type()
    {
        var dead = new GameObject("dead").AddComponent<TrafficAIView>();
        dead.id = TrafficAIType.Truck;
        // No frame runs between Destroy and the lookup, so a destroyed template must be passed
        // over straight away even though it comes first and its id matches.
        EngineObject.Destroy(dead.GameObject);
        var truck = new GameObject("truck").AddComponent<TrafficAIView>();
        truck.id = TrafficAIType.Truck;
        var model = new GameSettingsModel { traficAITemplate = [dead, truck] };

        Assert.Same(truck, model.GetTrafficAIViewByType(TrafficAIType.Truck));
        Assert.Null(model.GetTrafficAIViewByType(TrafficAIType.S34_Race));
        // A type without a template gives null, and None is no exception, so callers have to
        // handle null.
        Assert.Null(model.GetTrafficAIViewByType(TrafficAIType.None));
    }
}
