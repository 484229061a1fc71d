using Redline.Engine;

namespace Kavo;

/// <summary>
/// One view of the chase camera: the camera mount's pose for the smallest and the largest vehicle (read from two
/// marker objects by <see cref="Init"/>), orbit, field-of-view, g-force and shake settings.
/// </summary>
[Serializable]
public sealed class CameraPreset
{
    public string PresetName = string.Empty;

    /// <summary>View from the vehicle's first-person camera point: pose zero, no size scaling.</summary>
    public bool IsFirstPerson;

    /// <summary>Pull the camera in front of obstacles between rig and camera.</summary>
    public bool CheckObstacles;

    /// <summary>First person only: largest horizontal head turn, degrees.</summary>
    public float LookingBackLimitAngle = 170f;

    /// <summary>First person only: sideways shift (m) of the horizontal pivot at the largest turn.</summary>
    public float LookingBackXOffset = 0.15f;

    /// <summary>Marker whose local pose is the view's pose for the smallest vehicle; consumed by <see cref="Init"/>.</summary>
    public Transform? MinCameraLocalPosition;

    /// <summary>Marker for the largest vehicle; consumed by <see cref="Init"/>.</summary>
    public Transform? MaxCameraLocalPosition;

    public float MinTargetVehicleSize = 5f;
    public float MaxTargetVehicleSize = 40f;

    /// <summary>Forward lead (m) of the rig ahead of the target point at full speed factor.</summary>
    public float VelocityMultiplier;

    public bool EnableGForceOffset;
    public float AccelerationGForceMultiplier = 20f;
    public float BrakeGForceMultiplier = 10f;

    /// <summary>Smoothing fraction of the speed change per physics step (clamped to 0..1).</summary>
    public float GForceLerp = 0.01f;

    /// <summary>Automatic and manual orbit; when off the rig stays world-aligned and the pivot turns to 90 degrees.</summary>
    public bool EnableRotation;

    public bool OnlyYRotation;
    public float MinVerticalAngle = -15f;
    public float MaxVerticalAngle = 40f;

    /// <summary>Rate of every rotation easing (fraction per second).</summary>
    public float SetRotationSpeed = 5f;

    public float AdditionalRotationMultiplier = 0.5f;
    public bool ManualRotationEnable = true;

    /// <summary>Field of view (degrees) without boost at standstill.</summary>
    public float StandardFOV = 60f;

    /// <summary>Field of view (degrees) at full boost.</summary>
    public float BoostFOV = 75f;

    /// <summary>Field of view (degrees) added at full speed factor.</summary>
    public float SpeedFOVOffset = 30f;

    public float ChangeFovSpeed = 5f;

    /// <summary>Split-screen factor; split screen is always off, so nothing reads it.</summary>
    public float SplitScreenFOVMultiplayer = 0.66f;

    public bool EnableShake = true;

    /// <summary>Largest shake offset (m) in x and y.</summary>
    public Vector2 ShakeCameraRadius = new(0.08f, 0.08f);

    /// <summary>Shake movement speed (m/s at full shake).</summary>
    public float ShakeSpeed = 1f;

    /// <summary>Speed (m/s) where shaking starts.</summary>
    public float MinSpeedForStartShake = 15f;

    /// <summary>Speed (m/s) of full shake.</summary>
    public float MaxSpeedForMaxShake = 60f;

    public Vector3 GetMinLocalPosition;
    public Quaternion GetMinLocalRotation = Quaternion.Identity;
    public Vector3 GetMaxLocalPosition;
    public Quaternion GetMaxLocalRotation = Quaternion.Identity;

    /// <summary>Reads the marker poses and destroys the markers.</summary>
    public void Init()
    {
        if (IsFirstPerson)
        {
            DestroyMarker(ref MinCameraLocalPosition);
            DestroyMarker(ref MaxCameraLocalPosition);
            return;
        }

        if (MinCameraLocalPosition is not null && MinCameraLocalPosition)
        {
            GetMinLocalPosition = MinCameraLocalPosition.LocalPosition;
            GetMinLocalRotation = MinCameraLocalPosition.LocalRotation;
            DestroyMarker(ref MinCameraLocalPosition);
        }

        if (MaxCameraLocalPosition is null || !MaxCameraLocalPosition)
        {
            GetMaxLocalPosition = GetMinLocalPosition;
            GetMaxLocalRotation = GetMinLocalRotation;
            return;
        }

        GetMaxLocalPosition = MaxCameraLocalPosition.LocalPosition;
        GetMaxLocalRotation = MaxCameraLocalPosition.LocalRotation;
        DestroyMarker(ref MaxCameraLocalPosition);
    }

    /// <summary>The mount's local position for a vehicle of size <paramref name="targetSize"/>.</summary>
    public Vector3 GetLocalPosition(float targetSize) =>
        IsFirstPerson ? Vector3.Zero : Vector3.Lerp(GetMinLocalPosition, GetMaxLocalPosition, SizeFraction(targetSize));

    /// <summary>The mount's local rotation for a vehicle of size <paramref name="targetSize"/>.</summary>
    public Quaternion GetLocalRotation(float targetSize) =>
        IsFirstPerson ? Quaternion.Identity : Quaternion.Lerp(GetMinLocalRotation, GetMaxLocalRotation, SizeFraction(targetSize));

    private float SizeFraction(float targetSize)
    {
        float span = MaxTargetVehicleSize - MinTargetVehicleSize;
        if (span <= 0f)
        {
            return 0f;
        }

        float s = Mathf.Clamp(targetSize, MinTargetVehicleSize, MaxTargetVehicleSize);
        return Mathf.Clamp01((s - MinTargetVehicleSize) / span);
    }

    private static void DestroyMarker(ref Transform? marker)
    {
        if (marker is not null && marker)
        {
            EngineObject.Destroy(marker.GameObject);
        }

        marker = null;
    }
}
