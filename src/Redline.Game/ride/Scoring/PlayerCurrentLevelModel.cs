using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The current ride's numbers of one player: four scores (distance, close passes, high speed, opposite direction)
/// and the coins each is worth, the distance, the top speed, the time near top revs and the cars already scored.
/// The bike's ride view adds the high-speed time each frame; the scoring commands fill the rest.
/// </summary>
public class PlayerCurrentLevelModel
{
    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public int TotalDistanceCoins { get; set; }

    public int CloseOvertakesCoins { get; set; }

    public int HightSpeedCoins { get; set; }

    public int OppositeDirectionsCoins { get; set; }

    public int TotalDistanceScore { get; set; }

    public int CloseOvertakesScore { get; set; }

    public int HightSpeedScore { get; set; }

    /// <summary>No rule of the game feeds it; it stays 0.</summary>
    public int OppositeDirectionsScore { get; set; }

    /// <summary>Close passes scored in this ride.</summary>
    public int OvertakingCount { get; set; }

    /// <summary>Names of the traffic cars already scored in this ride.</summary>
    public List<string> OvertakingNames { get; set; } = new(256);

    /// <summary>The bike's position at the last one-second tick (at the start after a reset).</summary>
    public Vector3 LastPositionBySecond { get; set; }

    /// <summary>Distance ridden along the road axis, world units (metres), both directions counted.</summary>
    public float TotalUnitDistance { get; set; }

    /// <summary>Top speed of the ride in the vehicle's speed unit (km/h or mph).</summary>
    public float MaxSpeedInHour { get; set; }

    /// <summary>Distance of the last tick, world units.</summary>
    public float LastUnitDistance { get; set; }

    /// <summary>Seconds ridden with the engine near its top revs in this ride.</summary>
    public float HightSpeedTimerSecondCount { get; set; }

    /// <summary>
    /// Local time of the last <see cref="Clear"/> in seconds since 1970-01-01 00:00. Kept in 64 bits: a 32-bit count
    /// of seconds runs out in January 2038.
    /// </summary>
    public long TotalTimerSecondInt { get; set; }

    /// <summary>The sum of the four coin parts.</summary>
    public int TotalCoins => TotalDistanceCoins + CloseOvertakesCoins + HightSpeedCoins + OppositeDirectionsCoins;

    /// <summary>The sum of the four scores.</summary>
    public int TotalScore => TotalDistanceScore + CloseOvertakesScore + HightSpeedScore + OppositeDirectionsScore;

    /// <summary>The distance in kilometres.</summary>
    public float TotalKmDistance => TotalUnitDistance / 1000f;

    /// <summary>The distance in kilometres rounded to one decimal, halves to even.</summary>
    public float TotalKmDistanceRangeOne => MathF.Round(TotalUnitDistance / 1000f, 1, MidpointRounding.ToEven);

    /// <summary>The top speed truncated toward zero.</summary>
    public int MaxSpeedInHourInt => (int)MaxSpeedInHour;

    /// <summary>The whole seconds near top revs (truncated toward zero).</summary>
    public int HightSpeedTimerSecondCountInt => (int)HightSpeedTimerSecondCount;

    /// <summary>Each of the four scores that went below 0 becomes 0.</summary>
    public void FixScore()
    {
        TotalDistanceScore = Math.Max(0, TotalDistanceScore);
        CloseOvertakesScore = Math.Max(0, CloseOvertakesScore);
        HightSpeedScore = Math.Max(0, HightSpeedScore);
        OppositeDirectionsScore = Math.Max(0, OppositeDirectionsScore);
    }

    /// <summary>Back to an empty ride, stamped with the current local time.</summary>
    public virtual void Clear()
    {
        TotalDistanceScore = 0;
        CloseOvertakesScore = 0;
        HightSpeedScore = 0;
        OppositeDirectionsScore = 0;
        TotalDistanceCoins = 0;
        CloseOvertakesCoins = 0;
        HightSpeedCoins = 0;
        OppositeDirectionsCoins = 0;
        OvertakingCount = 0;
        TotalUnitDistance = 0f;
        MaxSpeedInHour = 0f;
        LastUnitDistance = 0f;
        HightSpeedTimerSecondCount = 0f;
        OvertakingNames.Clear();
        LastPositionBySecond = Vector3.Zero;
        TotalTimerSecondInt = SecondsSince1970(DateTime.Now);
    }

    /// <summary>Seconds from 1970-01-01 00:00 to <paramref name="localTime"/> (read as wall-clock time), rounded half to even.</summary>
    public static long SecondsSince1970(DateTime localTime) =>
        (long)Math.Round((DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified) - LocalEpoch).TotalSeconds, MidpointRounding.ToEven);
}
