using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Player;

/// <summary>At every ride start and restart: the bike back at the start, repaired, upright, engine running, with no crash, ragdoll or crash camera.</summary>
public class SetupPlayerForStartCommand : BaseCommand
{
    [Inject]
    public InGameSceneModel GameSceneModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        PlayerModel? main = PlayersHolderModel.MainPlayer;
        PlayerControllerView? view = main?.ControllerView;
        if (view is null || !view)
        {
            LogError("There is no PlayerController on bike");
            return;
        }

        BikeController? bike = view.BikeController;
        if (bike is not null && bike)
        {
            bike.RestoreVehicle();
            bike.ResetVehicle();

            // Handed over with the engine running: the countdown's creep and the speed helper's floor throttle are
            // too light to start it, so a first ride would otherwise roll back off the start.
            if (!bike.EngineIsOn)
            {
                bike.StartEngine();
            }
        }

        view.SetRugdoll(false);
        view.SetCrashCamera(false);

        Transform moved = bike is not null && bike ? bike.Transform : view.Transform;
        Transform? start = GameSceneModel.StartPositionRotation;
        if (start is not null && start)
        {
            moved.SetPositionAndRotation(start.Position, start.Rotation);
        }

        main!.Level.Clear();
        main.Level.LastPositionBySecond = moved.Position;
    }
}
