using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The ride's coins from its scores, each part on its own with the quotient truncated: distance / 5, close passes
/// / 10, high speed / 5, opposite direction / 5.
/// </summary>
public class CalculateCoinsCurrentLevelCommand : BaseCommand
{
    private static readonly object CoinsKey = EventGlobal.E_UpdateCurrentLevelCoins;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        PlayerCurrentLevelModel? level = PlayersHolderModel.MainPlayer?.Level;
        if (level is null)
        {
            return;
        }

        level.TotalDistanceCoins = level.TotalDistanceScore / 5;
        level.CloseOvertakesCoins = level.CloseOvertakesScore / 10;
        level.HightSpeedCoins = level.HightSpeedScore / 5;
        level.OppositeDirectionsCoins = level.OppositeDirectionsScore / 5;
        dispatcher.Dispatch(CoinsKey, level);
    }
}
