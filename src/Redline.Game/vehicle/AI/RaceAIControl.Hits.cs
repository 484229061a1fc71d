/*
 * Casts the rays that tell ForwardMove about other vehicles: what is ahead, and whether there is
 * room to move back to the route. Each set runs on its own timer and keeps its last hits in
 * between, so the results read may be as old as that delay.
 */
using Redline.Engine;

namespace Kavo;

public partial class RaceAIControl
{
    /// <summary>The front rays (every <see cref="MainHitDellayTime"/> s): the corner rays slant inwards and cross ahead of the car.</summary>
    public void UpdateMainHits()
    {
        float now = Time.SinceStart;
        if (now - LastMainHitsTime < MainHitDellayTime)
        {
            return;
        }

        AheadRB = null;
        LastMainHitsTime = now;
        // Starts at the maximum so that the first hit wins, and later rays replace it only when
        // nearer.
        DistanceToAheadCollider = float.MaxValue;
        Transform t = Car!.Transform;
        for (int i = 0; i < MainHits.Length; i++)
        {
            Vector3 local = MainHitPoints[i];
            Vector3 origin = t.TransformPoint(local);
            Vector3 direction = t.TransformDirection(new Vector3(-local.X * OffsetForMainHitDirections, 0f, ObstacleHitDistance).Normalized);
            // Index 2, which WantedOffset reads as the centre ray, reaches half as far: 7.5 m of
            // 15.
            float length = i == 2 ? ObstacleHitDistance * 0.5f : ObstacleHitDistance;
            Physics.Raycast(origin, direction, out MainHits[i], length, AiDetectionMask.Value);
            if (MainHits[i].Collider is not null && MainHits[i].Distance < DistanceToAheadCollider)
            {
                DistanceToAheadCollider = MainHits[i].Distance;
                AheadRB = MainHits[i].Rigidbody;
            }
        }
    }

    /// <summary>The rear-corner rays (every <see cref="AdditionalHitDellayTime"/> s): is the space beside the car free?</summary>
    public void UpdateAdditionalHits()
    {
        float now = Time.SinceStart;
        if (now - LastAdditionalHitsTime < AdditionalHitDellayTime)
        {
            return;
        }

        LastAdditionalHitsTime = now;
        Transform t = Car!.Transform;
        Vector3 forward = t.Forward;
        // The car's length is added because these rays start at the back and must first run along
        // its side.
        float length = ObstacleHitDistance + Car.Bounds.Size.Z;
        for (int i = 0; i < AdditionalHits.Length; i++)
        {
            Physics.Raycast(t.TransformPoint(AdditionalHitPoints[i]), forward, out AdditionalHits[i], length, AiDetectionMask.Value);
        }
    }
}
