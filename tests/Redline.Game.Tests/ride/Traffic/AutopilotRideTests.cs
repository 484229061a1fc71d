using Xunit.Abstractions;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// Two minutes of riding through traffic on each map, started from the garage and ridden with the keys by the tests'
/// own lane-choosing autopilot: the ride lasts, passing cars counts as close passes, passed cars go back to their pools,
/// and nothing is logged as an error.
/// </summary>
public sealed class AutopilotRideTests : AutopilotRideFixture
{
    private readonly ITestOutputHelper output;

    public AutopilotRideTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData("desert")]
    [InlineData("highway")]
    [InlineData("snow")]
    [InlineData("city")]
    public void Two_minutes_through_traffic_pass_cars_close_and_give_the_passed_ones_back(string map)
    {
        AutopilotRide ride = Ride(map, 120f);
        output.WriteLine(ride.ToString());

        Assert.False(ride.Ended, ride.ToString());
        Assert.True(ride.ClosePasses > 0, ride.ToString());
        Assert.True(ride.Releases > 0, ride.ToString());
        Assert.Empty(ride.Errors);
    }
}

/// <summary>
/// Ten autopilot rides per map in one run, one after another from the garage: how many reach two minutes. Off by
/// default (about three minutes of machine time); run with REDLINE_RIDE_COUNTS=1 set and read the test output.
/// </summary>
public sealed class AutopilotRideCounts : AutopilotRideFixture
{
    private readonly ITestOutputHelper output;

    public AutopilotRideCounts(ITestOutputHelper output) => this.output = output;

    [RideCountFact]
    public void Ten_rides_per_map()
    {
        int rides = int.TryParse(Environment.GetEnvironmentVariable("REDLINE_RIDE_COUNTS"), out int n) && n > 1 ? n : 10;
        // REDLINE_RIDE_BIKE=N rides bike_N instead of the garage's first bike.
        if (int.TryParse(Environment.GetEnvironmentVariable("REDLINE_RIDE_BIKE"), out int bike) && bike >= 1)
        {
            Binder.GetInstance<Redline.Game.Frontend.Garage.BikesGarageModel>().SaveSelectedBikeIndex(bike - 1);
            output.WriteLine("riding bike_" + bike);
        }

        foreach (string map in new[] { "desert", "highway", "snow", "city" })
        {
            int full = 0;
            for (int i = 0; i < rides; i++)
            {
                AutopilotRide ride = Ride(map, 120f);
                full += ride.Ended ? 0 : 1;
                output.WriteLine(ride + (ride.Errors.Count > 0 ? " first error: " + ride.Errors[0] : ""));
            }

            output.WriteLine($"== {map}: {full} of {rides} rides reach 120 s");
            foreach (string note in Notes)
            {
                output.WriteLine("   " + note);
            }

            Notes.Clear();
        }
    }
}

/// <summary>A fact that runs only when REDLINE_RIDE_COUNTS is set.</summary>
public sealed class RideCountFactAttribute : FactAttribute
{
    public RideCountFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("REDLINE_RIDE_COUNTS")))
        {
            Skip = "Counts many rides; set REDLINE_RIDE_COUNTS to run it.";
        }
    }
}
