using Redline.Engine;
using Redline.Game.Content.Data;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Content.Vehicles;

/// <summary>Reads the shipped vehicle tunings. A missing or broken file is logged and replaced by a safe built-in
/// tuning, so a ride always gets a drivable vehicle.</summary>
public static class VehicleTunings
{
    /// <summary>The bikes, light and quick first, heavy and fast last.</summary>
    public static readonly string[] BikeNames = { "bike_1", "bike_2", "bike_3", "bike_4", "bike_5", "bike_6", "bike_7" };

    /// <summary>The traffic car types, by the names of the traffic type enumeration (None excluded).</summary>
    public static readonly string[] TrafficTypeNames =
        { "GMS_4x4", "Kavo86_Stock", "S34_Race", "S34_Race_ForCrazyroad", "S34_Stock", "Truck" };

    public static string BikePath(string name) => "Vehicles/Bikes/" + name + ".json";

    public static string TrafficPath(string type) => "Vehicles/Traffic/" + type + ".json";

    /// <summary>The tuning of a bike ("bike_1" … "bike_7").</summary>
    public static VehicleTuning LoadBike(string name) => Load(BikePath(name), name, isBike: true);

    /// <summary>The tuning of a traffic car type (for example "GMS_4x4").</summary>
    public static VehicleTuning LoadTraffic(string type) => Load(TrafficPath(type), type, isBike: false);

    /// <summary>The tuning of a traffic type; <see cref="TrafficAIType.None"/> has none and gets the built-in car.</summary>
    public static VehicleTuning LoadTraffic(TrafficAIType type)
    {
        if (type == TrafficAIType.None)
        {
            Debug.LogWarning("Vehicle tuning for traffic type None asked; using the built-in one");
            return Fallback("None", isBike: false);
        }

        return LoadTraffic(type.ToString());
    }

    private static VehicleTuning Load(string relativePath, string name, bool isBike)
    {
        string? text = ContentFiles.Exists(relativePath) ? ContentFiles.ReadText(relativePath) : null;
        if (text is null)
        {
            Debug.LogWarning("Vehicle tuning '" + relativePath + "' is missing; using the built-in one");
            return Fallback(name, isBike);
        }

        VehicleTuning? tuning = VehicleTuningJson.Read(text, relativePath);
        if (tuning is null || tuning.Wheels.Length < (isBike ? 2 : 3) || (isBike && tuning.Bike is null))
        {
            Debug.LogError("Vehicle tuning '" + relativePath + "' is not usable; using the built-in one");
            return Fallback(name, isBike);
        }

        if (string.IsNullOrEmpty(tuning.VehicleName))
        {
            tuning.VehicleName = name;
        }

        return tuning;
    }

    private static VehicleTuning Fallback(string name, bool isBike)
    {
        VehicleTuning tuning = isBike ? BuiltInTunings.Bike() : BuiltInTunings.Car();
        tuning.VehicleName = name;
        tuning.DisplayName = name;
        return tuning;
    }
}
