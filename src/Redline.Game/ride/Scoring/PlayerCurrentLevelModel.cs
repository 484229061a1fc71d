using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The current ride's numbers of one player. The bike's ride view fills the high-speed time and the start position;
/// scores, coins and the other counters are added with the scoring code.
/// </summary>
public class PlayerCurrentLevelModel
{
    /// <summary>Seconds ridden with the engine near its top revs in this ride.</summary>
    public float HightSpeedTimerSecondCount { get; set; }

    /// <summary>The bike's position at the last one-second tick (at the start after a reset).</summary>
    public Vector3 LastPositionBySecond { get; set; }

    public int TotalDistanceScore { get; set; }

    public int CloseOvertakesScore { get; set; }

    public int HightSpeedScore { get; set; }

    public int OppositeDirectionsScore { get; set; }

    /// <summary>Distance ridden along the road axis, world units (metres).</summary>
    public float TotalUnitDistance { get; set; }

    /// <summary>The sum of the four scores.</summary>
    public int TotalScore => TotalDistanceScore + CloseOvertakesScore + HightSpeedScore + OppositeDirectionsScore;

    /// <summary>The distance in kilometres.</summary>
    public float TotalKmDistance => TotalUnitDistance / 1000f;

    /// <summary>The distance in kilometres rounded to one decimal, halves to even.</summary>
    public float TotalKmDistanceRangeOne => MathF.Round(TotalUnitDistance / 1000f, 1, MidpointRounding.ToEven);

    /// <summary>Back to an empty ride.</summary>
    public virtual void Clear()
    {
        TotalDistanceScore = 0;
        CloseOvertakesScore = 0;
        HightSpeedScore = 0;
        OppositeDirectionsScore = 0;
        TotalUnitDistance = 0f;
        HightSpeedTimerSecondCount = 0f;
        LastPositionBySecond = Vector3.Zero;
    }
}
