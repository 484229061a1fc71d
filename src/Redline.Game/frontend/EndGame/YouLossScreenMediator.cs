namespace Redline.Game.Frontend.EndGame;

/// <summary>The game-over screen's mediator.</summary>
public class YouLossScreenMediator : EndGameScreenMediator<GameOverScreenView>
{
}
