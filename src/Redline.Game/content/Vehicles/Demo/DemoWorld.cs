using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The pieces every demo scene stands on: sun and sky, a grass field with an asphalt yard and a road, and
/// small builders for props.</summary>
internal static class DemoWorld
{
    public static readonly Color Grass = new(0.38f, 0.58f, 0.31f);
    public static readonly Color Asphalt = new(0.21f, 0.22f, 0.24f);
    public static readonly Color Line = new(0.93f, 0.93f, 0.9f);
    public static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    public static readonly Color Steel = new(0.45f, 0.48f, 0.52f);
    public static readonly Color Accent = new(0.89f, 0.16f, 0.18f);
    public static readonly Color Warm = new(1f, 0.72f, 0.38f);

    /// <summary>Sun, ambient and fog for a clear afternoon.</summary>
    public static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.FogStartDistance = 120f;
        RenderSettings.FogEndDistance = 700f;
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.Euler(48f, -30f, 0f);
    }

    /// <summary>A field of grass, a square yard of asphalt round the origin and a road along +Z from it.</summary>
    public static void Ground(float yard = 60f, float roadLength = 1200f)
    {
        var ground = new GameObject("Ground");
        BoxCollider box = ground.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, roadLength * 0.5f - 200f);
        box.Size = new Vector3(800f, 1f, roadLength + 800f);
        ground.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Asphalt;

        Spawn("Grass", MeshBuilder.Plane(800f, roadLength + 800f, 4, 8), new Vector3(0f, -0.01f, roadLength * 0.5f - 200f), Grass);
        Spawn("Yard", MeshBuilder.Box(new Vector3(yard, 0.02f, yard)), Vector3.Zero, Asphalt);
        Spawn("Road", MeshBuilder.Box(new Vector3(12f, 0.02f, roadLength)), new Vector3(0f, 0f, yard * 0.5f + roadLength * 0.5f), Asphalt);
        var lines = new MeshParts();
        for (float z = yard * 0.5f + 2f; z < yard * 0.5f + roadLength; z += 12f)
        {
            lines.Box(new Vector3(0f, 0.015f, z), new Vector3(0.15f, 0.01f, 3f), Line);
        }

        lines.Box(new Vector3(-5.6f, 0.015f, yard * 0.5f + roadLength * 0.5f), new Vector3(0.2f, 0.01f, roadLength), Line);
        lines.Box(new Vector3(5.6f, 0.015f, yard * 0.5f + roadLength * 0.5f), new Vector3(0.2f, 0.01f, roadLength), Line);
        for (int i = 0; i < 5; i++)
        {
            // Parking bays along the yard's back edge.
            lines.Box(new Vector3(-20f + i * 8f, 0.015f, -yard * 0.5f + 6f), new Vector3(0.15f, 0.01f, 8f), Line);
        }

        Spawn("Lines", lines.Bake("DemoLines"), Vector3.Zero, Color.White);
    }

    public static GameObject Spawn(string name, Mesh mesh, Vector3 position, Color color, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return go;
    }

    /// <summary>A solid box with its look.</summary>
    public static GameObject Block(string name, Vector3 position, Vector3 size, Color color, Transform? parent = null)
    {
        GameObject go = Spawn(name, MeshBuilder.Box(size), position, color, parent);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>An empty marker tagged "Respawn" (where the demo controller places a car it makes).</summary>
    public static Transform Respawn(Vector3 position, float yaw)
    {
        var go = new GameObject("Respawn") { Tag = "Respawn" };
        go.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return go.Transform;
    }

    /// <summary>A 3D label standing in the scene.</summary>
    public static TextMesh Label(string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject("Label " + text);
        go.Transform.Position = position;
        TextMesh mesh = go.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = color;
        mesh.Bold = true;
        return mesh;
    }
}
