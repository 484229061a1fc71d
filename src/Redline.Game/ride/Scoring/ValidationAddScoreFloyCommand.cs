using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// Guard of a close pass: fails after the end of the ride, for an unusable event, for a car already scored (or one
/// without a name) and while the bike is crashed. Without the player's view or bike it lets the pass go on.
/// </summary>
public class ValidationAddScoreFloyCommand : ScoreCommad
{
    [Inject]
    public GameModel GameModel { get; set; } = null!;

    public override void Execute()
    {
        if (GameModel.GameStatus == GameStatus.GameEnd)
        {
            Fail();
            return;
        }

        TryAddScoreModel? model = GetEventModel();
        if (model is null || !ValidationUpdateOvertakingData(CarName(model.Car!)))
        {
            Fail();
            return;
        }

        BikeController? bike = Bike;
        if (bike is not null && bike.IsCrash())
        {
            Fail();
        }
    }

    /// <summary>True for a name that is not empty and not yet among the ride's scored cars.</summary>
    public bool ValidationUpdateOvertakingData(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        List<string>? names = PlayersHolder.MainPlayer?.Level.OvertakingNames;
        return names is null || !names.Contains(name);
    }
}
