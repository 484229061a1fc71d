/*
 * Carries the engine part of a bike's tuning as BikeData.bikeEngineConfig. No field has an
 * initialiser, so a new instance holds 0 and false throughout, and the class itself checks no
 * ranges.
 */
namespace Redline.Game.Frontend.Garage.Data;

[Serializable]
public class BikeEngineData
{
    public float maxMotorTorque;
    public float maxRPM;
    public float minRPM;
    public float rpmEngineToRPMWheelsFast;
    public float rpmEngineToRPMWheelsSlow;
    public float speedLimit;
    public float cutOffRPM;
    public float targetCutOffRPM;
    public float cutOffTime;
    public bool enableTurbo;
    public float turboIncreaseSpeed;
    public float turboDecreaseSpeed;
    public float turboAdditionalTorque;
    public bool enableBoost;
    public float boostAmount;
    public float boostAdditionalPower;
    public float probabilityBackfire;
    public float rpmToNextGear;
    public float rpmToPrevGearDiff;
}
