using System.Collections;
using Redline.Engine;

namespace Kavo;

public partial class CameraController
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private int skippedViews;

    /// <summary>Makes the next view active, wrapping from the last to the first.</summary>
    public void SetNextCamera()
    {
        if (CameraPresets.Count == 0)
        {
            return;
        }

        ActivePresetByIndex((ActivePresetIndex + 1) % CameraPresets.Count);
    }

    /// <summary>Makes view <paramref name="activePresetIndex"/> active, stores it and soft-moves the camera there.</summary>
    public void ActivePresetByIndex(int activePresetIndex)
    {
        ActivePresetIndex = activePresetIndex;
        LimitedHorizontalRotation = 0f;
        if (HorizontalRotation is not null)
        {
            HorizontalRotation.LocalPosition = Vector3.Zero;
        }

        PlayerPrefs.SetInt(CameraIndexKey + PlayerIndex, activePresetIndex);
        SoftMoveCamera(true);
    }

    /// <summary>Makes the last view of the list active.</summary>
    public void SetFirstPersenCamera() => ActivePresetByIndex(CameraPresets.Count - 1);

    /// <summary>Soft-moves the camera to the active view's pose, checking obstacles on the way.</summary>
    public void SoftMoveCamera() => SoftMoveCamera(true);

    public void SoftMoveCamera(bool needCheckObstacles)
    {
        UpdateActiveCamera(false);
        if (SoftMoveCameraRoutine is not null)
        {
            StopCoroutine(SoftMoveCameraRoutine);
            SoftMoveCameraRoutine = null;
        }

        if (!GameObject.ActiveInHierarchy)
        {
            // An unbound (hidden) rig runs no routines: take the pose at once.
            UpdateActiveCamera(true);
            return;
        }

        SoftMoveCameraRoutine = StartCoroutine(DoSoftMoveCamera(needCheckObstacles));
    }

    /// <summary>Takes the active view; with <paramref name="fastCameraRotation"/> the mount jumps to its pose.</summary>
    public void UpdateActiveCamera(bool fastCameraRotation)
    {
        if (CameraPresets.Count == 0)
        {
            return;
        }

        ActivePresetIndex = Mathf.Clamp(ActivePresetIndex, 0, CameraPresets.Count - 1);
        ActivePreset = CameraPresets[ActivePresetIndex];
        Transform? firstPersonPoint = Vehicle is not null ? Vehicle.FirstPersonCameraPos : null;
        if (ActivePreset.IsFirstPerson && (firstPersonPoint is null || !firstPersonPoint))
        {
            // Skip a cockpit view the vehicle cannot give, but stop once every view has been tried.
            if (skippedViews < CameraPresets.Count)
            {
                skippedViews++;
                SetNextCamera();
                skippedViews--;
            }

            return;
        }

        if (!fastCameraRotation)
        {
            return;
        }

        if (ActivePreset.EnableRotation)
        {
            TargetHorizontalRotation = 0f;
            TargetVerticalRotation = 0f;
            ResetPivots();
        }

        if (ActivePreset.IsFirstPerson)
        {
            SetMountPose(Vector3.Zero, Quaternion.Identity);
            RayDistance = 0f;
            LocalCameraPos = Vector3.Zero;
            return;
        }

        Vector3 position = ActivePreset.GetLocalPosition(TargetSize);
        SetMountPose(position, ActivePreset.GetLocalRotation(TargetSize));
        LocalCameraPos = position;
        RayDistance = position.Magnitude;
    }

    /// <summary>After a vehicle reset: back on the target point, and snapped to the view unless an orbit is held.</summary>
    public void OnResetCar()
    {
        Transform.Position = TargetPoint;
        if (ActivePreset is { EnableRotation: true } && TimerAfterMouseMove <= 0f)
        {
            UpdateActiveCamera(true);
        }
    }

    private void SetMountPose(Vector3 position, Quaternion rotation)
    {
        if (CameraParentTransform is not null)
        {
            CameraParentTransform.LocalPosition = position;
            CameraParentTransform.LocalRotation = rotation;
        }
    }

    private IEnumerator DoSoftMoveCamera(bool needCheckObstacles)
    {
        Transform? mount = CameraParentTransform;
        CameraPreset? preset = ActivePreset;
        if (mount is null || preset is null)
        {
            SoftMoveCameraRoutine = null;
            yield break;
        }

        Vector3 targetPosition = preset.GetLocalPosition(TargetSize);
        Quaternion targetRotation = preset.GetLocalRotation(TargetSize);
        // The move works on the pose itself (LocalCameraPos), not on the mount, which also carries the g-force and
        // shake offsets: measured on the mount, a move under a changing speed would never arrive.
        LocalCameraPos = mount.LocalPosition;
        while (true)
        {
            if ((LocalCameraPos - targetPosition).SqrMagnitude < 1e-10f
                && Mathf.Abs(Quaternion.Dot(mount.LocalRotation, targetRotation)) > 0.999999f)
            {
                RayDistance = LocalCameraPos.Magnitude + DistanceToObstacle;
                SoftMoveCameraRoutine = null;
                yield break;
            }

            float f = Time.DeltaTime * ChangeCameraSpeed;
            LocalCameraPos = Vector3.Lerp(LocalCameraPos, targetPosition, Mathf.Clamp01(f));
            mount.LocalPosition = LocalCameraPos;
            mount.LocalRotation = Quaternion.Lerp(mount.LocalRotation, targetRotation, f);
            RayDistance = LocalCameraPos.Magnitude + DistanceToObstacle;
            if (!needCheckObstacles || !CheckObstacles())
            {
                ApplyGForce();
            }

            yield return EndOfFrame;
        }
    }
}
