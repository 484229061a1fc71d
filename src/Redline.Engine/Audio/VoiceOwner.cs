namespace Redline.Engine.Audio;

/// <summary>Main-thread record of who plays in a voice slot.</summary>
internal struct VoiceOwner
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public float VolumeScale;
    public int Serial;
    public bool OneShot;
}
