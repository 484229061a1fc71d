using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>A driver configuration asset carrying the base record and the drift driver's record.</summary>
public class DriftAIConfigAsset : BaseAIConfigAsset
{
    public DriftAIConfig DriftAIConfig = new();
}
