namespace Redline.Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed here are scaled by this group's volume and by every parent's
/// volume up to "Master".
/// </summary>
public sealed class AudioMixerGroup : EngineObject
{
    private readonly List<AudioMixerGroup> children = new();

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
        parent?.children.Add(this);
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer AudioMixer { get; }

    /// <summary>The parent group; null for "Master".</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>Names from "Master" down to this group, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    internal int Index { get; }

    /// <summary>This group's own fader in dB, after snapshots and exposed parameters.</summary>
    public float Volume => AudioMixer.GetGroupVolume(Index);

    /// <summary>Linear gain of this group times that of all its parents; 0 when any of them is at -80 dB.</summary>
    public float EffectiveGain => AudioMixer.GetEffectiveGain(Index);

    public override string ToString() => Path;
}
