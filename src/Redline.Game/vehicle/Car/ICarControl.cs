namespace Kavo;

/// <summary>The driver's wishes, read by the drive model every physics step.</summary>
public interface ICarControl
{
    /// <summary>Throttle 0..1.</summary>
    float Acceleration { get; }

    /// <summary>Brake, or throttle in reverse, 0..1.</summary>
    float BrakeReverse { get; }

    /// <summary>Steering -1 (left) .. 1 (right).</summary>
    float Horizontal { get; }

    /// <summary>Pitch -1..1 (the bike's centre-of-mass shift and in-air rotation).</summary>
    float Pitch { get; }

    bool HandBrake { get; }

    bool Boost { get; }
}
