/*
 * Holds the palette, fog, light, road furniture and scenery choice of four maps as plain data,
 * built once when the class is initialised and then shared by its readers. The properties are
 * init-only, so a look can't be reassigned after construction. Scenery stores a reference to a
 * builder method, which runs only when a caller invokes it with its part lists, random source and
 * number.
 */
using Redline.Engine;
using Redline.Game.Content.Ride.Scenery;
using Redline.Game.Core.Constants;

namespace Redline.Game.Content.Ride;

/// <summary>The four maps' looks (see the art notes): desert, highway, snow and city.</summary>
internal static class MapLooks
{
    /// <summary>
    /// Line and EdgeLine are left out, so both road markings keep MapLook's near-white default. The
    /// sun stands 24 degrees high and its yaw of 70 is 20 degrees off the road's +X axis.
    /// </summary>
    public static readonly MapLook Desert = new()
    {
        Id = SceneNamesHelper.GAME_SCENE_DESERT,
        BuildIndex = 2,
        SkyZenith = new Color(0.36f, 0.58f, 0.86f),
        SkyHorizon = new Color(0.86f, 0.84f, 0.76f),
        Fog = new Color(0.88f, 0.82f, 0.70f),
        FogRange = new Vector2(120f, 760f),
        AmbientSky = new Color(0.62f, 0.62f, 0.66f),
        AmbientEquator = new Color(0.56f, 0.48f, 0.38f),
        AmbientGround = new Color(0.42f, 0.32f, 0.22f),
        SunColor = new Color(1f, 0.88f, 0.7f),
        SunIntensity = 1.15f,
        SunAngles = new Vector2(24f, 70f),
        Ground = new Color(0.82f, 0.62f, 0.38f),
        Shoulder = new Color(0.70f, 0.56f, 0.40f),
        Asphalt = new Color(0.24f, 0.23f, 0.23f),
        Edge = RoadEdge.GuardRail,
        Posts = RoadPosts.ReflectorPosts,
        Scenery = DesertScenery.Build,
        Seed = 11,
    };

    /// <summary>
    /// Edge and Posts are independent choices: this look pairs guard rails with lamps, where the
    /// desert pairs them with reflector posts.
    /// </summary>
    public static readonly MapLook Highway = new()
    {
        Id = SceneNamesHelper.GAME_SCENE_HIGHWAY,
        BuildIndex = 3,
        SkyZenith = new Color(0.22f, 0.46f, 0.86f),
        SkyHorizon = new Color(0.72f, 0.83f, 0.94f),
        Fog = new Color(0.74f, 0.84f, 0.93f),
        FogRange = new Vector2(110f, 700f),
        AmbientSky = new Color(0.54f, 0.62f, 0.74f),
        AmbientEquator = new Color(0.42f, 0.46f, 0.44f),
        AmbientGround = new Color(0.24f, 0.28f, 0.2f),
        SunColor = new Color(1f, 0.96f, 0.86f),
        SunIntensity = 1.1f,
        SunAngles = new Vector2(45f, 60f),
        Ground = new Color(0.38f, 0.6f, 0.3f),
        Shoulder = new Color(0.46f, 0.47f, 0.44f),
        Asphalt = new Color(0.2f, 0.21f, 0.23f),
        Edge = RoadEdge.GuardRail,
        Posts = RoadPosts.Lamps,
        Scenery = HighwayScenery.Build,
        Seed = 23,
    };

    /// <summary>
    /// Fog is complete at 420 m, 340 m nearer than in the desert. Its colour stays close to
    /// SkyHorizon, so distant ground fades into the sky; change the two together.
    /// </summary>
    public static readonly MapLook Snow = new()
    {
        Id = SceneNamesHelper.GAME_SCENE_SNOW,
        BuildIndex = 4,
        SkyZenith = new Color(0.48f, 0.58f, 0.7f),
        SkyHorizon = new Color(0.8f, 0.84f, 0.89f),
        Fog = new Color(0.82f, 0.86f, 0.9f),
        FogRange = new Vector2(50f, 420f),
        AmbientSky = new Color(0.66f, 0.7f, 0.78f),
        AmbientEquator = new Color(0.56f, 0.6f, 0.66f),
        AmbientGround = new Color(0.5f, 0.52f, 0.56f),
        SunColor = new Color(0.96f, 0.97f, 1f),
        SunIntensity = 0.8f,
        SunAngles = new Vector2(30f, 75f),
        Ground = new Color(0.93f, 0.95f, 0.98f),
        Shoulder = new Color(0.82f, 0.85f, 0.9f),
        Asphalt = new Color(0.27f, 0.28f, 0.31f),
        Edge = RoadEdge.GuardRail,
        Posts = RoadPosts.ReflectorPosts,
        Scenery = SnowScenery.Build,
        Seed = 37,
    };

    /// <summary>
    /// The one look that sets its own marking colours, with yellowish edge lines, and closes the
    /// road with kerbs. At 12 degrees its sun is the lowest of the four.
    /// </summary>
    public static readonly MapLook City = new()
    {
        Id = SceneNamesHelper.GAME_SCENE_CITY,
        BuildIndex = 5,
        SkyZenith = new Color(0.16f, 0.16f, 0.36f),
        SkyHorizon = new Color(0.93f, 0.56f, 0.42f),
        Fog = new Color(0.62f, 0.42f, 0.44f),
        FogRange = new Vector2(100f, 640f),
        AmbientSky = new Color(0.42f, 0.38f, 0.52f),
        AmbientEquator = new Color(0.46f, 0.36f, 0.36f),
        AmbientGround = new Color(0.2f, 0.18f, 0.2f),
        SunColor = new Color(1f, 0.62f, 0.42f),
        SunIntensity = 0.75f,
        SunAngles = new Vector2(12f, 80f),
        Ground = new Color(0.42f, 0.42f, 0.44f),
        Shoulder = new Color(0.55f, 0.55f, 0.56f),
        Asphalt = new Color(0.21f, 0.21f, 0.23f),
        Line = new Color(0.92f, 0.92f, 0.88f),
        EdgeLine = new Color(0.95f, 0.8f, 0.3f),
        Edge = RoadEdge.Kerb,
        Posts = RoadPosts.Lamps,
        Scenery = CityScenery.Build,
        Seed = 53,
    };

    /// <summary>
    /// Must stay below the four looks: static initialisers run in textual order, so placed above
    /// them it would capture nulls. The order also follows BuildIndex, offset by 2: Highway is at
    /// index 1 and has 3.
    /// </summary>
    public static readonly MapLook[] All = [Desert, Highway, Snow, City];
}
