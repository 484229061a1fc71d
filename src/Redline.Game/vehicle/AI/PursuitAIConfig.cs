/*
 * Tunes how the pursuit driver spots its target: what the ray can hit, its height and reach, the
 * range at which obstacles stop mattering, and the seconds between casts.
 */
using Redline.Engine;

namespace Kavo;

[Serializable]
public class PursuitAIConfig
{
    /// <summary>Layers 0, 8, 10, 11, 12, 13, 15 and 17.</summary>
    public LayerMask ObstacleHitMask = new() { Value = 179457 };

    public float HitPointHeight = 0.5f;

    public float VisibilityArea = 150f;

    public float VisibilityAreaIgnoreObstacle = 30f;

    public float HitDellayTime = 5f;
}
