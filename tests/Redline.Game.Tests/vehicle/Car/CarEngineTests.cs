/*
 * Runs real cars through engine starting, stopping, rev limiting and the choice of reverse. Each
 * test sets pedal values on the scripted control, advances frames and reads the car's public
 * state, or collects its events in a list or counter. The first frame above half throttle begins a
 * 0.5 s start routine, and the engine counts as on only when that ends. Tests that need a running
 * engine therefore let at least that long pass first.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Car;

/// <summary>Engine start, rev limiter and the mended engine and creation faults, on a real car.</summary>
public class CarEngineTests : VehicleWorld
{
    [Fact]
    public void An_engine_that_is_off_starts_only_above_half_throttle_and_revs_up_quadratically()
    {
        var (car, control) = Car("Kavo86_Stock");
        var starts = new List<float>();
        car.OnStartEngineAction += starts.Add;
        // Exactly half throttle is not enough, so a full second of it must raise no event and
        // leave the revs at zero.
        control.Acceleration = 0.5f;
        Seconds(1f);
        Assert.False(car.EngineIsOn);
        Assert.Empty(starts);
        Assert.Equal(0f, car.EngineRPM);

        control.Acceleration = 0.6f;
        Frames(1);
        // The event carries the length of the start, 0.5 s, and is raised in the same frame that
        // the throttle passes half.
        Assert.Equal(new[] { 0.5f }, starts);
        float minRpm = car.MinRPM;
        // Frame 24 is 0.48 s in, where the revs are 0.96 squared, about 92% of MinRPM, and the
        // engine still reads as off. The two frames after the loop carry it past 0.5 s.
        for (int frame = 1; frame <= 24; frame++)
        {
            Frames(1);
            float t = frame * Step;
            Assert.False(car.EngineIsOn);
            Assert.Equal(minRpm * (t / 0.5f) * (t / 0.5f), car.EngineRPM, 0);
        }

        Frames(2);
        Assert.True(car.EngineIsOn);
        Assert.Single(starts);
    }

    [Fact]
    public void Stopping_the_engine_while_it_starts_keeps_it_off()
    {
        var (car, control) = Car("Kavo86_Stock");
        control.Acceleration = 1f;
        Frames(5);
        Assert.NotNull(car.StartEngineRoutine);
        // The throttle is released before the stop, since holding it above half would start the
        // engine again.
        control.Acceleration = 0f;
        int stops = 0;
        car.OnStopEngineAction += () => stops++;
        car.StopEngine();
        // This outlasts the 0.5 s start, so a routine left running would have switched the engine
        // on by now.
        Seconds(1f);
        Assert.False(car.EngineIsOn);
        Assert.Equal(0f, car.EngineRPM);
        Assert.Null(car.StartEngineRoutine);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void An_engine_stopped_and_started_again_revs_up_the_same_way_and_makes_no_garbage()
    {
        var (car, control) = Car("Kavo86_Stock");
        var starts = new List<float>();
        car.OnStartEngineAction += starts.Add;
        control.Acceleration = 1f;
        Seconds(1f);
        Assert.True(car.EngineIsOn);
        // Room is reserved so that recording a start can't allocate inside the measured span.
        starts.Capacity = 16;

        long bytes = 0;
        for (int run = 0; run < 3; run++)
        {
            car.StopEngine();
            // Read after StopEngine, so the count covers only the restart. The throttle is still
            // full, so the next frame begins one.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            float first = car.EngineRPM;
            Frames(12);
            float half = car.EngineRPM;
            Seconds(0.5f);
            // The counter is read before the assertions, because those may allocate. The value is
            // overwritten on each run, which leaves the last for the final check.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(car.EngineIsOn);
            Assert.Null(car.StartEngineRoutine);
            Assert.Equal(0f, first);
            // Twelve frames after the first is 0.24 s, so the revs should be 0.48 squared, about
            // 23% of MinRPM.
            Assert.Equal(car.MinRPM * (12 * Step / 0.5f) * (12 * Step / 0.5f), half, 0);
        }

        // The last start (after two before it) made nothing: its steps and handle were the first start's.
        Assert.Equal(4, starts.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_car_without_an_input_source_and_its_engine_off_just_coasts()
    {
        VehicleTuning tuning = VehicleTunings.LoadTraffic("S34_Stock");
        CarController car = VehicleFactory.CreateCar<CarController>(tuning, new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        // CreateCar alone attaches no control, so the pedal and steering values must fall back to
        // zero.
        Assert.Null(car.CarControl);
        Seconds(1f);
        Assert.False(car.EngineIsOn);
        Assert.Equal(0f, car.CurrentAcceleration);
        Assert.Equal(0f, car.HorizontalControl);
    }

    [Fact]
    public void The_rev_limiter_cuts_at_its_rpm_and_recovers()
    {
        // A manual gearbox left in neutral: full throttle revs the engine freely up to the limiter.
        var (car, control) = Car("S34_Race");
        car.Gearbox.AutomaticGearBox = false;
        control.Acceleration = 1f;
        Seconds(1f);

        int cuts = 0;
        bool wasIn = false;
        float lowest = float.MaxValue;
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            Frames(1);
            // Counts only the frame in which the cut-off begins; a cut lasting several frames is
            // still one.
            if (car.InCutOff && !wasIn)
            {
                cuts++;
            }

            wasIn = car.InCutOff;
            highest = MathF.Max(highest, car.EngineRPM);
            // The minimum is tracked only from the first cut on, so that it shows how far a cut
            // drops the revs and not the climb before it.
            if (cuts > 0)
            {
                lowest = MathF.Min(lowest, car.EngineRPM);
            }
        }

        Assert.True(cuts >= 2, "the limiter cut in and out, " + cuts + " cuts; rpm " + car.EngineRPM + " on " + car.EngineIsOn + " gear " + car.CurrentGear + " w " + car.Wheels[2].RPM + " grounded " + car.Wheels[2].IsGrounded);
        Assert.True(highest >= car.Engine.CutOffRPM && highest < car.Engine.MaxRPM + 1f);
        Assert.True(lowest < car.Engine.CutOffRPM && lowest >= car.Engine.TargetCutOffRPM - 1f, "drops to " + lowest);
        Assert.Equal(0, car.CurrentGear);
        Assert.True(car.CurrentSpeed < 0.5f, "neutral drives nothing");
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_selects_reverse_and_swaps_the_pedals()
    {
        var (car, control) = Car("S34_Stock");
        control.Acceleration = 1f;
        // 0.8 s covers the 0.5 s start and leaves some time under power; the car then coasts for 2
        // s before the brake is pressed.
        Frames(40);
        control.Acceleration = 0f;
        Seconds(2f);
        control.BrakeReverse = 1f;
        Seconds(0.5f);
        Assert.Equal(-1, car.CurrentGear);
        // In reverse the brake pedal drives: full brake input reads as full acceleration and no
        // brake.
        Assert.Equal(1f, car.CurrentAcceleration, 2);
        Assert.Equal(0f, car.CurrentBrake);
    }
}
