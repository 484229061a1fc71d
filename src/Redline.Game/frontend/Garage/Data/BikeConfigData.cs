/*
 * Carries a bike's general tuning as BikeData.bikeConfig; without initialisers, its numbers start
 * at 0 and useMinSpeed at false.
 */
namespace Redline.Game.Frontend.Garage.Data;

[Serializable]
public class BikeConfigData
{
    public float wheelOffsetInMaxRoll;
    public float maxHeightDiffWheelsForChangeCom;
    public float maxPitchAngularInAir;
    public float maxYawAngularInAir;
    public float maxReverseSpeedForCrash;
    public float maxSqrGForceForCrash;
    public float targetReverseSpeed;
    public bool useMinSpeed;
    public float minSpeed;
}
