/*
 * Binds the generic InGameMediator to LandscapeInGameView and inherits its behaviour unchanged.
 */
namespace Redline.Game.Frontend.InGame;

public class LandscapeInGameMediator : InGameMediator<LandscapeInGameView>
{
}
