using Redline.Engine;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// A ride from the garage through the map's traffic, ridden by the autopilot, goes exactly the same way whether the
/// physics step shares its wheel and trigger work among helper threads or not: every body, every step, bit for bit.
/// </summary>
public sealed class RideThreadsTests
{
    /// <summary>A freshly booted game that rides once and records every body after every physics step.</summary>
    private sealed class Rider : AutopilotRideFixture
    {
        private readonly BodyTraceRecorder recorder = new();

        public Rider(int threads)
        {
            Redline.Engine.Physics.WheelThreads = threads;
            Runtime.AddSystem(recorder);

            // From GO on: the bike is the autopilot's.
            Dispatcher.AddListener(Redline.Game.Core.Events.EventGlobal.E_StartGameTimerComplete, () => recorder.On = true);
        }

        public (AutopilotRide Ride, List<uint> Trace) RideAndRecord(string map, float seconds)
        {
            AutopilotRide ride = Ride(map, seconds);
            recorder.On = false;
            return (ride, recorder.Trace);
        }
    }

    private static (AutopilotRide Ride, List<uint> Trace) RideWith(int threads)
    {
        using var rider = new Rider(threads);
        return rider.RideAndRecord("desert", 20f);
    }

    [Fact]
    public void A_ride_through_traffic_is_the_same_on_one_thread_and_on_several()
    {
        (AutopilotRide serialRide, List<uint> serial) = RideWith(0);
        (AutopilotRide sharedRide, List<uint> shared) = RideWith(3);

        Assert.False(serialRide.Ended, serialRide.ToString());
        Assert.True(serialRide.CarsAtGo > 0, serialRide.ToString());
        Assert.Equal(serialRide.ToString(), sharedRide.ToString());
        Assert.Equal(serial.Count, shared.Count);
        int first = serial.Zip(shared).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(first == serial.Count, $"the traces part at value {first} of {serial.Count}");
    }
}
