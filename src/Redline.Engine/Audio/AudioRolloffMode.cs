namespace Redline.Engine.Audio;

/// <summary>How a spatial source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minDistance / distance (halving per doubling), held beyond the maximum distance.</summary>
    Logarithmic = 0,

    /// <summary>Full volume up to the minimum distance, then a straight fall to silence at the maximum distance.</summary>
    Linear = 1,
}
