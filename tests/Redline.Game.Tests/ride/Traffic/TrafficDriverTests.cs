/*
 * Checks how a traffic driver behaves on a live two-segment road: handover to the next segment,
 * the single lane change, the bike's passing trigger and braking behind a slower car. Each test
 * puts cars on a lane with Place, lets the world run with Seconds, then reads the controller's
 * path, flags and speed. Positions and times are picked so that the driver crosses the distance
 * that matters, 200 or 500, within the run.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Traffic;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

public sealed class TrafficDriverTests : TrafficWorld
{
    public TrafficDriverTests() : base(segments: 2)
    {
    }

    [Fact]
    public void A_car_past_500_moves_on_to_the_same_lane_of_the_next_segment_and_past_the_last_one_turns_off()
    {
        TrafficAIView car = Place(TrafficAIType.S34_Stock, segment: 0, lane: 2, x: 497f);
        TrafficAIController driver = car.controller!;
        // At the default 15 m/s the 3 m to 500 take about 0.2 s, so the handover falls well inside
        // the run.
        Seconds(1.5f);
        Assert.Same(Segments[1], driver.roadSegmentView);
        Assert.Same(Segments[1].Model.traficLines[2].path, driver.AIPath);
        // Progress is measured along the new path, so it starts low again instead of running on
        // from 500.
        Assert.True(driver.ProgressDistance < 100f);

        // Segment 1 starts at x 512, so this car too is 3 m short of its segment's 500, but no
        // segment follows.
        TrafficAIView last = Place(TrafficAIType.S34_Stock, segment: 1, lane: 1, x: 512f + 497f);
        Seconds(1.5f);
        Assert.False(last.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_car_changes_lane_once_past_200_and_keeps_the_lane_it_drives_on_the_next_segment()
    {
        TrafficAIView car = Place(TrafficAIType.Kavo86_Stock, segment: 0, lane: 0, x: 150f, canChangeLane: true);
        TrafficAIController driver = car.controller!;
        // At 15 m/s the car is near 165 after this second, still short of 200, so nothing may have
        // changed yet.
        Seconds(1f);
        Assert.True(driver._canChangePath);
        Assert.Same(Segments[0].Model.traficLines[0].path, driver.AIPath);

        Seconds(2.5f);
        Assert.False(driver._canChangePath);
        Assert.NotSame(Segments[0].Model.traficLines[0].path, driver.AIPath);
        int lane = Array.FindIndex(Segments[0].Model.traficLines, l => ReferenceEquals(l.path, driver.AIPath));
        // FindIndex gives -1 for a path that is none of the segment's lanes, so the range rules
        // that out as well as lane 0.
        Assert.InRange(lane, 1, 3);
        Assert.Equal(lane, driver.lineIndex);

        // Handed over to the same lane it drives, not back across the lanes to the one it was placed in.
        driver.ProgressDistance = 501f;
        // Called directly with the progress set past 500, so the handover is tested without
        // driving the rest of the segment.
        driver.FindNewPath();
        Assert.Same(Segments[1].Model.traficLines[lane].path, driver.AIPath);
        Assert.False(driver._canChangePath);
    }

    [Theory]
    [InlineData(TrafficAIType.GMS_4x4)]
    [InlineData(TrafficAIType.Kavo86_Stock)]
    [InlineData(TrafficAIType.S34_Race)]
    [InlineData(TrafficAIType.S34_Race_ForCrazyroad)]
    [InlineData(TrafficAIType.S34_Stock)]
    [InlineData(TrafficAIType.Truck)]
    public void A_car_driving_out_of_the_bikes_passing_trigger_reports_itself_once_by_its_tag(TrafficAIType type)
    {
        // A passing trigger like the bike's, on a body held still beside lane 1.
        var rider = new GameObject("Rider");
        rider.Transform.Position = new Vector3(100f, 1f, Segments[0].Model.traficLines[1].PathPointStart!.Value.position.Z + 2.5f);
        Rigidbody body = rider.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        BoxCollider trigger = rider.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Redline.Game.Content.Ride.RideBikeTemplates.PassTriggerSize;
        PassProbe probe = rider.AddComponent<PassProbe>();

        TrafficAIView car = Place(type, segment: 0, lane: 1, x: 90f, speed: 12f);
        Seconds(3f);

        // The car must have gone right past the trigger at 100, or an empty list would only mean
        // that it never left it.
        Assert.True(car.Position.X > 110f, $"the car only got to {car.Position.X}");
        // Comparing the whole list fails on a missing report and also on a second one for the same
        // car.
        Assert.Equal([car.GameObject], probe.Passed);
    }

    private sealed class PassProbe : MonoBehaviour
    {
        public readonly List<GameObject> Passed = new();

        protected override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag(Redline.Game.Core.Constants.TagConst.TRAFFIC_AI))
            {
                Passed.Add(other.GameObject);
            }
        }
    }

    [Fact]
    public void A_car_or_bike_beside_cancels_the_lane_change_attempt()
    {
        LayerMask.SetLayerName(9, "Car");
        TrafficAIView car = Place(TrafficAIType.Kavo86_Stock, segment: 0, lane: 0, x: 150f, canChangeLane: true);
        TrafficAIController driver = car.controller!;
        var blocker = new GameObject("Blocker") { Layer = 9 };
        BoxCollider box = blocker.AddComponent<BoxCollider>();
        // Centred on 256 and 600 long, the box runs from x -44 to 556, so the car finds no gap
        // along the segment.
        box.Size = new Vector3(600f, 3f, 1f);
        box.Center = new Vector3(256f, 1f, 0f);
        Seconds(4f);
        // Past 200 the change was due, so a flag that is still set and an unchanged path mean it
        // was held back.
        Assert.True(driver.progressDistance > 200f);
        Assert.True(driver._canChangePath);
        Assert.Same(Segments[0].Model.traficLines[0].path, driver.AIPath);
    }

    [Fact]
    public void A_car_brakes_behind_a_slower_car_and_follows_it_at_its_speed_without_passing_through()
    {
        TrafficAIView slow = Place(TrafficAIType.Truck, segment: 0, lane: 1, x: 80f, speed: 8f);
        // The cap keeps the truck at 8 m/s; without it the truck could speed up and the other car
        // need not brake.
        slow.controller!.BaseAIConfig.MaxSpeed = 8f;
        TrafficAIView fast = Place(TrafficAIType.S34_Stock, segment: 0, lane: 1, x: 40f, speed: 13f);
        TrafficAIController driver = fast.controller!;
        // Half of both lengths together is the distance between centres at which the bumpers
        // touch.
        float contact = (slow.controller.Car!.Bounds.Size.Z + driver.Car!.Bounds.Size.Z) * 0.5f;
        float smallest = float.MaxValue;
        bool braked = false;
        // Ten seconds in all: 40 m closing at 5 m/s would bring the centres together after 8 s
        // without braking.
        for (int i = 0; i < 100; i++)
        {
            Seconds(0.1f);
            smallest = MathF.Min(smallest, slow.Position.X - fast.Position.X);
            braked |= driver.BrakeReverse > 0f;
        }

        Assert.True(braked);
        Assert.True(smallest > contact - 0.5f, "closest " + smallest + " contact " + contact);
        Assert.True(slow.controller.Car.CurrentSpeed < 10f, "pushed to " + slow.controller.Car.CurrentSpeed);
        // Precision 0 compares the speeds rounded to whole metres per second.
        Assert.Equal(slow.controller.Car.CurrentSpeed, driver.Car.CurrentSpeed, 0);
    }
}
