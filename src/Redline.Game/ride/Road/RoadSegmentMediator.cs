using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Road;

/// <summary>Loads its road segment's view when registered; the segment listens to nothing.</summary>
public class RoadSegmentMediator : BaseMediator
{
    public RoadSegmentView? ViewLoader => GetComponent<RoadSegmentView>();

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        ViewLoader?.LoadView();
    }
}
