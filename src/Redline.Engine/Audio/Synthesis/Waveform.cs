/*
 * Picks the per-cycle formula in Oscillator.Sample.
 */
namespace Redline.Engine.Audio.Synthesis;

/// <summary>Basic oscillator shapes.</summary>
public enum Waveform
{
    Sine = 0,
    Square = 1,
    Saw = 2,
    /// <summary>
    /// Handled by Sample's default arm, as are undefined values.
    /// </summary>
    Triangle = 3,
}
