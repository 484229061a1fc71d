namespace Redline.Game.Frontend.RaceSelect;

/// <summary>The kinds of ride; only the endless ride exists.</summary>
public enum RaceType
{
    Endless = 0,
    Challenge = 1,
    Race = 2,
}
