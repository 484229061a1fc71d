using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Constants;

/// <summary>Traffic type names as the remote configuration writes them.</summary>
public static class CarTypeConst
{
    public const string S34_Race = "S34_Race";
    public const string GMS_4x4 = "GMS_4x4";
    public const string Kavo86_Stock = "Kavo86_Stock";
    public const string S34_Stock = "S34_Stock";
    public const string S34_Race_ForCrazyroad = "S34_Race_ForCrazyroad";
    public const string Truck = "Truck";

    /// <summary>The type of a name, compared exactly (case matters); any other text gives <see cref="TrafficAIType.None"/>.</summary>
    public static TrafficAIType GetCarTypeEnum(string? carType)
    {
        switch (carType)
        {
            case S34_Race:
                return TrafficAIType.S34_Race;
            case GMS_4x4:
                return TrafficAIType.GMS_4x4;
            case Kavo86_Stock:
                return TrafficAIType.Kavo86_Stock;
            case S34_Stock:
                return TrafficAIType.S34_Stock;
            case S34_Race_ForCrazyroad:
                return TrafficAIType.S34_Race_ForCrazyroad;
            case Truck:
                return TrafficAIType.Truck;
            default:
                return TrafficAIType.None;
        }
    }
}
