using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.ChaseCamera;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>
/// The player-controller templates the demo controller copies: the input holder, the chase camera rig with its own
/// camera and the full dashboard; the phone's template adds the touch controls with their extra buttons.
/// </summary>
internal static class DemoPlayer
{
    /// <summary>Puts both templates into the package settings (once per runtime).</summary>
    public static void Install()
    {
        ResourcesSettings resources = B.ResourcesSettings;
        if (resources.PlayerControllerTemplate is null || !resources.PlayerControllerTemplate)
        {
            resources.PlayerControllerTemplate = Resources.BuildTemplate(() => Build(touch: false)).GetComponent<PlayerController>();
        }

        if (resources.PlayerControllerTemplate_ForMobile is null || !resources.PlayerControllerTemplate_ForMobile)
        {
            resources.PlayerControllerTemplate_ForMobile = Resources.BuildTemplate(() => Build(touch: true)).GetComponent<PlayerController>();
        }
    }

    private static GameObject Build(bool touch)
    {
        var root = new GameObject("PlayerController");
        PlayerController player = root.AddComponent<PlayerController>();
        var inputObject = new GameObject("CarControllerInput");
        inputObject.Transform.SetParent(root.Transform, false);
        CarControllerInput input = inputObject.AddComponent<CarControllerInput>();
        player.InitializeObjects.Add(input);

        CameraController rig = ChaseCameraRig.Build(input, null);
        rig.Transform.SetParent(root.Transform, false);
        player.InitializeObjects.Add(rig);

        CarStateUI dashboard = DemoDashboard.Build(root.Transform, touch);
        player.InitializeObjects.Add(dashboard);
        if (touch)
        {
            DemoTouchControls.Build(root.Transform, input, player);
        }

        return root;
    }
}
