namespace Redline.Engine.Audio;

/// <summary>
/// What the main thread wants one voice to do, copied to the audio thread at the start of each render.
/// A change of <see cref="Serial"/> (re)starts the voice at <see cref="StartPosition"/>.
/// </summary>
internal struct VoiceParams
{
    public AudioClip? Clip;
    public int Serial;
    /// <summary>Play position in clip frames applied when <see cref="Serial"/> changes.</summary>
    public double StartPosition;
    /// <summary>Clip frames advanced per output frame (pitch × clip rate / output rate).</summary>
    public double Rate;
    public float GainLeft;
    public float GainRight;
    /// <summary>False once the voice was stopped; a stopped voice neither sounds nor advances.</summary>
    public bool Active;
    public bool Paused;
    public bool Loop;
    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause;
}
