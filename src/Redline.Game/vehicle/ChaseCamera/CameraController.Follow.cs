/*
 * Tracks the car with the camera rig once per frame and works out where each joint should turn.
 * The physics step only smooths the speed change into CarSpeedDelta, which ApplyGForce later
 * reads. LateUpdate then runs FollowStep, which sets the orbit targets, eases rig and pivots
 * toward them, places the rig on TargetPoint and finishes with field of view, obstacles and shake.
 * The orbit targets and the hold timer persist between frames, so a branch that leaves one alone
 * keeps its last value.
 */
using Redline.Engine;

namespace Kavo;

public partial class CameraController
{
    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        VehicleController? vehicle = Vehicle;
        if (vehicle is null || ActivePreset is null)
        {
            return;
        }

        float v = vehicle.CurrentSpeed;
        // Exponential smoothing of the speed gained per physics step. With GForceLerp 0.1 and a
        // steady gain of 0.2 m/s per step, the value goes 0.02, 0.038 and on toward 0.2.
        CarSpeedDelta += (v - PrevCarSpeed - CarSpeedDelta) * Mathf.Clamp01(ActivePreset.GForceLerp);
        PrevCarSpeed = v;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Vehicle is null || !Vehicle || Car is null || ActivePreset is null)
        {
            return;
        }

        FollowStep(Car, ActivePreset);
    }

    /// <summary>Runs the follow step at once (tests and tools; the rig runs it itself after each frame's updates).</summary>
    internal void FollowNow() => LateUpdate();

    /// <summary>The follow step after each frame's updates: orbit, pivots, position, field of view, obstacles, shake.</summary>
    private void FollowStep(CarController car, CameraPreset preset)
    {
        float dt = Time.DeltaTime;
        float unscaledDt = Time.UnscaledDeltaTime;
        float speed = car.CurrentSpeed;
        if (!preset.EnableRotation)
        {
            // With rotation off the rig eases to the world axes, so the view keeps one compass
            // direction however the car turns.
            TargetHorizontalRotation = 90f;
            TargetVerticalRotation = 0f;
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Quaternion.Identity, preset.SetRotationSpeed * dt);
        }
        else
        {
            UpdateOrbitTargets(car, preset, speed, dt);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, RigRotationTarget(car, preset, speed), preset.SetRotationSpeed * dt);
        }

        // Unscaled time keeps the pivots turning at their normal rate under a changed time scale,
        // while the rig's own rotation follows scaled time.
        float pivotStep = unscaledDt * preset.SetRotationSpeed;
        if (HorizontalRotation is not null)
        {
            if (preset.IsFirstPerson)
            {
                float limit = preset.LookingBackLimitAngle;
                if (Mathf.Abs(TargetHorizontalRotation) != limit)
                {
                    // Eased as a plain number, not a quaternion, so a swing from one side to the
                    // other passes through straight ahead and never exceeds the limit.
                    LimitedHorizontalRotation = Mathf.Lerp(LimitedHorizontalRotation,
                        Mathf.Clamp(TargetHorizontalRotation, -limit, limit), Mathf.Clamp01(pivotStep));
                }

                HorizontalRotation.LocalRotation = Quaternion.AngleAxis(LimitedHorizontalRotation, Vector3.Up);
                // The sideways shift grows with the turn: half the limit angle gives half of
                // LookingBackXOffset, and the sign follows the side. A zero limit would divide by
                // zero.
                float shift = limit == 0f ? 0f : preset.LookingBackXOffset * LimitedHorizontalRotation / limit;
                HorizontalRotation.LocalPosition = new Vector3(shift, 0f, 0f);
            }
            else
            {
                HorizontalRotation.LocalRotation = Quaternion.Lerp(HorizontalRotation.LocalRotation,
                    Quaternion.AngleAxis(TargetHorizontalRotation, Vector3.Up), pivotStep);
            }
        }

        if (VerticalRotation is not null)
        {
            VerticalRotation.LocalRotation = Quaternion.Lerp(VerticalRotation.LocalRotation,
                Quaternion.AngleAxis(TargetVerticalRotation, Vector3.Right), pivotStep);
        }

        float k = Mathf.Clamp01(speed / 100f);
        Vector3 position = TargetPoint;
        if (preset.VelocityMultiplier > 0f)
        {
            // Leads the car by up to VelocityMultiplier metres: with 2, the lead is 1 m at 50 m/s
            // and 2 m from 100 m/s on.
            position += car.Transform.Forward * (preset.VelocityMultiplier * k);
        }

        Transform.Position = position;

        if (MainCamera is not null && MainCamera)
        {
            MainCamera.FieldOfView = Mathf.Lerp(MainCamera.FieldOfView, TargetFieldOfView(preset, car, speed), Mathf.Clamp01(preset.ChangeFovSpeed * dt));
        }

        // A running soft move places the mount itself, so this step must leave it alone. Otherwise
        // CheckObstacles first rewrites the mount's position, which keeps the offset subtracted by
        // ApplyGForce from piling up; after a hit the offset is skipped, so it cannot push the
        // camera back into the obstacle.
        if (SoftMoveCameraRoutine is null && !CheckObstacles())
        {
            ApplyGForce();
        }

        // Runs last, so the new shake offset reaches the mount at the next CheckObstacles call.
        UpdateEffects();
    }

    /// <summary>The field of view (degrees) the camera eases toward: wider with boost and with speed (full at 100 m/s).</summary>
    public static float TargetFieldOfView(CameraPreset preset, CarController car, float speed)
    {
        float b = car.InBoost ? Mathf.Clamp01(car.CurrentAcceleration) : 0f;
        float k = Mathf.Clamp01(speed / 100f);
        // For example, standard 60, boost 70, speed offset 10, boosting at acceleration 0.5 and 50
        // m/s gives 60 + 5 + 5 = 70 degrees.
        return preset.StandardFOV + (preset.BoostFOV - preset.StandardFOV) * b + k * preset.SpeedFOVOffset;
    }

    /// <summary>The automatic horizontal orbit (degrees) for drift angle <paramref name="a"/>.</summary>
    public static float DriftOrbit(float a, float multiplier) =>
        a * multiplier + (a - a * multiplier) * Mathf.Clamp01((Mathf.Abs(a) - 90f) / 90f);

    private void UpdateOrbitTargets(CarController car, CameraPreset preset, float speed, float dt)
    {
        Vector2 delta = Vector2.Zero;
        if (UserControl is not null && UserControl)
        {
            delta = UserControl.ViewDelta;
            ManualRotation = UserControl.ManualCameraRotation;
        }

        Vector3 velocity = car.RB.Velocity;
        velocity.Y = 0f;
        float h2 = velocity.SqrMagnitude;
        if (ManualRotation && preset.ManualRotationEnable)
        {
            // The first manual input after the hold has run out starts from straight behind, not
            // from the automatic orbit's angle.
            if (TimerAfterMouseMove <= 0f)
            {
                TargetHorizontalRotation = 0f;
                TargetVerticalRotation = 0f;
            }

            TargetHorizontalRotation += delta.X;
            TargetVerticalRotation = Mathf.Clamp(TargetVerticalRotation - delta.Y, preset.MinVerticalAngle, preset.MaxVerticalAngle);
            TimerAfterMouseMove = DellayAfterMouseMove;
        }
        else if (TimerAfterMouseMove > 0f)
        {
            // The hold only counts down above 1 m/s, so a parked car keeps the orbit the player
            // chose.
            if (speed > 1f)
            {
                TimerAfterMouseMove -= dt;
            }
        }
        else if (h2 > 0.1f && car.VehicleIsGrounded)
        {
            if (car.CurrentGear < 0)
            {
                Transform? point = car.FirstPersonCameraPos;
                // Both signs look backward, but the first-person angle is eased as a number, so
                // the sign picks the side the head turns through.
                TargetHorizontalRotation = preset.IsFirstPerson && point is not null && point.LocalPosition.X > 0f ? -180f : 180f;
                TargetVerticalRotation = 0f;
            }
            else if (speed > 1f)
            {
                // Up to 90 degrees of drift the orbit is angle times multiplier, then it blends to
                // the full angle at 180. With multiplier 0.5, 135 degrees gives 67.5 + 67.5 * 0.5
                // = 101.25.
                TargetHorizontalRotation = DriftOrbit(car.VelocityAngle, preset.AdditionalRotationMultiplier);
                TargetVerticalRotation = 0f;
            }
            else
            {
                TargetVerticalRotation = 0f;
            }
        }
        else
        {
            TargetHorizontalRotation = 0f;
            TargetVerticalRotation = 0f;
        }
    }

    private Quaternion RigRotationTarget(CarController car, CameraPreset preset, float speed)
    {
        Transform? point = car.FirstPersonCameraPos;
        if (preset.IsFirstPerson && point is not null && point)
        {
            return point.Rotation;
        }

        Vector3 forward = car.Transform.Forward;
        if (preset.OnlyYRotation)
        {
            forward.Y = 0f;
            // A car pointing straight up or down has no flat heading, so the rig keeps its current
            // rotation.
            return forward.SqrMagnitude > 1e-8f ? Quaternion.LookRotation(forward, Vector3.Up) : Transform.Rotation;
        }

        Vector3 velocity = car.RB.Velocity;
        Vector3 flat = velocity;
        flat.Y = 0f;
        // In the air the view follows the flight path, including its climb or fall. Near-vertical
        // flight is left out because its direction would almost coincide with the up axis.
        if (!car.VehicleIsGrounded && speed > 1f && flat.SqrMagnitude > 0.1f)
        {
            return Quaternion.LookRotation(velocity, Vector3.Up);
        }

        return Quaternion.LookRotation(forward, GroundUp(car));
    }

    /// <summary>The rig's up axis: world up while the wheels' mean ground normal is within 30 degrees of it, the
    /// normal itself from 90 degrees on, blended between.</summary>
    public static Vector3 GroundUp(Vector3 meanNormal)
    {
        float angle = Vector3.Angle(meanNormal, Vector3.Up);
        return Vector3.Lerp(Vector3.Up, meanNormal, Mathf.Clamp01((angle - 30f) / 60f));
    }

    private static Vector3 GroundUp(VehicleController vehicle)
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        Wheel[] wheels = vehicle.Wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not null && wheels[i] && wheels[i].IsGrounded)
            {
                sum += wheels[i].GetHit.Normal;
                count++;
            }
        }

        // With no wheel on the ground, world up stands in and avoids dividing by zero.
        return GroundUp(count == 0 ? Vector3.Up : (sum / count).Normalized);
    }
}
