namespace Redline.Game.Core.Constants;

/// <summary>Distance of a screen's plane from its camera, in units.</summary>
public static class DialogDistanceConst
{
    public const int DEFFAULT = 100;
    public const int START_GAME_TIMER = 1;
}
