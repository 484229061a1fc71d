namespace Redline.Engine.Audio;

/// <summary>A gain preset of an <see cref="AudioMixer"/>: one volume in dB per group.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    private float[] volumes;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, int groupCount)
    {
        AudioMixer = mixer;
        Name = name;
        volumes = new float[Math.Max(4, groupCount)];
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>Sets the volume of <paramref name="group"/> in this preset, in dB (clamped to -80…20).</summary>
    public void SetVolume(AudioMixerGroup group, float db)
    {
        if (group.AudioMixer != AudioMixer)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        volumes[group.Index] = Math.Clamp(db, Decibels.Silence, Decibels.Max);
    }

    /// <summary>The volume of <paramref name="group"/> in this preset, in dB.</summary>
    public float GetVolume(AudioMixerGroup group) => GetVolume(group.Index);

    /// <summary>Moves the mixer to this snapshot over <paramref name="timeToReach"/> seconds.</summary>
    public void TransitionTo(float timeToReach) =>
        AudioMixer.TransitionToSnapshots(new[] { this }, new[] { 1f }, timeToReach);

    internal float GetVolume(int index) => volumes[index];

    internal void OnGroupAdded(int index)
    {
        if (index >= volumes.Length)
        {
            Array.Resize(ref volumes, volumes.Length * 2);
        }

        volumes[index] = 0f;
    }
}
