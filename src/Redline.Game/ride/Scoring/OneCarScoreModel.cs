using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The close-pass rule of the game settings: <see cref="score"/> points when the bike's trigger leaves a traffic car
/// that is no farther than √<see cref="sqrDistanceToCar"/> on the ground plane.
/// </summary>
[Serializable]
public class OneCarScoreModel : IScoreCase
{
    /// <summary>Points per close pass.</summary>
    public int score;

    /// <summary>Colour of the "+N" pop-up.</summary>
    public Color color = Color.White;

    /// <summary>The distance the squared one stands for, metres; nothing reads it.</summary>
    public float distanceToCar;

    /// <summary>Squared ground-plane distance (m²) at or under which a pass counts.</summary>
    public float sqrDistanceToCar;

    public ScoreCaseId id = ScoreCaseId.OneCar;

    public ScoreCaseId Id
    {
        get => id;
        set => id = value;
    }

    public int Score => score;

    public float DistanceToCar => distanceToCar;

    public float SqrDistanceToCar => sqrDistanceToCar;

    public Color Color => color;
}
