using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using Mesh = Redline.Engine.Mesh;

namespace Redline.Desktop.Tests.Window;

/// <summary>Runs the host in this process with a real window to see that an edited mesh is drawn as edited.</summary>
[Collection(WindowCollection.Name)]
public sealed class MeshUploadWindowTests(XvfbDisplay display) : WindowSceneTest(display)
{
    private const string SceneName = "Dent test";
    [Fact]
    public void A_big_mesh_edited_after_its_first_upload_is_drawn_with_the_new_vertices()
    {
        Shoot(SceneName, 8, Build, picture =>
        {
            (float meanX, int count, _, _) = picture.Find(static c => c.R > 150 && c.G < 80 && c.B < 80);
            Assert.True(count > 200, $"the ball is not in the picture ({count} red pixels)");

            // The ball starts in the middle and is moved 3 m to the right after a few frames on screen.
            Assert.True(meanX > 800f, $"the ball was drawn where it was first uploaded (x {meanX})");
        });
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearFlags = CameraClearFlags.SolidColor;
        camera.Transform.Position = new Vector3(0f, 0f, -8f);

        var sun = new GameObject("sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.Euler(30f, 0f, 0f);

        var ball = new GameObject("ball");
        Mesh mesh = MeshBuilder.Sphere(1f, 64, 48);
        Assert.True(mesh.VertexCount > 512, "the test needs a mesh that is uploaded once, not batched");
        ball.AddComponent<MeshFilter>().SharedMesh = mesh;
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material("Red", new Color(0.9f, 0.1f, 0.1f), ShaderKind.Unlit);
        ball.AddComponent<Denter>();
    }

    private sealed class Denter : MonoBehaviour
    {
        private Mesh? own;

        // Take the object's own copy before the first draw, so the edit changes a mesh already on the GPU.
        protected override void Awake() => own = GetComponent<MeshFilter>()!.Mesh;

        protected override void Update()
        {
            if (Time.FrameCount != 4)
            {
                return;
            }

            Mesh mesh = own!;
            Vector3[] v = mesh.Vertices;
            for (int i = 0; i < v.Length; i++)
            {
                v[i] += new Vector3(3f, 0f, 0f);
            }

            mesh.Vertices = v;
        }
    }
}
