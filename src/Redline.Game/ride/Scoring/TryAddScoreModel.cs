using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>A score attempt for a traffic car the bike passed.</summary>
public class TryAddScoreModel
{
    /// <summary>The passed car's object.</summary>
    public GameObject? Car { get; set; }
}
