namespace Redline.Engine.Audio;

/// <summary>The per-frame part of a voice: final channel gains, resampling rate and flags.</summary>
internal readonly struct VoiceMix
{
    public VoiceMix(float gainLeft, float gainRight, double rate, bool loop, bool paused = false, bool ignoreListenerPause = false)
    {
        GainLeft = gainLeft;
        GainRight = gainRight;
        Rate = rate;
        Loop = loop;
        Paused = paused;
        IgnoreListenerPause = ignoreListenerPause;
    }

    /// <summary>Linear gain of the left output channel.</summary>
    public float GainLeft { get; }

    /// <summary>Linear gain of the right output channel.</summary>
    public float GainRight { get; }

    /// <summary>Clip frames per output frame.</summary>
    public double Rate { get; }

    public bool Loop { get; }

    public bool Paused { get; }

    public bool IgnoreListenerPause { get; }
}
