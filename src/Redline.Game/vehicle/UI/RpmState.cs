namespace Kavo;

/// <summary>Engine-speed band of the dashboard's colour.</summary>
public enum RpmState
{
    Low = 0,
    Medium = 1,
    High = 2,
}
