/*
 * Tests the AI drivers on small scenes built in code. OpenPath makes a straight path along the x
 * axis and Driver makes a car with the wanted driver on it; both assemble their object while it is
 * inactive and switch it on last. Some tests then run frames to see how a driver starts by itself,
 * while others call InitDriver and PhysicsUpdate directly to control each step. The target speed
 * is checked as a plain calculation without a scene.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.AI;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Vehicle.AI;

public sealed class BaseAIControlTests : GameFixture
{
    /// <summary>
    /// Five waypoints at equal distances: a length of 100 puts them at x = 0, 25, 50, 75 and 100.
    /// Each carries a speed limit of 30, which the progress test reads back through the driver.
    /// </summary>
    private static AIPath OpenPath(float length, BaseAIConfigAsset? asset = null)
    {
        var go = new GameObject("Path");
        // Stays inactive until the waypoints and the asset are set, so that the path does not wake
        // up empty.
        go.SetActive(false);
        AIPath path = go.AddComponent<AIPath>();
        path.LoopedPath = false;
        path.AIConfigAsset = asset;
        for (int i = 0; i <= 4; i++)
        {
            var p = new GameObject("P" + i);
            p.Transform.SetParent(go.Transform, false);
            p.Transform.Position = new Vector3(length * i / 4f, 0f, 0f);
            path.Waypoints.Add(new WaypointData(p.Transform, 1f, 1f, 30f));
        }

        go.SetActive(true);
        return path;
    }

    /// <summary>
    /// The body and the car controller are added before the driver and the object is activated
    /// last, so the driver finds both when it wakes.
    /// </summary>
    private static T Driver<T>(Vector3 position) where T : BaseAIControl
    {
        var go = new GameObject("Car");
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>();
        go.AddComponent<CarController>();
        T driver = go.AddComponent<T>();
        go.SetActive(true);
        return driver;
    }

    [Fact]
    public void Writing_vertical_splits_it_and_reading_gives_the_sum()
    {
        BaseAIControl driver = Driver<BaseAIControl>(Vector3.Zero);
        // A negative input goes to the brake as a positive amount: -0.4 gives acceleration 0 and
        // brake 0.4. Reading adds the two, so the result is 0.4 and the sign is not kept.
        driver.Vertical = -0.4f;
        Assert.Equal(0f, driver.Acceleration);
        Assert.Equal(0.4f, driver.BrakeReverse, 5);
        Assert.Equal(0.4f, driver.Vertical, 5);
    }

    [Fact]
    public void A_sure_boost_trigger_boosts_until_left_and_a_zero_one_ends_the_previous_boost()
    {
        BaseAIControl driver = Driver<BaseAIControl>(Vector3.Zero);
        AITrigger sure = new GameObject("Sure").AddComponent<AITrigger>();
        sure.BoostProbability = 1f;
        // Its boost probability is left at the default, which has to act as zero: taking this
        // trigger ends the boost of the previous one even though no null came between them.
        AITrigger never = new GameObject("Never").AddComponent<AITrigger>();

        driver.SetActiveTrigger(sure);
        Assert.True(driver.Boost);
        driver.SetActiveTrigger(null);
        Assert.False(driver.Boost);

        driver.SetActiveTrigger(sure);
        driver.SetActiveTrigger(never);
        Assert.False(driver.Boost);
        Assert.Same(never, driver.ActiveTrigger);
    }

    [Fact]
    public void A_base_driver_without_an_asset_logs_and_stays_inert()
    {
        BaseAIControl driver = Driver<BaseAIControl>(Vector3.Zero);
        Frames(1);
        Assert.Contains(Log.Lines, l => l.Contains("AIConfigAsset is Null"));
        // Despite the missing asset the driver has registered itself as the control of its car.
        Assert.Same(driver, driver.Car!.CarControl);
    }

    [Fact]
    public void A_positioning_driver_without_any_path_logs_and_disables_itself()
    {
        PositioningAIControl driver = Driver<PositioningAIControl>(Vector3.Zero);
        Frames(1);
        Assert.Contains(Log.Lines, l => l.Contains("AIPath not found"));
        Assert.False(driver.Enabled);
    }

    [Fact]
    public void A_driver_without_an_asset_takes_the_paths_and_starts_half_a_metre_in_on_the_first_waypoint()
    {
        // The asset is given to the path alone, so a MaxSpeed of 33 on the driver shows that
        // InitDriver took it from there.
        var asset = new BaseAIConfigAsset();
        asset.AIConfig.MaxSpeed = 33f;
        AIPath path = OpenPath(100f, asset);
        PositioningAIControl driver = Driver<PositioningAIControl>(Vector3.Zero);
        driver.AIPath = path;
        driver.InitDriver();
        Assert.Same(asset, driver.AIConfigAsset);
        Assert.Equal(33f, driver.MaxSpeed);
        // The progress starts at 0.5 rather than 0 although the car stands exactly on the first
        // waypoint.
        Assert.Equal(0.5f, driver.ProgressDistance);
    }

    [Fact]
    public void A_standing_car_whose_progress_falls_behind_advances_it_by_half_a_metre_per_pass()
    {
        AIPath path = OpenPath(100f, new BaseAIConfigAsset());
        PositioningAIControl driver = Driver<PositioningAIControl>(Vector3.Zero);
        driver.AIPath = path;
        driver.InitDriver();
        // Moves the car without giving it any speed, so the progress has to catch up through the
        // position alone. From 0.5 in steps of 0.5, the first value past 10.2 is 10.5.
        driver.Car!.Transform.Position = new Vector3(10.2f, 0f, 0f);
        driver.PhysicsUpdate();
        // Whole half-metre passes, stopped once the point is ahead of the car.
        float progress = driver.ProgressDistance;
        // Steps of 0.5 add up exactly in a float, so the remainder is a reliable test for whole
        // passes.
        Assert.Equal(0f, progress % 0.5f, 4);
        Assert.True(driver.ProgressPoint.Position.X >= 10.2f, progress.ToString());
        // The upper bound shows that the loop stops at the first point ahead; one more pass would
        // reach about 11.
        Assert.True(driver.ProgressPoint.Position.X < 10.8f, progress.ToString());
        Assert.Equal(30f, driver.SpeedLimit, 3);
    }

    /// <summary>
    /// From 0 to 30 degrees the speed falls evenly from 80 to 6, so 15 degrees gives 80 - 74 / 2 =
    /// 43. Beyond 30 it rises at the same rate, giving 43 again at 45 and 80 at 60, and it stays at
    /// 80 for 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f)]
    [InlineData(15f, 43f)]
    [InlineData(30f, 6f)]
    [InlineData(45f, 43f)]
    [InlineData(60f, 80f)]
    [InlineData(90f, 80f)]
    public void Target_speed_falls_to_the_minimum_at_the_look_angle_and_rises_again_beyond(float bend, float expected)
    {
        Assert.Equal(expected, RaceAIControl.TargetSpeed(bend, 80f, 6f, 80f, 30f), 3);
    }
}
