namespace Redline.Game.Ride.Scoring;

/// <summary>Kinds of score rule; only <see cref="OneCar"/> (a close pass) is used.</summary>
public enum ScoreCaseId
{
    None = 0,
    OneCar = 1,
    CountCarByMaxSpeed = 2,
    OneCarType = 3,
}
