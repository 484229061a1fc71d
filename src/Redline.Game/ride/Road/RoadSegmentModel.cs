using Redline.Engine;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Ride.Road;

/// <summary>One road segment of the ride scene: its root, mesh, trigger, placement offset, lanes and current traffic.</summary>
[Serializable]
public class RoadSegmentModel
{
    /// <summary>Length of every segment along +X, in world units.</summary>
    public const float SegmentLength = 512f;

    /// <summary>Root of the segment; moving it moves the mesh, the trigger and the lane waypoints.</summary>
    public Transform? road;

    /// <summary>The road mesh's renderer (not used by the loop).</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The volume the bike enters; its world position is the segment's trigger point.</summary>
    public Collider? triggerCollider;

    /// <summary>Placement offset: x is added only in a ride's first layout, y and z at every placement.</summary>
    public Vector3 offset;

    /// <summary>The segment's traffic lanes.</summary>
    public TrafficLine[] traficLines = [];

    public Transform? Transform => road;

    public MeshRenderer? MeshRenderer => meshRenderer;

    public Collider? TriggerCollider => triggerCollider;

    public Vector3 Offset => offset;

    public TrafficLine[] TraficLines => traficLines;

    /// <summary>World position of <see cref="road"/> when the view loaded.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>Traffic cars placed on this segment; made by the traffic placement on first use.</summary>
    public List<TrafficAIView>? CurrentTrafic { get; set; }

    /// <summary>Straight-line distance from <see cref="StartPosition"/> to the trigger point, measured when the view loaded.</summary>
    public float DistanceToTrigger { get; set; }

    public float Lenght => SegmentLength;

    public Vector3 LenghtOffset => new(SegmentLength, 0f, 0f);

    /// <summary>Empties <see cref="CurrentTrafic"/> (the same list stays) when it exists.</summary>
    public void ClearForNewGame() => CurrentTrafic?.Clear();
}
