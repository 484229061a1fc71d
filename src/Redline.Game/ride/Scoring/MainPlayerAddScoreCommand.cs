namespace Redline.Game.Ride.Scoring;

/// <summary>Adds nothing to the main player's total score, which announces it; no event runs it.</summary>
public class MainPlayerAddScoreCommand : BaseUpdatePlayerCommand
{
    public override void Execute()
    {
        if (PlayersHolder.MainPlayer is { } player)
        {
            AddTotalScore(player, 0);
        }
    }
}
