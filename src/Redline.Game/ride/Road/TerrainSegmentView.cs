using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Road;

/// <summary>A terrain piece in the scene; the terrain step moves it ahead.</summary>
public class TerrainSegmentView : BaseView, ILoopView<TerrainSegmentModel>
{
    public TerrainSegmentModel model = new();

    public virtual TerrainSegmentModel Model => model;
}
