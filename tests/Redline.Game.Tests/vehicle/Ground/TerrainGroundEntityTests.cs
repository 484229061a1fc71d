/*
 * Checks how a terrain turns a world position into a ground type. The constructor sets up
 * texture-to-type configs and caches the strongest layer of each cell from a small weight map.
 * Lookups then find the cell relative to the terrain's position and map its layer to a type,
 * falling back to the default type. The cache must be filled before a lookup, which the
 * constructor does for each test.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Ground;

public class TerrainGroundEntityTests : VehicleTestBase
{
    private readonly TerrainGroundEntity terrain;

    public TerrainGroundEntityTests()
    {
        var go = new GameObject("terrain");
        // Kept inactive until the configs are in, as the terrain builds its dictionary from the
        // list when it wakes.
        go.SetActive(false);
        terrain = go.AddComponent<TerrainGroundEntity>();
        terrain.DefaultType = GroundType.Asphalt;
        terrain.GroundConfigs.Add(new TerrainGroundConfig { TextureIndex = 1, GroundType = GroundType.Sand });
        terrain.GroundConfigs.Add(new TerrainGroundConfig { TextureIndex = 2, GroundType = GroundType.Gravel });
        go.SetActive(true);

        // A 2 × 2 alphamap over 20 × 20 m: layer 0 at x 0–10 z 0–10, layer 1 beside it along z, layer 2 and layer 3 (no config) along x.
        var weights = new float[2, 2, 4];
        weights[0, 0, 0] = 1f;
        weights[0, 1, 1] = 1f;
        // Mixed cell: layer 2 with 0.7 beats layer 1 with 0.3, so it counts as gravel only.
        weights[1, 0, 2] = 0.7f;
        weights[1, 0, 1] = 0.3f;
        weights[1, 1, 3] = 1f;
        terrain.CacheDominantTextures(weights, 20f, 20f);
    }

    /// <summary>
    /// At (15, 5), 15 / 20 × 2 = 1.5 gives cell 1 along x and 0 along z, so gravel. At (5, 25) the
    /// point is past the 20 m edge and gets the default; clamping to the last cell would give sand.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, GroundType.Asphalt)]
    [InlineData(5f, 15f, GroundType.Sand)]
    [InlineData(15f, 5f, GroundType.Gravel)]
    [InlineData(15f, 15f, GroundType.Asphalt)]
    [InlineData(-0.5f, 5f, GroundType.Asphalt)]
    [InlineData(5f, 25f, GroundType.Asphalt)]
    [InlineData(25f, 25f, GroundType.Asphalt)]
    public void The_dominant_layer_gives_the_ground_type(float x, float z, GroundType expected) =>
        Assert.Equal(expected, terrain.GetGroundType(new Vector3(x, 0f, z)));

    [Fact]
    public void A_moved_terrain_is_looked_up_at_its_current_position()
    {
        // Moved after the layers were cached, so the lookup has to subtract the present position:
        // 517 − 512 = 5 lands in the sand cell, while the old spot at x 5 is now outside and gives
        // the default.
        terrain.Transform.Position = new Vector3(512f, 0f, 0f);
        Assert.Equal(GroundType.Sand, terrain.GetGroundType(new Vector3(517f, 0f, 15f)));
        Assert.Equal(GroundType.Asphalt, terrain.GetGroundType(new Vector3(5f, 0f, 15f)));
    }

    [Fact]
    public void A_repeated_layer_is_logged_and_skipped()
    {
        var go = new GameObject("terrain2");
        go.SetActive(false);
        TerrainGroundEntity second = go.AddComponent<TerrainGroundEntity>();
        second.GroundConfigs.Add(new TerrainGroundConfig { TextureIndex = 4, GroundType = GroundType.Dirt });
        second.GroundConfigs.Add(new TerrainGroundConfig { TextureIndex = 4, GroundType = GroundType.Sand });
        go.SetActive(true);
        // The first config for a texture index wins, and the second is only logged.
        Assert.Equal(GroundType.Dirt, second.GroundConfigsDictionary[4]);
        Assert.Contains("[TerrainGroundDetection.GroundConfigs] The value [4] is already in the dictionary", Log.Lines);
    }
}
