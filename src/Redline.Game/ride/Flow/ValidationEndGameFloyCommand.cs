using Kavo;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Player;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// Guard of the end of a ride: fails (silently) when no ride is running (it ended, or the game is on its way home)
/// or when the bike is not crashed;
/// on a crash turns the crash camera on, and the rider's ragdoll too when the event's data is true (a hit, not a
/// lie-down). Without the player's view or bike it lets the end go on.
/// </summary>
public class ValidationEndGameFloyCommand : BaseCommand
{
    [Inject]
    public GameModel Model { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        // Only a running ride can end. On the way home the status is None for a frame while the crashed bike still
        // lies in the old scene, and its contacts must not start a second end there.
        if (Model.GameStatus != GameStatus.InGame)
        {
            Fail();
            return;
        }

        PlayerControllerView? view = PlayersHolderModel.MainPlayer?.ControllerView;
        if (view is null || !view)
        {
            return;
        }

        BikeController? bike = view.BikeController;
        if (bike is null || !bike)
        {
            return;
        }

        if (!bike.IsCrash())
        {
            Fail();
            return;
        }

        view.SetCrashCamera(true);
        if (eventData?.Data is true)
        {
            view.SetRugdoll(true);
        }
    }
}
