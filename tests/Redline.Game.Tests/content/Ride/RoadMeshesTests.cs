using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class RoadMeshesTests : GameFixture
{
    private static readonly Color KerbRed = new(0.72f, 0.16f, 0.14f);
    private static readonly Color KerbWhite = new(0.9f, 0.9f, 0.88f);

    /// <summary>
    /// Far off a kerb is drawn as its stones' faces towards the road: in every stretch the same stones in the same
    /// colours and places as the full copy's road faces, and nothing of their tops and backs.
    /// </summary>
    [Fact]
    public void Far_kerbs_are_the_road_faces_of_the_near_stones()
    {
        (List<SceneryChunk> lit, _) = RoadMeshes.Build(MapLooks.City);
        Assert.NotEmpty(lit);
        foreach (SceneryChunk chunk in lit)
        {
            List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> near = KerbTriangles(chunk.Near);
            List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> far = KerbTriangles(chunk.Far);
            var roadFaces = near.Where(FacesTheRoad).ToList();
            Assert.NotEmpty(roadFaces);
            Assert.Equal(near.Count / 3, far.Count);
            Assert.All(far, t => Assert.True(FacesTheRoad(t), $"a far kerb triangle at {t.A} does not face the road"));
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

    private static List<(Vector3, Vector3, Vector3, Color)> KerbTriangles(List<Mesh> meshes)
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
                if (colour.Equals(KerbRed) || colour.Equals(KerbWhite))
                {
                    list.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]], colour));
                }
            }
        }

        return list;
    }
}
