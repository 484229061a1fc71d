using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Ride.Scoring;

/// <summary>Base of the close-pass commands: reads the passed car from the event and measures it against the bike.</summary>
public abstract class ScoreCommad : BaseUpdatePlayerCommand
{
    /// <summary>The main player's bike, or none outside a ride.</summary>
    public BikeController? Bike
    {
        get
        {
            BikeController? bike = PlayersHolder.MainPlayer?.ControllerView?.bikeController;
            return bike is not null && bike ? bike : null;
        }
    }

    /// <summary>The event's close-pass data, or none (logged) when it is not one or its car is gone.</summary>
    public TryAddScoreModel? GetEventModel()
    {
        if (eventData?.Data is not TryAddScoreModel model)
        {
            LogError("Model is null");
            return null;
        }

        if (model.Car is null || !model.Car)
        {
            LogError("Car object is null");
            return null;
        }

        return model;
    }

    /// <summary>
    /// The name a car is scored under: its placed name, unique in the ride. The trigger may report one of the car's
    /// collider objects, whose names every car shares, so the name is taken from the car's own root.
    /// </summary>
    public static string CarName(GameObject car)
    {
        TrafficAIView? view = car.GetComponentInParent<TrafficAIView>(includeInactive: true);
        return view is not null && view ? view.GameObject.Name : car.Name;
    }

    /// <summary>Squared distance from the bike to the car on the ground plane (height ignored); 0 without a bike.</summary>
    public float CalculateSqrDistanceToBike(GameObject car)
    {
        BikeController? bike = Bike;
        if (bike is null)
        {
            return 0f;
        }

        Vector3 a = bike.Transform.Position;
        Vector3 b = car.Transform.Position;
        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return (dx * dx) + (dz * dz);
    }

    /// <summary>True when the car is on the bike's left (+Z) or level with it.</summary>
    public bool CarToLeftOfBike(GameObject car)
    {
        BikeController? bike = Bike;
        return bike is null || car.Transform.Position.Z >= bike.Transform.Position.Z;
    }
}
