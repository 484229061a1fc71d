namespace Kavo;

/// <summary>Tuning of every AI driver: speeds, how far ahead it aims and when it reverses or resets.</summary>
[Serializable]
public class BaseAIConfig
{
    /// <summary>Upper bound of the target speed, m/s.</summary>
    public float MaxSpeed = 80f;

    /// <summary>Lower bound of the target speed, m/s.</summary>
    public float MinSpeed = 6f;

    /// <summary>Gain from steering angle to steering input.</summary>
    public float SetSteerAngleMultiplayer = 2f;

    /// <summary>Route distance from the progress to the target point, m.</summary>
    public float OffsetToTargetPoint = 5f;

    /// <summary>Extra target distance per m/s of speed.</summary>
    public float SpeedFactorToTargetPoint = 0.5f;

    /// <summary>Route distance from the progress to the turn-prediction point, m.</summary>
    public float OffsetTurnPrediction = 11f;

    /// <summary>Extra prediction distance per m/s of speed.</summary>
    public float SpeedFactorToTurnPrediction = 0.6f;

    /// <summary>Bend angle (degrees) at which the target speed falls to <see cref="MinSpeed"/>.</summary>
    public float LookAngleSppedFactor = 30f;

    /// <summary>Seconds stuck before a reverse.</summary>
    public float ReverseWaitTime = 2f;

    /// <summary>Seconds a reverse lasts.</summary>
    public float ReverseTime = 2f;

    /// <summary>Stuck again sooner than this many seconds after a reverse: reset instead.</summary>
    public float BetweenReverseTimeForReset = 6f;
}
