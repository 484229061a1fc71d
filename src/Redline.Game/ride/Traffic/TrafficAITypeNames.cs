namespace Redline.Game.Ride.Traffic;

/// <summary>The type names, made once, so log lines of releases format no enum.</summary>
public static class TrafficAITypeNames
{
    private static readonly string[] Names = Enum.GetNames<TrafficAIType>();

    public static string Of(TrafficAIType type)
    {
        int i = (int)type;
        return i >= 0 && i < Names.Length ? Names[i] : type.ToString();
    }
}
