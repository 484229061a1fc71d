using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Kavo;

public partial class RaceAIControl
{
    /// <summary>Length of the lane-change side rays, m.</summary>
    public const float ChangePathRayLength = 50f;

    /// <summary>Lanes of a road segment.</summary>
    public const int LaneCount = 4;

    /// <summary>One lane-change attempt: draws a target lane and takes it when the side towards it is clear.</summary>
    public void ChangePath()
    {
        int target;
        bool lookLeft;
        if (lineIndex >= LaneCount - 1)
        {
            target = Random.Next(0, LaneCount - 1);
            lookLeft = true;
        }
        else if (lineIndex <= 0)
        {
            target = Random.Next(1, LaneCount);
            lookLeft = false;
        }
        else
        {
            target = Random.Next(0, LaneCount);
            if (target == lineIndex)
            {
                return;
            }

            lookLeft = target < lineIndex;
        }

        Transform t = Car!.Transform;
        CheckHit(t.TransformDirection(lookLeft ? Vector3.Left : Vector3.Right), target);
    }

    /// <summary>Three side rays from the car's middle and 3 m ahead and behind along the road; none hitting a car or bike lets the car take <paramref name="lane"/>.</summary>
    public void CheckHit(Vector3 direction, int lane)
    {
        Vector3 origin = Car!.Transform.Position + Vector3.Up;
        var along = new Vector3(3f, 0f, 0f);
        int mask = _layerMasks.Value;
        if (Physics.Raycast(origin, direction, ChangePathRayLength, mask)
            || Physics.Raycast(origin + along, direction, ChangePathRayLength, mask)
            || Physics.Raycast(origin - along, direction, ChangePathRayLength, mask))
        {
            return;
        }

        TrafficLine[]? lanes = roadSegmentView is not null && roadSegmentView ? roadSegmentView.Model.traficLines : null;
        if (lanes is null || lane < 0 || lane >= lanes.Length || lanes[lane].path is null)
        {
            return;
        }

        // The car now drives that lane, so it is the lane it carries on to the next segment.
        AIPath = lanes[lane].path;
        lineIndex = lane;
        _canChangePath = false;
    }

    /// <summary>Past the end of its segment's lane: on to the lane it drives now on the next segment, or off at the end of the road.</summary>
    public void FindNewPath()
    {
        RoadSegmentView? next = roadSegmentView is not null && roadSegmentView ? roadSegmentView.NextRoadSegmentView : null;
        if (next is null || !next)
        {
            Car!.GameObject.SetActive(false);
            return;
        }

        roadSegmentView = next;
        TrafficLine[] lanes = next.Model.traficLines;
        AIPath = lineIndex >= 0 && lineIndex < lanes.Length ? lanes[lineIndex].path : null;
        ProgressDistance = 0f;
        if (AIPath is null)
        {
            // A segment without that lane cannot take the car.
            Car!.GameObject.SetActive(false);
        }
    }
}
