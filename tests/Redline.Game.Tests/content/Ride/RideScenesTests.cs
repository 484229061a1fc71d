/*
 * Loads the desert, highway, snow and city ride scenes and checks what stands in them: the row of
 * road segments with lanes and terrain, the bike put at the start when no game is running, the
 * full and coarse copies of each stretch, and ground without holes. Every test loads a scene and
 * runs at least one frame before it looks for objects. The layout and mesh tests then reach
 * everything through the model of the scene's InGameSceneStartView. The hole test flattens the
 * meshes into world triangles and leaves the point check to Covers and Edge.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Road;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class RideScenesTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the content is installed before every
    /// scene load.
    /// </summary>
    public RideScenesTests() => GameContent.Install();

    [Theory]
    [InlineData("desert", 2)]
    [InlineData("highway", 3)]
    [InlineData("snow", 4)]
    [InlineData("city", 5)]
    public void Each_map_has_a_ride_scene_with_a_ring_of_road_segments_with_lanes_and_terrain(string map, int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        Frames(1);
        // Ties build index to name: index 2 must open "desert", which the other tests load by
        // name.
        Assert.Equal(map, SceneManager.GetActiveScene().Name);
        InGameSceneStartView start = EngineObject.FindObjectOfType<InGameSceneStartView>()!;
        Assert.Equal(map, start.model.raceId);
        RoadSegmentView[] roads = start.model.roadsSegmentView;
        Assert.True(roads.Length >= 2);
        for (int i = 0; i < roads.Length; i++)
        {
            RoadSegmentModel road = roads[i].Model;
            // Segment i begins at i segment lengths along X, so the first sits at 0 and each next
            // one starts where the one before it ends. The comparison is exact, with no tolerance.
            Assert.Equal(RoadSegmentModel.SegmentLength * i, road.road!.Position.X);
            Assert.True(road.triggerCollider!.IsTrigger);
            Assert.NotEmpty(road.traficLines);
            foreach (TrafficLine lane in road.traficLines)
            {
                AIPath path = lane.Path!;
                // Compared to three decimals, and the path's length below to one. A lane that
                // starts with its segment and is as long as it leaves no gap before the next
                // segment's lane.
                Assert.Equal(road.road.Position.X, lane.PathPointStart!.Value.position.X, 3);
                Assert.Equal(RoadSegmentModel.SegmentLength, path.Length, 1);
            }
        }

        TerrainSegmentView[] terrain = start.model.terrainSegmentView;
        Assert.True(terrain.Length >= 2);
        // One terrain piece spans four road segments.
        Assert.Equal(4f * RoadSegmentModel.SegmentLength, terrain[0].Model.Lenght);
        Assert.True(RenderSettings.Fog);
        Assert.NotNull(start.model.startPosition);
        Assert.NotNull(start.model.inputController);
        Assert.NotNull(start.model._cameraController);
    }

    [Fact]
    public void A_ride_scene_opened_without_the_game_puts_a_bike_at_the_start_for_a_look()
    {
        SceneManager.LoadScene("highway");
        Frames(6);
        PlayerController player = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.NotNull(player.Vehicle);
        Assert.IsType<BikeController>(player.Vehicle);
        Assert.True(player.Vehicle!.Transform.Position.X < 10f);
    }

    [Fact]
    public void A_ride_scene_opened_without_the_game_shows_the_map_with_no_ad_and_counts_no_play()
    {
        SceneManager.LoadScene("snow");
        Frames(30);

        // Passes both when the scene has no overlay and when it has one, even inactive, that holds
        // no ad.
        Assert.Null(EngineObject.FindObjectOfType<Redline.Game.Content.UI.Ads.AdOverlayView>(includeInactive: true)?.Current);
        Assert.Equal(0, Redline.Game.Services.RemoteConfig.GameConstants.GamePlayStartCount);
        Assert.NotNull(EngineObject.FindObjectOfType<PlayerController>()!.Vehicle);
    }

    [Theory]
    [InlineData("desert")]
    [InlineData("city")]
    public void Road_and_terrain_are_short_stretches_drawn_in_full_near_the_rider_and_coarse_beyond(string map)
    {
        SceneManager.LoadScene(map);
        Frames(1);
        InGameSceneStartView start = EngineObject.FindObjectOfType<InGameSceneStartView>()!;
        Transform road = start.model.roadsSegmentView[0].Model.road!;
        Transform terrain = start.model.terrainSegmentView[0].Model.transform!;
        // The budget is the most triangles a single full mesh may have, not the total under the
        // root.
        foreach ((Transform root, int budget) in new[] { (road, 1500), (terrain, 40000) })
        {
            MeshRenderer[] renderers = root.GetComponentsInChildren<MeshRenderer>();
            // A minimum draw distance of 0 means drawn right up to the rider; anything above 0
            // marks a coarse copy.
            MeshRenderer[] near = renderers.Where(r => r.MinDrawDistance == 0f).ToArray();
            MeshRenderer[] far = renderers.Where(r => r.MinDrawDistance > 0f).ToArray();
            Assert.True(near.Length >= 4, $"{near.Length} stretches under {root.Name}");
            // Fails if a renderer fell into neither group, as one with a negative minimum distance
            // would.
            Assert.Equal(renderers.Length, near.Length + far.Length);
            foreach (MeshRenderer r in near)
            {
                Mesh mesh = r.GetComponent<MeshFilter>()!.SharedMesh!;
                // Three indices make a triangle, so a road mesh may hold up to 4500 indices. The
                // lower bound of 1 rules out empty meshes.
                Assert.InRange(mesh.Triangles.Length / 3, 1, budget);
            }

            // Each coarse copy hands over from a full one of the same place at the same distance, with fewer triangles
            // (a stretch with nothing to simplify has no coarse copy).
            foreach (MeshRenderer r in far)
            {
                Mesh coarse = r.GetComponent<MeshFilter>()!.SharedMesh!;
                // Pairs the copies by identical bounds and material, so simplifying must keep a
                // stretch's outer extent. No match fails, and so do two.
                MeshRenderer full = Assert.Single(near, n => n.GetComponent<MeshFilter>()!.SharedMesh!.Bounds == coarse.Bounds
                    && n.SharedMaterial == r.SharedMaterial);
                // Equal distances mean the stretch neither vanishes nor is drawn twice around the
                // switch.
                Assert.Equal(full.MaxDrawDistance, r.MinDrawDistance);
                Assert.True(coarse.Triangles.Length < full.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length, coarse.Name);
            }
        }
    }

    /// <summary>
    /// The ground leaves a strip under the road, so the road's own surfaces must close it: seen from above, every
    /// point across the road and out onto the ground has a surface under it, in the full and in the coarse copies.
    /// </summary>
    [Theory]
    [InlineData("desert")]
    [InlineData("highway")]
    [InlineData("snow")]
    [InlineData("city")]
    public void Road_and_ground_leave_no_hole_across_the_ride(string map)
    {
        SceneManager.LoadScene(map);
        Frames(1);
        InGameSceneStartView start = EngineObject.FindObjectOfType<InGameSceneStartView>()!;
        MeshRenderer[] renderers = start.model.roadsSegmentView[0].Model.road!.GetComponentsInChildren<MeshRenderer>()
            .Concat(start.model.terrainSegmentView[0].Model.transform!.GetComponentsInChildren<MeshRenderer>())
            .ToArray();
        foreach (bool coarse in new[] { false, true })
        {
            var tops = new List<(Vector3 A, Vector3 B, Vector3 C)>();
            // The coarse pass picks renderers with no far limit instead of those with a positive
            // minimum, so a full stretch that is drawn at any distance because it has no coarse
            // copy still counts as ground.
            foreach (MeshRenderer r in renderers.Where(r => coarse ? r.MaxDrawDistance == float.PositiveInfinity : r.MinDrawDistance == 0f))
            {
                Mesh mesh = r.GetComponent<MeshFilter>()!.SharedMesh!;
                Matrix4x4 toWorld = r.Transform.LocalToWorldMatrix;
                Vector3[] v = mesh.Vertices;
                int[] t = mesh.Triangles;
                for (int i = 0; i + 2 < t.Length; i += 3)
                {
                    // Road and terrain hang under different transforms, so corners go to world
                    // space before both are sampled at the same x and z.
                    Vector3 a = toWorld.MultiplyPoint3x4(v[t[i]]), b = toWorld.MultiplyPoint3x4(v[t[i + 1]]), c = toWorld.MultiplyPoint3x4(v[t[i + 2]]);
                    // The second normal is the first one reversed, so winding does not matter.
                    // Above 0.9 keeps surfaces tilted less than about 26 degrees and drops walls
                    // and steep banks.
                    if (Vector3.Cross(b - a, c - a).Normalized.Y > 0.9f || Vector3.Cross(c - a, b - a).Normalized.Y > 0.9f)
                    {
                        tops.Add((a, b, c));
                    }
                }
            }

            foreach (float x in new[] { 1f, 33.3f, 100.1f, 250.7f })
            {
                // About 400 points per x, ten centimetres apart, running from the ground on one
                // side over the road to the other.
                for (float z = -20f; z <= 20f; z += 0.1f)
                {
                    Assert.True(tops.Exists(tri => Covers(tri, x, z)), $"{map}{(coarse ? " (coarse)" : string.Empty)}: nothing under x {x}, z {z:F1}");
                }
            }
        }
    }

    /// <summary>
    /// Looks straight down: the point is inside when the three edge values do not differ in sign.
    /// For corners (0,0), (4,0), (0,4) in x and z, point (1,1) gives 4, 8, 4 and is covered, while
    /// (5,1) gives 4, -8, 20 and is not. A zero counts as neither sign, so points on a shared edge
    /// are covered. The height test on corner A keeps raised surfaces such as roofs from hiding a
    /// hole.
    /// </summary>
    private static bool Covers((Vector3 A, Vector3 B, Vector3 C) tri, float x, float z)
    {
        float d1 = Edge(tri.A, tri.B, x, z), d2 = Edge(tri.B, tri.C, x, z), d3 = Edge(tri.C, tri.A, x, z);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive) && tri.A.Y > -0.5f && tri.A.Y < 0.5f;
    }

    /// <summary>
    /// Cross product in the XZ plane: its sign tells on which side of the line from p to q the
    /// point lies, and 0 means on the line.
    /// </summary>
    private static float Edge(Vector3 p, Vector3 q, float x, float z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
}
