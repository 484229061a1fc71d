namespace Redline.Game.Ride.ScorePopups;

/// <summary>Kinds of pooled objects shown over the ride HUD.</summary>
public enum InGameCanvasObjectId
{
    None = 0,
    ScoreValue = 1,
}
