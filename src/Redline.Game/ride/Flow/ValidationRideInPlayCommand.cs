using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// Guard of the end of the countdown: fails (silently) unless the ride is in play, so a countdown that runs out after
/// the ride already ended (a crash during the countdown) hands nothing over.
/// </summary>
public class ValidationRideInPlayCommand : BaseCommand
{
    [Inject]
    public GameModel Model { get; set; } = null!;

    public override void Execute()
    {
        if (Model.GameStatus != GameStatus.InGame)
        {
            Fail();
        }
    }
}
