using Kavo;
using Redline.Engine;
using Redline.Game.Content.UI.InGame;
using Redline.Game.Content.Vehicles.ChaseCamera;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Localization;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Rider;
using Redline.Game.Ride.Road;

namespace Redline.Game.Content.Ride;

/// <summary>
/// Builds a ride scene for a map: sun, sky and fog, a ring of road segments along +X and a ring of terrain pieces,
/// the start point, the player controller with its input holder and chase camera rig, the scene's string-table manager
/// and the scene's start view.
/// </summary>
internal static class RideSceneBuilder
{
    /// <summary>Road segments in the ring.</summary>
    public const int RoadSegments = 3;

    /// <summary>Terrain pieces in the ring.</summary>
    public const int TerrainPieces = 2;

    /// <summary>Where the bike starts: a few metres before the first trigger, in the second lane from the right.</summary>
    public static readonly Vector3 StartPoint = new(6f, 0.05f, RoadMeshes.LaneCentres[1]);

    public static void Build(MapLook look)
    {
        Light(look);
        var roadMaterial = new Material(look.Id + "_Road", Color.White);
        var glowMaterial = new Material(look.Id + "_Glow", Color.White, ShaderKind.Unlit);
        (List<SceneryChunk> lit, List<SceneryChunk> glow) = RoadMeshes.Build(look);

        var roads = new RoadSegmentView[RoadSegments];
        for (int i = 0; i < roads.Length; i++)
        {
            roads[i] = RoadSegmentFactory.Build(i, lit, glow, roadMaterial, glowMaterial);
        }

        var terrainMaterial = new Material(look.Id + "_Terrain", Color.White);
        var terrain = new TerrainSegmentView[TerrainPieces];
        for (int i = 0; i < terrain.Length; i++)
        {
            terrain[i] = TerrainFactory.Build(look, i, terrainMaterial, glowMaterial);
        }

        var start = new GameObject("StartPosition");
        start.Transform.SetPositionAndRotation(StartPoint, Quaternion.Euler(0f, 90f, 0f));

        (PlayerController player, CarControllerInput input, CameraController rig) = Player(look);

        var startView = new GameObject("InGameSceneStartView").AddComponent<InGameSceneStartView>();
        startView.model.raceId = look.Id;
        startView.model.roadsSegmentView = roads;
        startView.model.terrainSegmentView = terrain;
        startView.model.startPosition = start.Transform;
        startView.model.inputController = input;
        startView.model.traficSpawner = Traffic.TrafficSpawner.Create();
        startView.model._cameraController = rig;

        // The countdown's closing word comes from the string tables through the scene's manager.
        new GameObject("LocalizedManager").AddComponent<LocalizedManager>();

        RideScenePreview preview = new GameObject("RideScenePreview").AddComponent<RideScenePreview>();
        preview.StartView = startView;
        preview.Player = player;
    }

    private static void Light(MapLook look)
    {
        RenderSettings.Reset();
        RenderSettings.SkyZenithColor = look.SkyZenith;
        RenderSettings.SkyHorizonColor = look.SkyHorizon;
        RenderSettings.SkyGroundColor = look.Ground;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = look.Fog;
        RenderSettings.FogStartDistance = look.FogRange.X;
        RenderSettings.FogEndDistance = look.FogRange.Y;
        RenderSettings.AmbientSkyColor = look.AmbientSky;
        RenderSettings.AmbientEquatorColor = look.AmbientEquator;
        RenderSettings.AmbientGroundColor = look.AmbientGround;

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = look.SunColor;
        light.Intensity = look.SunIntensity;
        sun.Transform.Rotation = Quaternion.Euler(look.SunAngles.X, look.SunAngles.Y, 0f);
        RenderSettings.Sun = light;
    }

    private static (PlayerController, CarControllerInput, CameraController) Player(MapLook look)
    {
        var playerObject = new GameObject("PlayerController");
        PlayerController player = playerObject.AddComponent<PlayerController>();
        var inputObject = new GameObject("CarControllerInput");
        inputObject.Transform.SetParent(playerObject.Transform, false);
        CarControllerInput input = inputObject.AddComponent<CarControllerInput>();
        player.InitializeObjects.Add(input);
        InGameHudScreen.Attach(playerObject, input);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = look.FogRange.Y + 80f;
        camera.NearClipPlane = 0.2f;
        camera.BackgroundColor = look.Fog;
        CameraController rig = ChaseCameraRig.Build(input, camera);

        // The ride starts on the rig's last view: behind the bike, where the player sees the rider and the traffic.
        CameraPreset chase = rig.CameraPresets[0];
        rig.CameraPresets.RemoveAt(0);
        rig.CameraPresets.Add(chase);
        rig.GameObject.SetActive(true);
        player.InitializeObjects.Add(rig);
        CrashCamera(rig, look);
        return (player, input, rig);
    }

    /// <summary>"CrashCamera": off while riding, resting 3 m behind the chase camera's mount; it follows the thrown rider.</summary>
    private static void CrashCamera(CameraController rig, MapLook look)
    {
        var crashObject = new GameObject("CrashCamera") { Tag = TagConst.CRASH_CAMERA };
        Camera camera = crashObject.AddComponent<Camera>();
        camera.FarClipPlane = look.FogRange.Y + 80f;
        camera.NearClipPlane = 0.1f;
        camera.BackgroundColor = look.Fog;
        camera.Enabled = false;
        CrashCameraView view = crashObject.AddComponent<CrashCameraView>();
        view.defaultParent = rig.CameraParentTransform;
        view.Reset();
    }
}
