using Redline.Framework.Injection;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.EndGame;

/// <summary>
/// Shows the game-over screen "CanvasGameOver" with the ride camera and opens it with the main player's ride. The
/// screen is drawn over the ride's HUD, which stays up after a crash: its buttons must neither show through nor take
/// clicks meant for the game-over screen.
/// </summary>
public class UIGameOverScreenShowCommand : UIScreenShowCommand
{
    /// <summary>Above the ride HUD's overlay (10), below the ad overlay (1000).</summary>
    public const int SortingOrder = 20;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    public override int CanvasOrderLayer => SortingOrder;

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
