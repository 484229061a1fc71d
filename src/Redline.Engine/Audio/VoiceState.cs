namespace Redline.Engine.Audio;

/// <summary>A voice as the audio thread plays it; touched only inside <see cref="SoftwareMixer.Render"/>.</summary>
internal struct VoiceState
{
    public AudioClip? Clip;
    public int Serial;
    public double Position;
    public float GainLeft;
    public float GainRight;
    public bool Playing;
}
