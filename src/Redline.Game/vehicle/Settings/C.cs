namespace Kavo;

/// <summary>Unit constants.</summary>
public static class C
{
    /// <summary>Metres per second to km/h.</summary>
    public const float KPHMult = 3.6f;

    /// <summary>Metres per second to mph.</summary>
    public const float MPHMult = 2.2369363f;
}
