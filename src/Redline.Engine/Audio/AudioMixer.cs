namespace Redline.Engine.Audio;

/// <summary>
/// A mixer asset: a tree of groups under "Master", snapshots (gain presets per group) and exposed parameters that
/// name a group's volume in dB. Used from the main thread only; the audio system reads the resulting gains each frame.
/// </summary>
public sealed partial class AudioMixer : EngineObject
{
    /// <summary>Name of the root group.</summary>
    public const string MasterName = "Master";

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    private float[] snapshotVolumes = new float[4];
    private float[] overrides = new float[4];
    private bool[] overridden = new bool[4];
    private float[] gains = new float[4];
    private bool gainsDirty = true;

    /// <summary>Creates a mixer with its "Master" group and a start snapshot named "Snapshot" (every group at 0 dB).</summary>
    public AudioMixer(string name = "AudioMixer")
    {
        Name = name;
        Master = AddGroup(MasterName, null);
        StartSnapshot = CreateSnapshot("Snapshot");
    }

    /// <summary>The root group.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, parents before children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>Clock of snapshot transitions; scaled game time by default.</summary>
    public AudioMixerUpdateMode UpdateMode { get; set; } = AudioMixerUpdateMode.Normal;

    /// <summary>Adds a group under <paramref name="parent"/> (under "Master" when null).</summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        if (parent.AudioMixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        return AddGroup(name, parent);
    }

    /// <summary>
    /// Groups whose path ("Master/Effects/Engine") contains <paramref name="subPath"/> (ignoring case), parents first;
    /// an empty array when none does.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in groups)
        {
            if (group.Path.Contains(subPath ?? "", StringComparison.OrdinalIgnoreCase))
            {
                found.Add(group);
            }
        }

        return found.ToArray();
    }

    /// <summary>Makes the volume (dB) of <paramref name="group"/> settable under <paramref name="name"/>.</summary>
    public void ExposeParameter(string name, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (group.AudioMixer != this)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        exposed[name] = group;
    }

    /// <summary>
    /// Sets an exposed volume in dB (clamped to -80…20; -80 is silence). It holds until <see cref="ClearFloat"/>,
    /// whatever the snapshots do. Returns false when no parameter has that name.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        if (!exposed.TryGetValue(name, out var group) || float.IsNaN(value))
        {
            return false;
        }

        overrides[group.Index] = Math.Clamp(value, Decibels.Silence, Decibels.Max);
        overridden[group.Index] = true;
        gainsDirty = true;
        return true;
    }

    /// <summary>Reads an exposed volume in dB; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            value = 0f;
            return false;
        }

        value = GetGroupVolume(group.Index);
        return true;
    }

    /// <summary>Hands an exposed volume back to the snapshots; false when no parameter has that name.</summary>
    public bool ClearFloat(string name)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            return false;
        }

        overridden[group.Index] = false;
        gainsDirty = true;
        return true;
    }

    internal float GetGroupVolume(int index) => overridden[index] ? overrides[index] : snapshotVolumes[index];

    internal float GetEffectiveGain(int index)
    {
        if (gainsDirty)
        {
            // Parents come before children, so one pass fills the products.
            for (int i = 0; i < groups.Count; i++)
            {
                var parent = groups[i].Parent;
                float own = Decibels.ToLinear(GetGroupVolume(i));
                gains[i] = parent is null ? own : own * gains[parent.Index];
            }

            gainsDirty = false;
        }

        return gains[index];
    }

    private AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent)
    {
        int index = groups.Count;
        if (index == snapshotVolumes.Length)
        {
            int size = index * 2;
            Array.Resize(ref snapshotVolumes, size);
            Array.Resize(ref overrides, size);
            Array.Resize(ref overridden, size);
            Array.Resize(ref gains, size);
            Array.Resize(ref transitionFrom, size);
        }

        var group = new AudioMixerGroup(this, name, parent, index);
        groups.Add(group);
        snapshotVolumes[index] = 0f;
        foreach (var snapshot in snapshots)
        {
            snapshot.OnGroupAdded(index);
        }

        gainsDirty = true;
        return group;
    }
}
