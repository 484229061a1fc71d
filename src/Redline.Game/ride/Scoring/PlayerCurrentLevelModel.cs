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

    /// <summary>Back to an empty ride.</summary>
    public virtual void Clear()
    {
        HightSpeedTimerSecondCount = 0f;
        LastPositionBySecond = Vector3.Zero;
    }
}
