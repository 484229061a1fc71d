using Redline.Engine;

namespace Redline.Game.Content.Garage;

public sealed partial class GarageRoom
{
    /// <summary>The spotlights over the turntable (world positions of the lamp faces).</summary>
    private static readonly Vector3[] SpotLamps =
    {
        new(-1.9f, 4.7f, -1.7f),
        new(2.1f, 4.7f, -1.3f),
        new(0.3f, 4.7f, 2.1f),
    };

    private static readonly float[] CeilingPanelRows = { -9f, -3f, 3f };

    private static readonly Quaternion SunRotation = Quaternion.Euler(46f, 22f, 0f);

    private const float SunIntensity = 0.95f;

    private void BuildLamps()
    {
        var housings = new PartBatch();
        var glow = new PartBatch();
        var beams = new PartBatch();

        // Rail the spotlights hang from.
        const float railY = 5.6f;
        housings.Box(new Vector3(0.1f, railY, -1.5f), new Vector3(5.2f, 0.08f, 0.08f), GaragePalette.Steel);
        housings.Box(new Vector3(0.3f, railY, 2.1f), new Vector3(2.4f, 0.08f, 0.08f), GaragePalette.Steel);
        housings.Strut(new Vector3(0.1f, railY, -1.5f), new Vector3(0.1f, CeilingY, -1.5f), 0.03f, GaragePalette.Steel);
        housings.Strut(new Vector3(0.3f, railY, 2.1f), new Vector3(0.3f, CeilingY, 2.1f), 0.03f, GaragePalette.Steel);
        foreach (Vector3 lamp in SpotLamps)
        {
            Vector3 aim = (new Vector3(lamp.X * 0.15f, 0f, lamp.Z * 0.15f) - lamp).Normalized;
            housings.Cylinder(lamp - aim * 0.2f, 0.17f, 0.4f, aim, GaragePalette.Steel, 16);
            housings.Strut(lamp - aim * 0.3f, new Vector3(lamp.X, railY, lamp.Z), 0.025f, GaragePalette.Steel);
            glow.Cylinder(lamp + aim * 0.005f, 0.14f, 0.01f, aim, GaragePalette.LampWarm, 16);

            // A faint cone of light down to the stage.
            Vector3 ground = lamp + aim * (lamp.Y / -aim.Y);
            Vector3 axis = lamp - ground;
            beams.Add(MeshBuilder.Frustum(1.05f, 0.14f, axis.Magnitude, 24, capped: false), (lamp + ground) * 0.5f,
                Quaternion.FromToRotation(Vector3.Up, axis.Normalized), Vector3.One, GaragePalette.Beam);
        }

        // The soft pool of light round the turntable is mixed into the colours of the stage and the lamp ring under
        // it (see BuildFloorAndStage and BuildTurntable).

        // Ceiling panels between the beams and neon strips along the back wall.
        for (float x = -HallHalfLength + 9f; x < HallHalfLength; x += 9f)
        {
            foreach (float z in CeilingPanelRows)
            {
                glow.Box(new Vector3(x, CeilingY - 0.02f, z), new Vector3(3.2f, 0.04f, 0.3f), GaragePalette.LampCool);
            }

            glow.Box(new Vector3(x - 4.5f, 3.6f, BackWallZ - 0.42f), new Vector3(0.18f, 0.5f, 0.04f), GaragePalette.LampWarm);
        }

        for (float x = -HallHalfLength + 9f; x < HallHalfLength - 1f; x += 9f)
        {
            glow.Box(new Vector3(x, 4.9f, BackWallZ - 0.03f), new Vector3(7.4f, 0.06f, 0.04f), GaragePalette.LampNeon);
        }

        Sign(housings, glow);
        Part("Spotlights", Seen(housings).Bake("Garage Lamp Housings", smallFirst: true), materials.Surfaces);
        Part("Lamps", Seen(glow).Bake("Garage Lamps"), materials.Lamps);
        Part("Light Beams", LitFromCamera(beams.Bake("Garage Light Beams"), highlight: true), materials.Beams);
    }

