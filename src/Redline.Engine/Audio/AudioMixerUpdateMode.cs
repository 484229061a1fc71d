namespace Redline.Engine.Audio;

/// <summary>Which clock drives a mixer's snapshot transitions.</summary>
public enum AudioMixerUpdateMode
{
    /// <summary>Scaled game time: transitions stand still while the time scale is 0.</summary>
    Normal = 0,

    /// <summary>Unscaled time: transitions run on while the game is paused.</summary>
    UnscaledTime = 1,
}
