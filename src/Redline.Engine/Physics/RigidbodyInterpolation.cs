namespace Redline.Engine;

/// <summary>Kept for the game's settings; poses are written after every physics step, so no smoothing is applied.</summary>
public enum RigidbodyInterpolation
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}
