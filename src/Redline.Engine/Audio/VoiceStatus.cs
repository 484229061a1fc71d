namespace Redline.Engine.Audio;

/// <summary>What the audio thread reports back about a voice after each render.</summary>
internal struct VoiceStatus
{
    /// <summary>The serial the report belongs to; a report with an older serial is stale.</summary>
    public int Serial;
    /// <summary>Play position in clip frames.</summary>
    public double Position;
    /// <summary>The voice reached the end of a clip that does not loop (or had no clip).</summary>
    public bool Ended;
}
