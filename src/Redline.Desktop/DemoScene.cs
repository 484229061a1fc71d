/*
 * Builds the demo scene entirely in code: Register hands Build to SceneManager, and Build runs
 * when the scene is opened. Build sets up the camera and sun, then lays out still shapes through
 * the two Spawn overloads, while the light, smoke and trail are assembled by hand. Sizes are in
 * metres, with the road running along Z and its surface close to y = 0. Only the skid marker is
 * moved by a script, DemoCircler.
 */
using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop;

/// <summary>
/// The desktop's own scene: a stretch of road through a field with a few lit shapes, a camera and the sun. It opens
/// until the game registers its start scene, and the window test draws it. A red box stands at +X (right of the
/// camera) and a blue one at -X (left), so a mirrored picture is easy to spot.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// BoxesScene paints its ground and two of its box materials with Grass, RightBox and LeftBox,
    /// so a change here shows there too.
    /// </summary>
    public static readonly Color Grass = new(0.36f, 0.56f, 0.30f);
    public static readonly Color Asphalt = new(0.20f, 0.21f, 0.23f);
    public static readonly Color RightBox = new(0.85f, 0.18f, 0.14f);
    public static readonly Color LeftBox = new(0.16f, 0.36f, 0.86f);

    /// <summary>Registers the scene under <see cref="DesktopHost.DemoSceneName"/> (no build index).</summary>
    public static void Register() => SceneManager.Register(DesktopHost.DemoSceneName, -1, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 600f;
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.Transform.Rotation = Quaternion.Euler(12f, 0f, 0f);

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.Euler(50f, -35f, 0f);

        Spawn("Ground", MeshBuilder.Plane(1000f, 1000f, 4, 4), new Vector3(0f, 0f, 300f), Grass);
        // The texture scale follows the road's size: 8 m / 2 and 1000 m / 250 both give 4 m a
        // repeat, which keeps the grain square. Change the length and the scale together.
        var road = new Material("Road", Asphalt) { MainTexture = AsphaltNoise(), MainTextureScale = new Vector2(2f, 250f) };
        Spawn("Road", MeshBuilder.Box(new Vector3(8f, 0.04f, 1000f)), new Vector3(0f, 0.02f, 300f), road);
        Mesh dash = MeshBuilder.Box(new Vector3(0.2f, 0.05f, 3f));
        var white = new Material("Lane", new Color(0.92f, 0.92f, 0.9f));
        // Dashes start every 12 m from z = 0 to 468, so a 3 m dash leaves a 9 m gap. Their tops
        // reach y = 0.055, just above the road's 0.04, so the road does not hide them.
        for (int i = 0; i < 40; i++)
        {
            Spawn("Dash", dash, new Vector3(0f, 0.03f, i * 12f), white);
        }

        // One unit cube serves both boxes; scaled by 1.5 it is 0.75 m from centre to base, hence y
        // = 0.75 to stand on the ground.
        Mesh cube = MeshBuilder.Box(Vector3.One);
        Spawn("Right Box", cube, new Vector3(3f, 0.75f, 6f), RightBox, Quaternion.Euler(0f, 25f, 0f), 1.5f);
        Spawn("Left Box", cube, new Vector3(-3f, 0.75f, 6f), LeftBox, Quaternion.Euler(0f, -20f, 0f), 1.5f);
        Spawn("Ball", MeshBuilder.Sphere(0.8f, 24, 16), new Vector3(-1.5f, 0.8f, 14f), new Color(0.95f, 0.75f, 0.15f));
        Spawn("Post", MeshBuilder.Cylinder(0.35f, 3f, 20), new Vector3(5.5f, 1.5f, 16f), new Color(0.85f, 0.85f, 0.85f));
        // Unlit, so the ball keeps its full colour whatever the sun does; the light on the ground
        // comes from the separate spot below.
        var lamp = new Material("Lamp", new Color(1f, 0.6f, 0.2f), ShaderKind.Unlit);
        Spawn("Lamp", MeshBuilder.Sphere(0.3f), new Vector3(5.5f, 3.3f, 16f), lamp);
        var glow = new GameObject("Lamp Light");
        glow.Transform.Position = new Vector3(2f, 3.2f, 19f);
        // Pitched 90 degrees to point straight down. From 3.2 m up, a 70 degree cone lights a
        // circle of about 3.2 * tan(35°) = 2.2 m radius, well within the 9 m range.
        glow.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        Light pool = glow.AddComponent<Light>();
        pool.Type = LightType.Spot;
        pool.Color = new Color(1f, 0.62f, 0.25f);
        pool.Intensity = 1.6f;
        pool.Range = 9f;
        pool.SpotAngle = 70f;
        var smoke = new GameObject("Smoke");
        smoke.Transform.Position = new Vector3(-6f, 0.3f, 18f);
        smoke.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        ParticleSystem puffs = smoke.AddComponent<ParticleSystem>();
        puffs.StartColor = new Color(0.55f, 0.55f, 0.58f, 0.8f);
        puffs.EndSizeFactor = 2.5f;
        puffs.StartLifetime = 2.5f;
        puffs.StartSpeed = 1.2f;
        // At 14 puffs a second living 2.5 s each, about 35 are alive at once.
        puffs.EmissionRate = 14f;
        puffs.Spread = 0.25f;
        puffs.StartSize = 0.6f;

        var marker = new GameObject("Skid Marker");
        // DemoCircler takes this position as its centre when it starts. With its 2 m radius the
        // marker stays between x = 5.5 and 9.5, clear of the road's edge at x = 4.
        marker.Transform.Position = new Vector3(7.5f, 0.03f, 10f);
        TrailRenderer trail = marker.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material("Skid", new Color(0.08f, 0.08f, 0.08f, 0.85f), ShaderKind.Transparent);
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0.5f;
        // A turn takes 4 s at DemoCircler's default speed, so a 3 s trail covers three quarters of
        // the circle and its faded end stays visible.
        trail.Time = 3f;
        trail.StartColor = Color.White;
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        marker.AddComponent<DemoCircler>();

        // Sides alternate, so trees on one side stand 50 m apart, from z = 30 to 305 overall.
        for (int i = 0; i < 12; i++)
        {
            float z = 30f + i * 25f;
            Spawn("Pine", MeshBuilder.Cone(1.6f, 5f, 12), new Vector3(i % 2 == 0 ? 12f : -12f, 2.5f, z), new Color(0.16f, 0.38f, 0.2f));
        }
    }

    /// <summary>Faint grey grain, so the road reads as asphalt and shows speed.</summary>
    private static Texture2D AsphaltNoise()
    {
        const int size = 64;
        var texture = new Texture2D(size, size);
        // The fixed seed gives the same grain on each run, so screenshots can be compared.
        var random = new Random(11);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // The upper bound of Next is exclusive, so v runs from 205 to 255 and the cast
                // cannot overflow.
                byte v = (byte)(205 + random.Next(0, 51));
                texture.SetPixel(x, y, new Color32(v, v, v, 255));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Makes a new material per call, named after the object; pass a Material instead to share one,
    /// as the dashes do.
    /// </summary>
    private static void Spawn(string name, Mesh mesh, Vector3 position, Color color, Quaternion? rotation = null, float scale = 1f) =>
        Spawn(name, mesh, position, new Material(name, color), rotation, scale);

    private static void Spawn(string name, Mesh mesh, Vector3 position, Material material, Quaternion? rotation = null, float scale = 1f)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One * scale;
    }
}
