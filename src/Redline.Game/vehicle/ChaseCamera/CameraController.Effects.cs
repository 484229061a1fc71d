using Redline.Engine;

namespace Kavo;

public partial class CameraController
{
    /// <summary>Pulls the camera in front of the nearest static obstacle between rig and camera; true when one was hit.
    /// With no obstacle the mount goes back to its pose plus the shake offset. Triggers never stop the camera, so the
    /// ray does not collect them (a road trigger or the rider's limbs would take the few hit slots from a wall).</summary>
    public bool CheckObstacles()
    {
        Transform? mount = CameraParentTransform;
        if (mount is null || ActivePreset is null)
        {
            return false;
        }

        if (ActivePreset.CheckObstacles)
        {
            Vector3 origin = Transform.Position;
            Vector3 toMount = mount.Position - origin;
            float length = toMount.Magnitude;
            Vector3 d = length <= 0.00001f ? Vector3.Zero : toMount / length;
            int count = d == Vector3.Zero ? 0 : Physics.RaycastNonAlloc(origin + d * 0.2f, d, Hits, RayDistance - 0.2f, ObstacleMask,
                QueryTriggerInteraction.Ignore);
            Hit = default;
            float nearest = float.PositiveInfinity;
            for (int i = 0; i < count; i++)
            {
                Collider? collider = Hits[i].Collider;
                if (collider is not null && collider && !collider.IsTrigger && collider.AttachedRigidbody is null && Hits[i].Distance < nearest)
                {
                    nearest = Hits[i].Distance;
                    Hit = Hits[i];
                }
            }

            if (Hit.Collider is not null)
            {
                Vector3 back = origin - Hit.Point;
                float gap = back.Magnitude;
                mount.Position = gap <= DistanceToObstacle ? origin : Hit.Point + back / gap * DistanceToObstacle;
                return true;
            }
        }

        mount.LocalPosition = LocalCameraPos + CurrentShakeCameraPos;
        return false;
    }

    /// <summary>Moves the camera back along its depth while gaining speed and forward while losing it.</summary>
    public void ApplyGForce()
    {
        Transform? mount = CameraParentTransform;
        if (mount is null || ActivePreset is null || !ActivePreset.EnableGForceOffset)
        {
            return;
        }

        float multiplier = CarSpeedDelta > 0f ? ActivePreset.AccelerationGForceMultiplier : ActivePreset.BrakeGForceMultiplier;
        Vector3 local = mount.LocalPosition;
        local.Z -= CarSpeedDelta * multiplier;
        mount.LocalPosition = local;
    }

    /// <summary>Speed shake of the mount: a new random offset whenever the last one is reached, growing from
    /// <see cref="CameraPreset.MinSpeedForStartShake"/> to <see cref="CameraPreset.MaxSpeedForMaxShake"/>.</summary>
    public void UpdateEffects()
    {
        CameraPreset? preset = ActivePreset;
        if (preset is null || !preset.EnableShake)
        {
            CurrentShakeCameraPos = Vector3.Zero;
            return;
        }

        float speed = Vehicle is null ? 0f : Vehicle.CurrentSpeed;
        float span = preset.MaxSpeedForMaxShake - preset.MinSpeedForStartShake;
        float s = span <= 0f ? (speed >= preset.MaxSpeedForMaxShake ? 1f : 0f) : Mathf.Clamp01((speed - preset.MinSpeedForStartShake) / span);
        if (speed < preset.MinSpeedForStartShake)
        {
            TargetShakeCameraPos = Vector3.Zero;
            s = 1f;
        }
        else if ((CurrentShakeCameraPos - TargetShakeCameraPos).SqrMagnitude < 1e-10f)
        {
            float x = (float)(shakeRandom.NextDouble() * 2.0 - 1.0) * preset.ShakeCameraRadius.X * s;
            float y = (float)(shakeRandom.NextDouble() * 2.0 - 1.0) * preset.ShakeCameraRadius.Y * s;
            TargetShakeCameraPos = new Vector3(x, y, 0f);
        }

        CurrentShakeCameraPos = Vector3.MoveTowards(CurrentShakeCameraPos, TargetShakeCameraPos, s * preset.ShakeSpeed * Time.DeltaTime);
    }
}
