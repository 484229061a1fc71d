namespace Redline.Game.Core.Models;

/// <summary>Status of the current ride.</summary>
public enum GameStatus
{
    None = 0,
    InGame = 1,
    GameEnd = 2,
}