    /// <summary>
    /// Bakes the room's light into a mesh's vertex colours as the scene shader would light it (hemisphere ambient,
    /// the sun and, with <paramref name="highlight"/>, its highlight as seen from the room's fixed camera), so it can
    /// be drawn unlit at a fraction of the cost per pixel. The room's light never changes and its surfaces are flat
    /// faces, so they look the same; the sun's highlight is left out on them, as from the camera it never reaches
    /// their faces.
    /// </summary>
    private static Mesh LitFromCamera(Mesh mesh, bool highlight)
    {
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Color[] colors = mesh.Colors;
        Vector3 sunDirection = (SunRotation * Vector3.Forward).Normalized;
        Color sun = GaragePalette.SunColor * SunIntensity;
        for (int i = 0; i < colors.Length && i < normals.Length; i++)
        {
            Vector3 n = normals[i].Normalized;
            float direct = Mathf.Max(Vector3.Dot(n, -sunDirection), 0f);
            float up = n.Y;
            Color ambient = up >= 0f
                ? Color.Lerp(GaragePalette.AmbientSide, GaragePalette.AmbientTop, up)
                : Color.Lerp(GaragePalette.AmbientSide, GaragePalette.AmbientBottom, -up);
            Vector3 toEye = (CameraPosition - vertices[i]).Normalized;
            float h = Mathf.Max(Vector3.Dot(n, (toEye - sunDirection).Normalized), 0f);
            float specular = highlight && direct > 0.0001f ? MathF.Pow(h, 32f) * 0.15f : 0f;
            Color c = colors[i];
            colors[i] = new Color(
                Mathf.Clamp01(c.R * (ambient.R + sun.R * direct) + sun.R * specular),
                Mathf.Clamp01(c.G * (ambient.G + sun.G * direct) + sun.G * specular),
                Mathf.Clamp01(c.B * (ambient.B + sun.B * direct) + sun.B * specular),
                c.A);
        }

        mesh.Colors = colors;
        return mesh;
    }

    /// <summary>The garage's sign on the back wall behind the turntable: three slanted red bars over a warm line.</summary>
    private static void Sign(PartBatch surfaces, PartBatch glow)
    {
        var centre = new Vector3(9f, 3.2f, BackWallZ - 0.04f);
        surfaces.Box(centre, new Vector3(4.6f, 1.5f, 0.06f), new Color(0.06f, 0.06f, 0.07f));
        surfaces.Box(centre + new Vector3(0f, 0f, 0.01f), new Vector3(4.8f, 1.7f, 0.05f), GaragePalette.Steel);
        for (int i = 0; i < 3; i++)
        {
            glow.Box(centre + new Vector3(-0.9f + i * 0.9f, 0.12f, -0.04f), new Vector3(0.32f, 0.9f, 0.02f), GaragePalette.LampNeon,
                Quaternion.Euler(0f, 0f, -24f));
        }

        glow.Box(centre + new Vector3(0f, -0.52f, -0.04f), new Vector3(3.6f, 0.07f, 0.02f), GaragePalette.LampWarm);
    }

    private void BuildLightAndCamera()
    {
        RenderSettings.AmbientSkyColor = GaragePalette.AmbientTop;
        RenderSettings.AmbientEquatorColor = GaragePalette.AmbientSide;
        RenderSettings.AmbientGroundColor = GaragePalette.AmbientBottom;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = GaragePalette.Haze;
        RenderSettings.FogStartDistance = 20f;
        RenderSettings.FogEndDistance = FogEnd;
        RenderSettings.SkyZenithColor = GaragePalette.Haze;
        RenderSettings.SkyHorizonColor = GaragePalette.Haze;
        RenderSettings.SkyGroundColor = GaragePalette.Haze;

        var sun = new GameObject("Garage Light");
        sun.Transform.SetParent(Root.Transform, false);
        sun.Transform.Rotation = SunRotation;
        Sun = sun.AddComponent<Light>();
        Sun.Type = LightType.Directional;
        Sun.Color = GaragePalette.SunColor;
        Sun.Intensity = SunIntensity;
        RenderSettings.Sun = Sun;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(Root.Transform, false);
        cameraObject.Transform.Position = Root.Transform.TransformPoint(CameraPosition);
        cameraObject.Transform.LookAt(Root.Transform.TransformPoint(CameraTarget), Vector3.Up);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = CameraFieldOfView;
        Camera.NearClipPlane = 0.1f;
        Camera.FarClipPlane = 150f;
        Camera.ClearFlags = CameraClearFlags.SolidColor;
        Camera.BackgroundColor = GaragePalette.Haze;
    }
}
