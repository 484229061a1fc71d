namespace Redline.Game.Frontend.Garage.Data;

/// <summary>Kept for its name; nothing uses it.</summary>
public class EndGameModel
{
}
