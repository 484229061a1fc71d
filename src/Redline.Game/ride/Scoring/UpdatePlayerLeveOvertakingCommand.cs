namespace Redline.Game.Ride.Scoring;

/// <summary>Base of the close-pass score: records a scored car.</summary>
public abstract class UpdatePlayerLeveOvertakingCommand : ScoreCommad
{
    /// <summary>Adds <paramref name="name"/> to the main player's scored cars and counts the pass.</summary>
    public void UpdateOvertakingData(string name)
    {
        PlayerCurrentLevelModel? level = PlayersHolder.MainPlayer?.Level;
        if (level is null)
        {
            return;
        }

        level.OvertakingNames.Add(name);
        level.OvertakingCount++;
    }
}
