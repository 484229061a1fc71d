namespace Kavo;

/// <summary>Tuning of the lane-following driver: obstacle rays and sideways moves.</summary>
[Serializable]
public class RaceAIConfig
{
    /// <summary>0..1: how little a car slows for the car ahead.</summary>
    public float Aggressiveness = 0.5f;

    /// <summary>Length of the front rays, m.</summary>
    public float ObstacleHitDistance = 15f;

    /// <summary>Height of the ray origins above the car's origin, m.</summary>
    public float HitPointHeight = 0.5f;

    /// <summary>Sideways speed towards the wanted offset, m/s at full rate.</summary>
    public float ChangeHorizontalOffsetSpeed = 3f;

    public float OffsetForMainHitPoints = 0.7f;

    public float OffsetForMainHitDirections = 0.8f;

    public float OffsetForAdditionalHitPoints = 1.2f;

    /// <summary>Seconds between two updates of the front rays.</summary>
    public float MainHitDellayTime = 0.4f;

    /// <summary>Seconds between two updates of the rear-corner rays.</summary>
    public float AdditionalHitDellayTime = 0.6f;
}
