/*
 * Sets the injected GameModel's status to None, so neither InGame nor GameEnd holds afterwards.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Start;

public class GameStatusNoneCommand : BaseCommand
{
    [Inject]
    public GameModel Model { get; set; } = null!;

    public override void Execute() => Model.GameStatus = GameStatus.None;
}
