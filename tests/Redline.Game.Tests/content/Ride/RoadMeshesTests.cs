using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class RoadMeshesTests : GameFixture
{
    private static readonly Color KerbRed = new(0.72f, 0.16f, 0.14f);
    private static readonly Color KerbWhite = new(0.9f, 0.9f, 0.88f);

    private static readonly Color Rail = new(0.7f, 0.72f, 0.74f);

    /// <summary>
    /// Far off a kerb or a guard rail is drawn as its faces towards the road: in every stretch the same stones or
    /// rails in the same colours and places as the full copy's road faces, and nothing of their tops and backs.
    /// </summary>
    [Theory]
    [InlineData("city", 3)]
    [InlineData("desert", 6)]
    [InlineData("highway", 6)]
    [InlineData("snow", 6)]
    public void Far_road_sides_are_the_road_faces_of_the_near_ones(string map, int trianglesPerFace)
    {
        MapLook look = MapLooks.All.Single(l => l.Id.Equals(map, StringComparison.OrdinalIgnoreCase));
        Color[] colours = map == "city" ? [KerbRed, KerbWhite] : [Rail];
        (List<SceneryChunk> lit, _) = RoadMeshes.Build(look);
        Assert.NotEmpty(lit);
        foreach (SceneryChunk chunk in lit)
        {
            List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> near = SideTriangles(chunk.Near, colours);
            List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> far = SideTriangles(chunk.Far, colours);
            var roadFaces = near.Where(FacesTheRoad).ToList();
            Assert.NotEmpty(roadFaces);
            Assert.Equal(near.Count / trianglesPerFace, far.Count);
            Assert.All(far, t => Assert.True(FacesTheRoad(t), $"a far triangle at {t.A} does not face the road"));
            Assert.Equal(Key(roadFaces), Key(far));
        }
    }

    private static bool FacesTheRoad((Vector3 A, Vector3 B, Vector3 C, Color Colour) t)
    {
        Vector3 front = Vector3.Cross(t.B - t.A, t.C - t.A).Normalized;
        return front.Z * MathF.Sign(t.A.Z) < -0.99f;
    }

    /// <summary>The triangles' corners and colours, rounded to the millimetre and in a fixed order.</summary>
    private static List<string> Key(IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> triangles) =>
        triangles.Select(t => string.Join(";", new[] { t.A, t.B, t.C }.Select(v => $"{v.X:F3},{v.Y:F3},{v.Z:F3}").Order()) + t.Colour)
            .Order().ToList();

    private static List<(Vector3, Vector3, Vector3, Color)> SideTriangles(List<Mesh> meshes, Color[] colours)
    {
        var list = new List<(Vector3, Vector3, Vector3, Color)>();
        foreach (Mesh m in meshes)
        {
            Vector3[] v = m.Vertices;
            Color[] c = m.Colors;
            int[] t = m.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                Color colour = c[t[i]];
                if (Array.IndexOf(colours, colour) >= 0)
                {
                    list.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]], colour));
                }
            }
        }

        return list;
    }
}
