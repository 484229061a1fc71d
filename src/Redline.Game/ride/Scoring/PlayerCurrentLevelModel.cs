namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The current ride's numbers of one player. Its scores, coins and counters are added with the scoring code; the
/// core only needs the type so that every player is made with an empty one.
/// </summary>
public class PlayerCurrentLevelModel
{
}
