/*
 * Sets the status that StartMinMaxSpeedHelperCommand's routine polls; unless it is InGame by that
 * routine's first end-of-frame check, the routine ends.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>The ride is on: <see cref="GameStatus.InGame"/>.</summary>
public class GameStatusInGameCommand : BaseCommand
{
    [Inject]
    public GameModel Model { get; set; } = null!;

    public override void Execute() => Model.GameStatus = GameStatus.InGame;
}
