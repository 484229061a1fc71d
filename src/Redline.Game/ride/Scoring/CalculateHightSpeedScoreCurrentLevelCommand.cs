namespace Redline.Game.Ride.Scoring;

/// <summary>The high-speed score: 5 points per whole second ridden near the engine's top revs.</summary>
public class CalculateHightSpeedScoreCurrentLevelCommand : BaseUpdatePlayerCommand
{
    public const int PointsPerSecond = 5;

    public override void Execute()
    {
        if (PlayersHolder.MainPlayer is { } player)
        {
            SetupCurrentLevelHightSpeedScore(player, player.Level.HightSpeedTimerSecondCountInt * PointsPerSecond);
        }
    }
}
