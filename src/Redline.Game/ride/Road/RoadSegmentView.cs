using Redline.Engine;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;

namespace Redline.Game.Ride.Road;

/// <summary>
/// A road segment in the scene: holds its record and the segment that follows it along the road, and raises
/// <see cref="EventGlobal.E_NextRoadSegmentTriggerEnterFor"/> when the player's bike enters its trigger.
/// </summary>
public class RoadSegmentView : BaseView, ILoopView<RoadSegmentModel>
{
    public RoadSegmentModel model = new();

    /// <summary>The segment that follows this one along the road, or null at the end of the chain.</summary>
    public RoadSegmentView? nexRoadSegmentView;

    public RoadSegmentModel RoadSegmentModel => model;

    public virtual RoadSegmentModel Model => model;

    public RoadSegmentView? NextRoadSegmentView
    {
        get => nexRoadSegmentView;
        set => nexRoadSegmentView = value;
    }

    /// <summary>Measures the start position and the distance to the trigger point.</summary>
    public override void LoadView()
    {
        Vector3 start = model.road is not null && model.road ? model.road.Position : Transform.Position;
        model.StartPosition = start;
        model.DistanceToTrigger = model.triggerCollider is not null && model.triggerCollider
            ? Vector3.Distance(start, model.triggerCollider.Transform.Position)
            : 0f;
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TagConst.PLAYER))
        {
            return;
        }

        // Off first: one entry per placement, the road step re-arms it a frame after the segment moves.
        if (model.triggerCollider is not null)
        {
            model.triggerCollider.Enabled = false;
        }

        dispatcher?.Dispatch(EventGlobal.E_NextRoadSegmentTriggerEnterFor, model);
    }
}
