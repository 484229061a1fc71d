using Redline.Engine;

namespace Redline.Game.Ride.Scoring;

/// <summary>A score rule: what it is, the points it gives and the colour of its pop-up.</summary>
public interface IScoreCase
{
    ScoreCaseId Id { get; }

    int Score { get; }

    Color Color { get; }
}
