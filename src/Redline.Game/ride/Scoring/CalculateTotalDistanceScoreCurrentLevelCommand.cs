namespace Redline.Game.Ride.Scoring;

/// <summary>The distance score from the distance ridden: one point per 10 world units, truncated.</summary>
public class CalculateTotalDistanceScoreCurrentLevelCommand : BaseUpdatePlayerCommand
{
    /// <summary>World units per distance point.</summary>
    public const float UnitsPerPoint = 10f;

    public override void Execute()
    {
        if (PlayersHolder.MainPlayer is { } player)
        {
            SetupCurrentLevelTotalDistanceScore(player, (int)(player.Level.TotalUnitDistance / UnitsPerPoint));
        }
    }
}
