using Redline.Game.Frontend.Garage.Data;

namespace Redline.Game.Content.Garage;

/// <summary>The shipped garage bike list: seven bikes, the first one owned from the start, the others for coins.</summary>
public static class GarageDefaultBikes
{
    /// <summary>The bikes' ids in bike-index order; the vehicle tunings use the same names.</summary>
    public static readonly string[] Ids = { "bike_1", "bike_2", "bike_3", "bike_4", "bike_5", "bike_6", "bike_7" };

    private static readonly string[] Names = { "Hornet 125", "Street 300", "Racer 600", "Voyager 900", "Baron 1200", "Blade 1000", "Titan 1400" };

    private static readonly int[] Costs = { 0, 2000, 5000, 10000, 18000, 30000, 60000 };

    /// <summary>A new copy of the shipped list.</summary>
    public static GarageBikesDataModel Create()
    {
        var bikes = new GarageBike[Ids.Length];
        for (int i = 0; i < bikes.Length; i++)
        {
            bikes[i] = new GarageBike { id = Ids[i], name = Names[i], isLocked = Costs[i] > 0, cost = Costs[i] };
        }

        return new GarageBikesDataModel { garageBikes = bikes };
    }
}
