using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Garage;

/// <summary>The mediator of <see cref="GarageBikesHolderView"/>; the holder view needs nothing beyond the base's handling.</summary>
public class BikeVisualizerMediator : BaseMediator
{
}
