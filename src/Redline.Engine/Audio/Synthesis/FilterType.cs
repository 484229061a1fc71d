namespace Redline.Engine.Audio.Synthesis;

/// <summary>Response of a <see cref="Biquad"/> filter.</summary>
public enum FilterType
{
    LowPass = 0,
    HighPass = 1,
    BandPass = 2,
}
