using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>Driving configuration of AI drivers (and of the drivers of a path that have none of their own).</summary>
public class BaseAIConfigAsset : EngineObject
{
    /// <summary>The base record every driver reads.</summary>
    public BaseAIConfig AIConfig = new();
}
