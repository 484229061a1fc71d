using Kavo;

namespace Redline.Game.Content.Vehicles;

/// <summary>One vehicle's shipped tuning: body, wheels, drive-model configs and look. Read from
/// "content/Vehicles/Bikes/{name}.json" or "content/Vehicles/Traffic/{type}.json".</summary>
[Serializable]
public sealed class VehicleTuning
{
    /// <summary>The vehicle's name (a bike's remote tuning key, or the traffic type's name).</summary>
    public string VehicleName = string.Empty;

    /// <summary>Name shown to the player.</summary>
    public string DisplayName = string.Empty;

    public BodyTuning Body = new();

    /// <summary>Wheels in template order (a bike: front, rear).</summary>
    public WheelTuning[] Wheels = Array.Empty<WheelTuning>();

    public EngineConfig Engine = new();

    public GearboxConfig Gearbox = new();

    public SteerConfig Steer = new();

    /// <summary>The bike's own tuning; null for cars.</summary>
    public BikeConfig? Bike;

    public VehicleLook Look = new();
}
