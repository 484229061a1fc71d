namespace Kavo;

/// <summary>The active turn signal; <see cref="Alarm"/> blinks both sides (hazard lights).</summary>
public enum TurnsStates
{
    Off = 0,
    Left = 1,
    Right = 2,
    Alarm = 3,
}
