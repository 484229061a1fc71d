namespace Redline.Game.Frontend.Garage.Data;

/// <summary>A bike's remote tuning (remote keys "bike_1" … "bike_7"), copied over its shipped configuration at ride start.</summary>
[Serializable]
public class BikeData
{
    public string bikeName = string.Empty;
    public BikeConfigData bikeConfig = new();
    public BikeEngineData bikeEngineConfig = new();
    public BikeGearboxData bikeGearboxConfig = new();
    public BikeSteerData bikeSteerConfig = new();
}
