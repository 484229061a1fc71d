using Kavo;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Content.Traffic;

/// <summary>The traffic drivers' configuration assets, one per type: trucks amble, race coupes hurry.</summary>
public static class TrafficDriverConfigs
{
    /// <summary>A fresh asset for <paramref name="type"/> (each template holds its own).</summary>
    public static RaceAIConfigAsset For(TrafficAIType type)
    {
        var asset = new RaceAIConfigAsset { Name = "TrafficAI_" + TrafficAITypeNames.Of(type) };
        BaseAIConfig config = asset.AIConfig;
        config.MaxSpeed = type switch
        {
            TrafficAIType.Truck => 17f,
            TrafficAIType.GMS_4x4 => 20f,
            TrafficAIType.Kavo86_Stock or TrafficAIType.S34_Stock => 22f,
            _ => 26f,
        };
        config.MinSpeed = 6f;
        // Traffic follows rather than pushes: look far, look often, and match the car ahead almost fully.
        RaceAIConfig race = asset.RaceAIConfig;
        race.Aggressiveness = type == TrafficAIType.Truck ? 0f : 0.1f;
        race.ObstacleHitDistance = 30f;
        race.MainHitDellayTime = 0.2f;
        return asset;
    }
}
