using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class SceneryPartsTests : GameFixture
{
    private static readonly Color Patch = new(0.2f, 0.2f, 0.2f);
    private static readonly Color Strip = new(0.3f, 0.3f, 0.3f);
    private static readonly Color Wall = new(0.6f, 0.5f, 0.4f);

    /// <summary>
    /// Small full-only patches, a large coarse-only strip standing for them and a wall in both, added in an order the
    /// small-first sort changes: each copy holds exactly its own parts.
    /// </summary>
    [Fact]
    public void Full_only_and_coarse_only_parts_each_go_into_their_own_copy()
    {
        var parts = new SceneryParts();
        parts.Copies = PartCopies.CoarseOnly;
        parts.Top(new Vector3(32f, 0f, 0f), 64f, 3.5f, Strip);
        parts.Copies = PartCopies.Both;
        parts.Block(new Vector3(40f, 0f, 20f), new Vector3(30f, 20f, 10f), Wall);
        parts.Copies = PartCopies.FullOnly;
        for (float x = 4f; x < 64f; x += 8f)
        {
            parts.Top(new Vector3(x, 0f, 0f), 8f, 3.5f, Patch);
        }

        SceneryChunk chunk = Assert.Single(parts.BakeChunks("test", 64f, 64f, 150f));
        HashSet<Color> full = Colours(chunk.Near);
        HashSet<Color> coarse = Colours(chunk.Far);
        Assert.Equal(new HashSet<Color> { Patch, Wall }, full);
        Assert.Equal(new HashSet<Color> { Strip, Wall }, coarse);
        Assert.Equal(16 + 12, Triangles(chunk.Near));
        Assert.Equal(2 + 12, Triangles(chunk.Far));
    }

    [Fact]
    public void A_stretch_with_only_coarse_stand_ins_is_not_baked_and_a_plain_bake_leaves_them_out()
    {
        var parts = new SceneryParts();
        parts.Block(new Vector3(10f, 0f, 0f), Vector3.One * 2f, Wall);
        parts.Copies = PartCopies.CoarseOnly;
        parts.Top(new Vector3(100f, 0f, 0f), 50f, 3f, Strip);
        parts.Top(new Vector3(20f, 0f, 0f), 10f, 3f, Strip);

        SceneryChunk chunk = Assert.Single(parts.BakeChunks("test", 64f, 128f, 150f));
        Assert.Equal("test_0", chunk.Name);
        Assert.Equal(new HashSet<Color> { Wall }, Colours(parts.Bake("plain")));
    }

    /// <summary>
    /// Dunes and rocks half sunk in the ground, inside and outside the band the ground covers, posts standing on it
    /// and a box held up high: the bake leaves out exactly the triangles wholly under the ground's top inside the
    /// band and the flat undersides at floor level, in the full and the coarse copy alike.
    /// </summary>
    [Fact]
    public void Only_triangles_the_ground_hides_are_left_out_of_either_copy()
    {
        var ground = new GroundCover(-0.06f, 5f, 100f);
        SceneryParts Parts(GroundCover? cover)
        {
            var parts = new SceneryParts { Ground = cover };
            parts.Ellipsoid(new Vector3(10f, 0f, 30f), new Vector3(60f, 8f, 30f), Wall);
            parts.Ellipsoid(new Vector3(20f, 0f, -40f), new Vector3(3f, 1.6f, 2f), Patch);
            parts.Ellipsoid(new Vector3(30f, 0f, 120f), new Vector3(20f, 6f, 20f), Strip);
            parts.Ellipsoid(new Vector3(40f, 0f, 3f), new Vector3(2f, 2f, 2f), Strip);
            parts.Pole(new Vector3(50f, 0f, 20f), 0.3f, 0.05f, Patch);
            parts.Pole(new Vector3(52f, 0f, 150f), 0.2f, 3f, Patch);
            parts.Block(new Vector3(54f, 0.1f, 20f), new Vector3(2f, 1f, 2f), Strip);
            parts.Block(new Vector3(56f, 2f, 20f), new Vector3(2f, 1f, 2f), Strip);
            parts.Box(new Vector3(32f, -0.16f, 50f), new Vector3(64f, 0.2f, 90f), Wall);
            return parts;
        }

        SceneryChunk plain = Assert.Single(Parts(null).BakeChunks("plain", 64f, 64f, 150f));
        SceneryChunk clipped = Assert.Single(Parts(ground).BakeChunks("clipped", 64f, 64f, 150f));
        foreach ((List<Mesh> all, List<Mesh> kept) in new[] { (plain.Near, clipped.Near), (plain.Far, clipped.Far) })
        {
            List<(Vector3, Vector3, Vector3)> before = TrianglesOf(all);
            var after = new HashSet<(Vector3, Vector3, Vector3)>(TrianglesOf(kept));
            int hidden = 0;
            int undersides = 0;
            foreach ((Vector3 a, Vector3 b, Vector3 c) t in before)
            {
                bool buried = ground.Hides(t.a) && ground.Hides(t.b) && ground.Hides(t.c);
                Vector3 down = -Vector3.Cross(t.b - t.a, t.c - t.a);
                bool underside = !buried && down.Y > 0f && MathF.Abs(down.X) + MathF.Abs(down.Z) < 1e-4f * down.Y
                    && MathF.Max(t.a.Y, MathF.Max(t.b.Y, t.c.Y)) < 0.3f;
                Assert.Equal(!(buried || underside), after.Contains(t));
                hidden += buried || underside ? 1 : 0;
                undersides += underside ? 1 : 0;
            }

            // The two posts and the box on the ground lose their undersides; the box held up keeps its own.
            Assert.True(undersides >= 3 * 2, $"{undersides} undersides left out");
            Assert.Contains(before, t => t.Item1.Y == 2f && t.Item2.Y == 2f && t.Item3.Y == 2f && after.Contains(t));

            Assert.True(hidden > before.Count / 8, $"{hidden} of {before.Count} triangles left out");
            Assert.Equal(before.Count - hidden, after.Count);
        }
    }

    /// <summary>Trunks have no top, so every trunk of the tree maps must end inside the closed crown it carries.</summary>
    [Theory]
    [InlineData("highway")]
    [InlineData("snow")]
    public void Every_trunk_ends_inside_a_crown(string map)
    {
        MapLook look = MapLooks.All.Single(l => l.Id == map);
        var lit = new SceneryParts();
        look.Scenery(lit, new SceneryParts(), new Random(look.Seed * 31), TerrainFactory.PieceLength);
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Instance;
        var parts = (List<CombineInstance>)typeof(SceneryParts).GetField("parts", all)!.GetValue(lit)!;
        Mesh trunk = (Mesh)typeof(SceneryParts).GetField("unitTrunk", all)!.GetValue(null)!;
        Mesh cone = (Mesh)typeof(SceneryParts).GetField("unitCone", all)!.GetValue(null)!;
        Mesh sphere = (Mesh)typeof(SceneryParts).GetField("unitSphere", all)!.GetValue(null)!;
        var crowns = parts.Where(p => ReferenceEquals(p.Mesh, cone) || ReferenceEquals(p.Mesh, sphere)).ToList();
        int trunks = 0;
        foreach (CombineInstance p in parts.Where(p => ReferenceEquals(p.Mesh, trunk)))
        {
            trunks++;
            foreach (Vector3 corner in new[] { new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0f, 0.5f, 0.5f), new Vector3(0f, 0.5f, -0.5f) })
            {
                Vector3 top = p.Transform.MultiplyPoint3x4(corner);
                Assert.True(crowns.Exists(c => Inside(c, top, ReferenceEquals(c.Mesh, cone))), $"a trunk's top at {top} is in the open");
            }
        }

        Assert.True(trunks > 100, $"{trunks} trunks");
    }

    /// <summary>
    /// Mesa bands are open at both ends: each stands on the ground or on the top of the band below, within its rim,
    /// and every band's top is far above the highest camera, so no opening ever shows.
    /// </summary>
    [Fact]
    public void Mesa_bands_stand_rim_on_rim_with_their_tops_out_of_sight()
    {
        MapLook look = MapLooks.Desert;
        var lit = new SceneryParts();
        look.Scenery(lit, new SceneryParts(), new Random(look.Seed * 31), TerrainFactory.PieceLength);
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Instance;
        var parts = (List<CombineInstance>)typeof(SceneryParts).GetField("parts", all)!.GetValue(lit)!;
        Mesh band = (Mesh)typeof(SceneryParts).GetField("unitSteep", all)!.GetValue(null)!;
        Assert.DoesNotContain(band.Normals, n => MathF.Abs(n.Y) > 0.99f);

        // The unit band: radius 0.5 at its foot (-0.5) and 0.42 at its top (+0.5); rims as world points.
        List<(Vector3[] Foot, Vector3[] Top)> bands = parts.Where(p => ReferenceEquals(p.Mesh, band))
            .Select(p => (Rim(p.Transform, -0.5f, 0.5f), Rim(p.Transform, 0.5f, 0.42f))).ToList();
        Assert.True(bands.Count >= 30, $"{bands.Count} bands");
        foreach ((Vector3[] foot, Vector3[] top) in bands)
        {
            Assert.All(top, p => Assert.True(p.Y > 12f, $"a band top at {p.Y:F1} m could be seen from above"));
            bool onGround = foot.All(p => MathF.Abs(p.Y) < 1e-3f);
            bool onBand = bands.Exists(below => below.Top[0].Y is float y && MathF.Abs(y - foot[0].Y) < 1e-3f
                && foot.All(p => WithinRim(below.Top, p)));
            Assert.True(onGround || onBand, $"a band at {foot[0]} stands on nothing");
        }
    }

    private static Vector3[] Rim(Matrix4x4 transform, float y, float radius) =>
        Enumerable.Range(0, 16).Select(i => transform.MultiplyPoint3x4(
            new Vector3(radius * MathF.Cos(i * MathF.PI / 8f), y, radius * MathF.Sin(i * MathF.PI / 8f)))).ToArray();

    /// <summary>Whether <paramref name="point"/> lies within the ellipse through <paramref name="rim"/> (same height), with a little slack.</summary>
    private static bool WithinRim(Vector3[] rim, Vector3 point)
    {
        Vector3 centre = rim.Aggregate(Vector3.Zero, (a, b) => a + b) / rim.Length;
        Vector3 along = rim[0] - centre, across = rim[4] - centre;
        Vector3 d = point - centre;
        float u = Vector3.Dot(d, along) / along.SqrMagnitude, v = Vector3.Dot(d, across) / across.SqrMagnitude;
        return u * u + v * v <= 1.001f;
    }

    private static bool Inside(CombineInstance crown, Vector3 point, bool cone)
    {
        // The unit shapes: a sphere of radius 0.5, a cone with its base (radius 0.5) at -0.5 and its tip at +0.5.
        Vector3 q = crown.Transform.Inverse.MultiplyPoint3x4(point);
        if (!cone)
        {
            return q.Magnitude < 0.49f;
        }

        float across = MathF.Sqrt(q.X * q.X + q.Z * q.Z);
        return q.Y > -0.49f && q.Y < 0.49f && across < 0.5f * (0.5f - q.Y) * 0.98f;
    }

    private static List<(Vector3, Vector3, Vector3)> TrianglesOf(List<Mesh> meshes)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (Mesh m in meshes)
        {
            Vector3[] v = m.Vertices;
            int[] t = m.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                list.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]]));
            }
        }

        return list;
    }

    private static HashSet<Color> Colours(List<Mesh> meshes) => meshes.SelectMany(m => m.Colors).ToHashSet();

    private static int Triangles(List<Mesh> meshes) => meshes.Sum(m => m.Triangles.Length / 3);
}
