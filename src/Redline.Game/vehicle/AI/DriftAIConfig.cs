/*
 * Tunes the drift driver's obstacle ray: reach, origin height and seconds between casts.
 */
namespace Kavo;

[Serializable]
public class DriftAIConfig
{
    public float ObstacleHitDistance = 15f;

    public float HitPointHeight = 0.5f;

    public float HitDellayTime = 0.5f;
}
