namespace Redline.Engine.Audio;

public sealed partial class AudioMixer
{
    private readonly List<AudioMixerSnapshot> snapshots = new();
    private float[] transitionFrom = new float[4];
    private float[] transitionTo = Array.Empty<float>();
    private float transitionDuration;
    private float transitionElapsed;

    /// <summary>The snapshot in force when the mixer is created.</summary>
    public AudioMixerSnapshot StartSnapshot { get; }

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;

    /// <summary>True while a snapshot transition is under way.</summary>
    public bool IsTransitioning { get; private set; }

    /// <summary>Adds a snapshot holding every group at 0 dB; set its volumes with <see cref="AudioMixerSnapshot.SetVolume"/>.</summary>
    public AudioMixerSnapshot CreateSnapshot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var snapshot = new AudioMixerSnapshot(this, name, groups.Count);
        snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>The snapshot named <paramref name="name"/>, or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var snapshot in snapshots)
        {
            if (snapshot.Name == name)
            {
                return snapshot;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves every group's volume to the weighted mean of <paramref name="snapshots"/> over
    /// <paramref name="timeToReach"/> seconds (0 or less: at once). Weights below 0 count as 0; when they sum to 0
    /// nothing changes. Exposed parameters that were set keep their values.
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        if (snapshots.Length != weights.Length)
        {
            throw new ArgumentException("Every snapshot needs one weight.", nameof(weights));
        }

        float total = 0f;
        for (int i = 0; i < snapshots.Length; i++)
        {
            if (snapshots[i].AudioMixer != this)
            {
                throw new ArgumentException("A snapshot belongs to another mixer.", nameof(snapshots));
            }

            total += MathF.Max(0f, weights[i]);
        }

        if (total <= 0f)
        {
            return;
        }

        int count = groups.Count;
        if (transitionTo.Length < transitionFrom.Length)
        {
            transitionTo = new float[transitionFrom.Length];
        }

        for (int g = 0; g < count; g++)
        {
            float sum = 0f;
            for (int i = 0; i < snapshots.Length; i++)
            {
                sum += MathF.Max(0f, weights[i]) * snapshots[i].GetVolume(g);
            }

            transitionFrom[g] = snapshotVolumes[g];
            transitionTo[g] = sum / total;
        }

        transitionElapsed = 0f;
        transitionDuration = MathF.Max(0f, timeToReach);
        IsTransitioning = true;
        if (transitionDuration <= 0f)
        {
            Advance(0f);
            return;
        }

        AudioSystem.Current.TrackTransition(this);
    }

    /// <summary>Advances a running transition by <paramref name="deltaSeconds"/> of this mixer's clock.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (!IsTransitioning)
        {
            return;
        }

        transitionElapsed += deltaSeconds;
        float t = transitionDuration <= 0f ? 1f : Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f);
        for (int g = 0; g < groups.Count; g++)
        {
            snapshotVolumes[g] = transitionFrom[g] + (transitionTo[g] - transitionFrom[g]) * t;
        }

        gainsDirty = true;
        if (t >= 1f)
        {
            IsTransitioning = false;
        }
    }
}
