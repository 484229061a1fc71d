using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using Mesh = Redline.Engine.Mesh;

namespace Redline.Desktop.Tests.Window;

/// <summary>
/// Baked parts have one colour per triangle and are drawn with the colour taken from one corner; a mesh whose
/// corners differ must still be blended across, whether it is drawn on its own or in a batch beside one-colour parts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VertexColourWindowTests(XvfbDisplay display) : WindowSceneTest(display)
{
    private const string SceneName = "Vertex colour test";

    [Fact]
    public void A_mesh_with_colours_that_differ_per_corner_is_blended_across_its_triangles()
    {
        Shoot(SceneName, 6, Build, picture =>
        {
            // Left half: a small strip (batched, beside a one-colour box); right half: a fine strip drawn on its own.
            foreach ((int from, int to) in new[] { (0, picture.Width / 2), (picture.Width / 2, picture.Width) })
            {
                int row = picture.Height / 2;
                int blends = 0;
                for (int x = from; x < to; x++)
                {
                    Raylib_cs.Color c = picture[x, row];
                    blends += c.R > 60 && c.B > 60 && c.G < 40 ? 1 : 0;
                }

                Assert.True(blends > 100, $"columns {from}-{to}: only {blends} blended pixels");
            }

            (_, int solid, _, _) = picture.Find(static c => c.G > 200 && c.R < 40 && c.B < 40);
            Assert.True(solid > 100, $"the one-colour box is missing ({solid} pixels)");
        });
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        Camera cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Black;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        RenderSettings.Fog = false;

        var unlit = new Material("White", Color.White, ShaderKind.Unlit);
        Add(Strip(0), new Vector3(-2.6f, 0f, 0f), unlit);
        Mesh big = Strip(600);
        Assert.True(big.VertexCount > 512, "the right strip should be drawn on its own");
        Add(big, new Vector3(2.6f, 0f, 0f), unlit);
        Add(MeshBuilder.Box(Vector3.One * 0.6f, color: new Color(0f, 1f, 0f)), new Vector3(-2.6f, 2.2f, 0f), unlit);
    }

    private static void Add(Mesh mesh, Vector3 at, Material material)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.Position = at;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// A 4.8 m by 2 m strip facing the camera, red at its left end and blue at its right, in two triangles a row;
    /// <paramref name="spare"/> unused corners make it too big to batch.
    /// </summary>
    private static Mesh Strip(int spare)
    {
        const int cells = 1;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (int i = 0; i < cells; i++)
        {
            for (int k = 0; k < 2; k++)
            {
                // Separate corners per cell, so the fine strip has many vertices.
                float x0 = -2.4f + 4.8f * i / cells, x1 = -2.4f + 4.8f * (i + 1) / cells;
                int b = vertices.Count;
                for (int j = 0; j < 2; j++)
                {
                    float x = j == 0 ? x0 : x1;
                    float t = (x + 2.4f) / 4.8f;
                    var c = new Color(1f - t, 0f, t);
                    vertices.Add(new Vector3(x, -1f + 2f * k, 0f));
                    colors.Add(c);
                    vertices.Add(new Vector3(x, 1f * k, 0f));
                    colors.Add(c);
                }

                triangles.AddRange([b, b + 1, b + 3, b, b + 3, b + 2]);
            }
        }

        for (int i = 0; i < spare; i++)
        {
            vertices.Add(Vector3.Zero);
            colors.Add(Color.White);
        }

        var mesh = new Mesh("Strip" + spare) { Vertices = vertices.ToArray() };
        mesh.Colors = colors.ToArray();
        mesh.Triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }
}
