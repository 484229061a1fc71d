using Redline.Framework.Injection;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Shows the game-over screen "CanvasGameOver" on the ride camera and opens it with the main player's ride.</summary>
public class UIGameOverScreenShowCommand : UIScreenShowCommand
{
    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    public override void Execute()
    {
        GameOverScreenView? view = ShowScreenWithCamera<GameOverScreenView>(DialogNamesConst.GAME_OVER);
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (view is null || player is null)
        {
            return;
        }

        view.Show(player);
    }
}
