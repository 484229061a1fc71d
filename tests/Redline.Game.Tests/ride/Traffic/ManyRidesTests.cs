using Redline.Engine;
using Redline.Game.Core.Models;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>Ride after ride in one run, from the garage each time: every ride gets its traffic.</summary>
public sealed class ManyRidesTests : AutopilotRideFixture
{
    private static readonly string[] Maps = ["desert", "highway", "snow", "city"];

    [Fact]
    public void Forty_rides_in_a_row_each_get_their_traffic()
    {
        var empty = new List<int>();
        for (int ride = 1; ride <= 40; ride++)
        {
            if (CarsAtGo(Maps[ride % Maps.Length]) == 0)
            {
                empty.Add(ride);
            }
        }

        Assert.Empty(empty);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_ride_left_while_its_start_ad_was_up_does_not_start_later_over_the_next_ride()
    {
        // The third ride of a run opens with an interstitial; the player leaves before it closes.
        CarsAtGo("desert");
        CarsAtGo("desert");
        LeaveDuringTheStartAd("desert");

        Assert.True(CarsAtGo("highway") > 0);
        Assert.True(CarsAtGo("snow") > 0);
        Assert.True(CarsAtGo("city") > 0);
        Assert.Equal(0, Log.Count(LogLevel.Error));
        Assert.Equal(GameStatus.None, Game.GameStatus);
    }
}
