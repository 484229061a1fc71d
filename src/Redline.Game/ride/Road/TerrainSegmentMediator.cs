using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Road;

/// <summary>The terrain piece's mediator; a piece listens to nothing and loads nothing.</summary>
public class TerrainSegmentMediator : BaseMediator
{
}
