using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>Driving configuration shared by the AI drivers of a path; the drivers' settings come with the traffic drivers.</summary>
public abstract class BaseAIConfigAsset : EngineObject
{
}
