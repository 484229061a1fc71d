using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.ScorePopups;

/// <summary>A pooled object shown over the ride HUD. Its creation and placement come with the score pop-ups.</summary>
public class InGameCanvasObjectView : PoolView
{
    /// <summary>The kind of object (template data).</summary>
    public InGameCanvasObjectId id;

    public InGameCanvasObjectId Id => id;
}
