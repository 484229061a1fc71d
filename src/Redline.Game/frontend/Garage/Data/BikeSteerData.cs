/*
 * Carries a bike's steering tuning as BikeData.bikeSteerConfig; without initialisers, numbers
 * start at 0 and flags at false.
 */
namespace Redline.Game.Frontend.Garage.Data;

[Serializable]
public class BikeSteerData
{
    public float maxSteerAngle;
    public bool enableSteerLimit;
    public float maxVelocityAngleForHelp;
    public float minSpeedForHelp;
    public float helpDriftIntensity;
    public float maxSpeedForMaxAngularHelp;
    public float driftLimitAngle;
    public float abs;
    public float tcs;
}
