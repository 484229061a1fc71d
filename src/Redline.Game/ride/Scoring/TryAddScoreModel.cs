using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>A score attempt for a traffic car the bike passed (the data of a close-pass event).</summary>
public class TryAddScoreModel
{
    public TryAddScoreModel()
    {
    }

    public TryAddScoreModel(GameObject? car) => Car = car;

    /// <summary>The passed car's object.</summary>
    public GameObject? Car { get; set; }
}
