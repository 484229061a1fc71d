namespace Redline.Game.Frontend.InGame;

/// <summary>The landscape score label of the ride canvas.</summary>
public class LandscapeInGameView : InGameView
{
}
