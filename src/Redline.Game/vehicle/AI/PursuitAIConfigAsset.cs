using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>A driver configuration asset carrying the base record and the pursuit driver's record.</summary>
public class PursuitAIConfigAsset : BaseAIConfigAsset
{
    public PursuitAIConfig PursuitAIConfig = new();
}
