using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>Registers the vehicle code's shipped assets: the settings asset "Settings" (with the ground registry
/// template and its ground configs) the bike and traffic templates, the chase camera rig template and the vehicle test road scenes. Call once per runtime, before a scene
/// loads.</summary>
public static class VehicleContent
{
    public static void Register()
    {
        VehicleLayers.Name();
        Sound.VehicleSoundLibrary.Prepare();
        Sound.VehicleSoundRig.Install();
        Resources.RegisterFactory(B.SettingsPath, BuildSettings);
        VehicleFactory.RegisterTemplates();
        ChaseCamera.ChaseCameraRig.RegisterTemplate();
        TestScene.VehicleTestScene.Register();
        Effects.EffectsTestScene.Register();
        Demo.DemoScenes.Register();
    }

    /// <summary>The settings asset: km/h, the AI-detection layer and the ground registry template.</summary>
    public static Kavo.Settings BuildSettings()
    {
        var settings = new Kavo.Settings { Name = B.SettingsPath };
        settings.GameSettings.EnumMeasurementSystem = MeasurementSystem.KM;
        settings.GameSettings.LayerForAiDetection = VehicleLayers.AIDetection;
        settings.ResourcesSettings.DefaultGroundDetection = Resources.BuildTemplate(BuildGroundDetection).GetComponent<GroundDetection>();
        settings.ResourcesSettings.TraktonMainCamera = Resources.BuildTemplate(static () => ChaseCamera.ChaseCameraRig.NewCamera().GameObject);
        return settings;
    }

    private static GameObject BuildGroundDetection()
    {
        var go = new GameObject("GroundDetection");
        GroundDetection registry = go.AddComponent<GroundDetection>();
        registry.dontDestroyOnLoad = true;
        registry.DefaultGroundType = GroundType.Asphalt;
        registry.Configs.Add(Ground("Asphalt", GroundType.Asphalt, 1f, temperature: true, speed: false));
        registry.Configs.Add(Ground("Ground", GroundType.Ground, 0.8f, temperature: false, speed: true));
        registry.Configs.Add(Ground("Sand", GroundType.Sand, 0.6f, temperature: false, speed: true));
        registry.Configs.Add(Ground("Gravel", GroundType.Gravel, 0.7f, temperature: false, speed: true));
        registry.Configs.Add(Ground("Dirt", GroundType.Dirt, 0.75f, temperature: false, speed: true));
        registry.Configs.Add(Ground("Desert", GroundType.Desert, 0.65f, temperature: false, speed: true));
        Effects.GroundEffects.Dress(registry);
        return go;
    }

    private static GroundConfig Ground(string caption, GroundType type, float stiffness, bool temperature, bool speed) => new()
    {
        Caption = caption,
        GroundType = type,
        WheelStiffness = stiffness,
        TemperatureDependent = temperature,
        SpeedDependent = speed,
    };
}
