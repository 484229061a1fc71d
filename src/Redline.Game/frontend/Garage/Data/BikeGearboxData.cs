/*
 * Carries a bike's gearbox tuning as BikeData.bikeGearboxConfig; gearsRatio starts as an empty
 * array, not null.
 */
namespace Redline.Game.Frontend.Garage.Data;

[Serializable]
public class BikeGearboxData
{
    public float changeUpGearTime;
    public float changeDownGearTime;
    public bool automaticGearBox;
    public float[] gearsRatio = Array.Empty<float>();
    public float mainRatio;
    public bool hasRGear;
    public float reversGearRatio;
}
