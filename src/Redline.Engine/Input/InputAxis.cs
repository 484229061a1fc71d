namespace Redline.Engine;

/// <summary>
/// A named axis of the input settings. Key axes move toward the held direction at <see cref="Sensitivity"/> units per
/// second and back to 0 at <see cref="Gravity"/> units per second; with <see cref="Snap"/> a reversal starts from 0.
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name, InputAxisKind kind = InputAxisKind.Keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public InputAxisKind Kind { get; }

    public KeyCode Negative { get; init; }

    public KeyCode Positive { get; init; }

    public KeyCode AltNegative { get; init; }

    public KeyCode AltPositive { get; init; }

    /// <summary>Units per second back toward 0 when no key is held.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Units per second toward the held direction; for mouse axes, the factor on pixels.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Jump to 0 when the opposite key is pressed.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Values whose magnitude is below this read as 0.</summary>
    public float Dead { get; init; } = 0.001f;

    /// <summary>Flip the sign.</summary>
    public bool Invert { get; init; }

    /// <summary>Smoothed value of the current frame.</summary>
    internal float Value;

    /// <summary>Unsmoothed value of the current frame.</summary>
    internal float RawValue;
}
