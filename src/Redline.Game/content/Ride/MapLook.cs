using Redline.Engine;

namespace Redline.Game.Content.Ride;

/// <summary>How the road side is closed: steel guard rails or kerb stones.</summary>
internal enum RoadEdge
{
    GuardRail,
    Kerb,
}

/// <summary>What stands along the shoulder every few tens of metres.</summary>
internal enum RoadPosts
{
    ReflectorPosts,
    Lamps,
}

/// <summary>One map's palette and props: sky, fog, light, ground, road furniture and its side scenery.</summary>
internal sealed class MapLook
{
    public required string Id { get; init; }

    public required int BuildIndex { get; init; }

    public required Color SkyZenith { get; init; }

    public required Color SkyHorizon { get; init; }

    public required Color Fog { get; init; }

    /// <summary>Fog start and end from the camera, metres.</summary>
    public required Vector2 FogRange { get; init; }

    public required Color AmbientSky { get; init; }

    public required Color AmbientEquator { get; init; }

    public required Color AmbientGround { get; init; }

    public required Color SunColor { get; init; }

    public required float SunIntensity { get; init; }

    /// <summary>Sun pitch (degrees above the horizon) and yaw; yaw 90 shines along the road (+X), from behind the rider.</summary>
    public required Vector2 SunAngles { get; init; }

    public required Color Ground { get; init; }

    public required Color Shoulder { get; init; }

    public required Color Asphalt { get; init; }

    public Color Line { get; init; } = new(0.93f, 0.93f, 0.9f);

    public Color EdgeLine { get; init; } = new(0.93f, 0.93f, 0.9f);

    public required RoadEdge Edge { get; init; }

    public required RoadPosts Posts { get; init; }

    /// <summary>Adds the side scenery of one terrain piece: lit parts (shapes) and glowing parts (windows, lamps).</summary>
    public required Action<SceneryParts, SceneryParts, Random, float> Scenery { get; init; }

    /// <summary>Seed of the scenery's layout (the same map always looks the same).</summary>
    public required int Seed { get; init; }
}
