using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>A driver configuration asset carrying the base record and the race driver's record.</summary>
public class RaceAIConfigAsset : BaseAIConfigAsset
{
    public RaceAIConfig RaceAIConfig = new();
}
