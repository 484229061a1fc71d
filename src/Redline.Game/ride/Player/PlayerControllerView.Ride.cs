using Kavo;
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Ride.Player;

public partial class PlayerControllerView
{
    private Action<VehicleController, Collision>? collisionHandler;
    private Action? crashHandler;
    private readonly TryAddScoreModel passed = new();

    /// <summary>Takes the bike's remote tuning and starts turning contacts and crashes into the end of the ride.</summary>
    public override void LoadView()
    {
        SetupConfigs();
        if (bikeController is null || !bikeController)
        {
            return;
        }

        collisionHandler ??= OnBikeCollision;
        crashHandler ??= OnBikeCrash;
        bikeController.CollisionAction -= collisionHandler;
        bikeController.CollisionStayAction -= collisionHandler;
        bikeController.OnCrashAction -= crashHandler;
        bikeController.CollisionAction += collisionHandler;
        bikeController.CollisionStayAction += collisionHandler;
        bikeController.OnCrashAction += crashHandler;
    }

    /// <summary>Stops listening to the bike and stops the view's routines.</summary>
    public override void RemoveView()
    {
        if (bikeController is not null && collisionHandler is not null)
        {
            bikeController.CollisionAction -= collisionHandler;
            bikeController.CollisionStayAction -= collisionHandler;
        }

        if (bikeController is not null && crashHandler is not null)
        {
            bikeController.OnCrashAction -= crashHandler;
        }

        StopAllCoroutines();
    }

    /// <summary>Counts the frame time into the ride's high-speed time while the engine runs near its top revs.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (bikeController is null || !bikeController)
        {
            return;
        }

        if (bikeController.EngineRPM >= bikeController.MaxRPM - HighSpeedRpmMargin)
        {
            PlayerCurrentLevelModel? level = PlayersHolderModel?.MainPlayer?.Level;
            if (level is not null)
            {
                level.HightSpeedTimerSecondCount += deltaTime;
            }
        }
    }

    /// <summary>Holds the bike's yaw (Euler, 0..360) within <see cref="clampRotation"/>.</summary>
    public void ClampRotation()
    {
        Transform target = bikeController is not null && bikeController ? bikeController.Transform : Transform;
        Vector3 euler = target.EulerAngles;
        float yaw = Mathf.Clamp(euler.Y, clampRotation.X, clampRotation.Y);

        // Rebuilding an unchanged pose would only disturb the body's interpolation, so write only a clamped yaw.
        if (yaw != euler.Y)
        {
            target.Rotation = Quaternion.Euler(euler.X, yaw, euler.Z);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(TagConst.TRAFFIC_AI))
        {
            return;
        }

        // One score attempt reused for every pass: the close-pass sequence reads it while it is dispatched.
        passed.Car = other.GameObject;
        dispatcher?.Dispatch(PlayerEvents.TryAddScoreKey, passed);
        dispatcher?.Dispatch(PlayerEvents.TrafficPassedKey);
    }

    private void OnBikeCollision(VehicleController vehicle, Collision collision) =>
        dispatcher?.Dispatch(PlayerEvents.YouLossKey, PlayerEvents.Crash);

    private void OnBikeCrash() => dispatcher?.Dispatch(PlayerEvents.YouLossKey, PlayerEvents.Crash);
}
