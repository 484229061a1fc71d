/*
 * Checks how traffic cars' drivers behave step by step: resetting and reversing when stuck, trying
 * a lane change, coping with a broken position and drifting back to the lane. The stuck-car test
 * swaps a recording race driver into a copied car and lets simulated time run. The others place an
 * ordinary traffic car, set the driver's state by hand and then either call one driver method
 * directly or advance a few frames.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Traffic;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

public sealed class RaceDriverStepTests : TrafficWorld
{
    /// <summary>The package's race driver (it reverses), noting when each reverse starts.</summary>
    private sealed class RecordingDriver : RaceAIControl
    {
        public readonly List<float> ReverseStarts = new();

        public int ReverseSteps;

        public override void ReverseMove()
        {
            ReverseSteps++;
            // A zero timer marks the first step of a reverse. The check must come before the base
            // call, which works on the same timer.
            if (ReverseTimer == 0f)
            {
                ReverseStarts.Add(Time.SinceStart);
            }

            base.ReverseMove();
        }
    }

    /// <summary>
    /// Builds a car whose own controller is replaced by the recording driver. The object stays
    /// inactive until the driver has its config, segment, path and position, and InitDriver runs
    /// last, on the active car.
    /// </summary>
    private RecordingDriver RaceCar(float x)
    {
        TrafficAIView template = Template(TrafficAIType.S34_Stock);
        TrafficAIView car = EngineObject.Instantiate(template, Spawner.model.parent!);
        car.GameObject.SetActive(false);
        EngineObject.DestroyImmediate(car.controller!);
        RecordingDriver driver = car.GameObject.AddComponent<RecordingDriver>();
        // Taken from the template, because the copy's own controller has just been destroyed.
        driver.AIConfigAsset = template.controller!.AIConfigAsset;
        var line = Segments[0].Model.traficLines[1];
        // The lane index must match the line picked above, or segment and path would disagree.
        driver.SetRoadSegmentView(Segments[0], 1);
        driver._canChangePath = false;
        driver.AIPath = line.path;
        car.Position = new Vector3(x, 0.05f, line.PathPointStart!.Value.position.Z);
        car.Rotation = 90f;
        car.GameObject.SetActive(true);
        driver.InitDriver();
        return driver;
    }

    [Fact]
    public void A_stuck_car_is_reset_in_the_first_six_seconds_then_reverses_for_two_seconds()
    {
        RecordingDriver driver = RaceCar(100f);
        var wall = new GameObject("Wall");
        BoxCollider box = wall.AddComponent<BoxCollider>();
        // The near face is at x = 105.5, just ahead of the car at 100, and the box spans z -20 to
        // 20, leaving no way round within the road.
        box.Center = new Vector3(106f, 1f, 0f);
        box.Size = new Vector3(1f, 2f, 40f);
        var resets = new List<float>();
        driver.Car!.AfterResetVehicleAction += () => resets.Add(Time.SinceStart);

        // Long enough for the early resets, a reverse starting after 6 seconds and its two
        // seconds, yet the step count below covers the whole run, so much of a second reverse
        // would fail it.
        Seconds(10.5f);
        Assert.NotEmpty(resets);
        Assert.True(resets[0] < 6f && resets[0] >= 2f, "first reset at " + resets[0]);
        Assert.NotEmpty(driver.ReverseStarts);
        Assert.True(driver.ReverseStarts[0] > 6f, "reverse at " + driver.ReverseStarts[0]);
        // Two seconds of reverse steps, then one that ends it.
        Assert.InRange(driver.ReverseSteps, 100, 102);
    }

    [Fact]
    public void The_traffic_driver_ends_a_reverse_at_once()
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 1, x: 100f);
        TrafficAIController driver = car.controller!;
        driver.Reverse = true;
        // A timer already at 0.3 stands for a reverse under way; a single call must clear both
        // flag and timer.
        driver.ReverseTimer = 0.3f;
        driver.ReverseMove();
        Assert.False(driver.Reverse);
        Assert.Equal(0f, driver.ReverseTimer);
    }

    [Theory]
    [InlineData(200f, false)]
    [InlineData(200.5f, true)]
    public void A_lane_change_is_tried_only_past_200(float progress, bool tried)
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 0, x: 100f, canChangeLane: true);
        TrafficAIController driver = car.controller!;
        driver.Car!.Transform.Position = new Vector3(199f, 0.05f, driver.Car.Transform.Position.Z);
        driver.ProgressDistance = progress;
        // The progress point is read from the path at the same distance, so the two agree when the
        // step runs.
        driver.ProgressPoint = driver.AIPath!.GetRoutePoint(progress);
        driver.PhysicsUpdate();
        // An attempt clears the flag, so a flag still set means no attempt. The limit is strict:
        // exactly 200 does not count.
        Assert.Equal(tried, !driver._canChangePath);
    }

    [Fact]
    public void A_car_whose_position_is_not_a_number_is_logged_and_turned_off()
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 1, x: 100f);
        car.controller!.Car!.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        // One direct call is enough: the same step that meets the bad position logs it, switches
        // the car off and drops its path.
        car.controller.PhysicsUpdate();
        Assert.Contains(Log.Lines, l => l.Contains("Nan Error"));
        Assert.False(car.GameObject.ActiveSelf);
        Assert.Null(car.controller.AIPath);
    }

    [Fact]
    public void With_nothing_beside_or_ahead_the_offset_drifts_back_to_the_lane_at_a_fifth_of_the_sideways_speed()
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 1, x: 100f, speed: 15f);
        TrafficAIController driver = car.controller!;
        driver.CurrentHorizontalOffset = 1f;
        Frames(10);
        // The drift is linear: ten frames, one step each, take 10 * 0.2 = 2 steps' worth of full
        // sideways speed off the starting offset of 1.
        float expected = 1f - 10 * 0.2f * Step * driver.ChangeHorizontalOffsetSpeed;
        Assert.Equal(expected, driver.CurrentHorizontalOffset, 3);
    }
}
