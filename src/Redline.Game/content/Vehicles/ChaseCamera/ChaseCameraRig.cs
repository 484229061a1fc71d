using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.ChaseCamera;

/// <summary>
/// Builds the chase camera rig: "CameraController" (the rig) → "HorizontalRotation" → "VerticalRotation" →
/// "CameraParent" (the mount) → the camera. Views: "Chase" (close behind and above), "Far" (higher and further back)
/// and "FirstPerson". The ride scenes move "Chase" to the end, since a ride opens on the rig's last view.
/// </summary>
public static class ChaseCameraRig
{
    public const string RigName = "CameraController";

    /// <summary>Resource path of the rig template (no input holder; the scene sets <see cref="CameraController.UserControl"/>).</summary>
    public const string TemplatePath = "Vehicles/CameraController";

    /// <summary>Registers the rig template for this runtime (built on first load).</summary>
    public static void RegisterTemplate() =>
        Resources.RegisterFactory(TemplatePath, static () => Resources.BuildTemplate(static () =>
        {
            GameObject root = Build(null, null).GameObject;
            root.SetActive(true);
            return root;
        }));

    /// <summary>Where the chase view sits for the smallest vehicles (size 5 m and under), in the vertical pivot's space.</summary>
    public static readonly Vector3 ChaseNear = new(0f, 1.5f, -4.6f);

    /// <summary>Where the chase view sits for the largest vehicles (size 40 m and over).</summary>
    public static readonly Vector3 ChaseFar = new(0f, 9f, -30f);

    /// <summary>A rig in the live scene bound to nothing yet (bind it with <see cref="InitializePlayer.Initialize"/>),
    /// with <paramref name="camera"/> hung under its mount (a new one when null).</summary>
    public static CameraController Create(CarControllerInput? input, Camera? camera)
    {
        CameraController rig = Build(input, camera);
        rig.GameObject.SetActive(true);
        return rig;
    }

    /// <summary>The rig's tree, inactive (its markers are read when a live copy wakes).</summary>
    public static CameraController Build(CarControllerInput? input, Camera? camera)
    {
        var root = new GameObject(RigName);
        root.SetActive(false);
        Transform horizontal = Child(root.Transform, "HorizontalRotation");
        Transform vertical = Child(horizontal, "VerticalRotation");
        Transform mount = Child(vertical, "CameraParent");

        camera ??= NewCamera();

        camera.Transform.SetParent(mount, false);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.Identity;

        CameraController rig = root.AddComponent<CameraController>();
        rig.UserControl = input;
        rig.HorizontalRotation = horizontal;
        rig.VerticalRotation = vertical;
        rig.CameraParentTransform = mount;
        rig.MainCamera = camera;
        rig.ObstacleMask = ~0;
        rig.CameraPresets.Add(Chase("Chase", vertical, ChaseNear, 10f, ChaseFar, 14f));
        rig.CameraPresets.Add(Chase("Far", vertical, ChaseNear * 1.6f, 14f, ChaseFar * 1.3f, 16f));
        rig.CameraPresets.Add(new CameraPreset
        {
            PresetName = "FirstPerson",
            IsFirstPerson = true,
            EnableRotation = true,
            StandardFOV = 65f,
            SpeedFOVOffset = 20f,
            EnableShake = false,
        });
        return rig;
    }

    /// <summary>A main camera as the rig expects it: tagged "MainCamera", far plane 900 m.</summary>
    public static Camera NewCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = 900f;
        return camera;
    }

    private static CameraPreset Chase(string name, Transform markerParent, Vector3 near, float nearPitch, Vector3 far, float farPitch) => new()
    {
        PresetName = name,
        CheckObstacles = true,
        EnableRotation = true,
        EnableGForceOffset = true,
        AccelerationGForceMultiplier = 6f,
        BrakeGForceMultiplier = 4f,
        GForceLerp = 0.05f,
        MinCameraLocalPosition = Marker(markerParent, name + "Min", near, nearPitch),
        MaxCameraLocalPosition = Marker(markerParent, name + "Max", far, farPitch),
    };

    private static Transform Marker(Transform parent, string name, Vector3 position, float pitch)
    {
        Transform marker = Child(parent, name);
        marker.LocalPosition = position;
        marker.LocalRotation = Quaternion.Euler(pitch, 0f, 0f);
        return marker;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
