using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.InGame;

/// <summary>Announces every player to the UI, in list order. Bound to no event.</summary>
public class PlayerInGameUICommand : BaseCommand
{
    [Inject]
    public PlayersHolderModel Model { get; set; } = null!;

    public override void Execute()
    {
        List<PlayerModel> players = Model.Players;
        for (int i = 0; i < players.Count; i++)
        {
            dispatcher.Dispatch(EventGlobal.E_UIPlayerInGameView, players[i]);
        }
    }
}
