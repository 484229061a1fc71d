namespace Redline.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float samples (-1…1) with one (mono) or two (stereo) channels.
/// Clips are shared assets; the mixer reads their samples from the audio thread, so the sample count never changes
/// after creation (<see cref="SetData"/> overwrites in place).
/// </summary>
public sealed class AudioClip : EngineObject, IThreadPoolWorkItem
{
    private readonly object loadGate = new();

    // Null for a deferred clip until its samples are filled, so a sound nobody has played yet holds no memory.
    private volatile float[]? data;
    private Action<AudioClip>? loader;
    private volatile bool loaded = true;
    private int backgroundQueued;

    private AudioClip(string name, float[]? data, int frames, int channels, int frequency)
    {
        Name = name;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = frames;
    }

    /// <summary>False while a clip made by <see cref="CreateDeferred"/> has not had its samples filled yet.</summary>
    public bool IsLoaded => loaded;

    /// <summary>
    /// A clip whose samples are filled later by <paramref name="fill"/> (it writes them with <see cref="SetData"/>):
    /// when something first plays it, or earlier through <see cref="LoadAudioData"/> (from any thread). Until then it
    /// is silent. Lets a game make its sounds when they are first needed instead of all at start.
    /// </summary>
    public static AudioClip CreateDeferred(string name, int lengthSamples, int channels, int frequency, Action<AudioClip> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        ValidateFormat(channels, frequency);
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        return new AudioClip(name, null, lengthSamples, channels, frequency) { loader = fill, loaded = false };
    }

    /// <summary>
    /// Starts filling a deferred clip's samples on a worker thread, so a later play finds them ready; does nothing
    /// for a clip that is loaded or already queued. Playing it meanwhile waits for that fill.
    /// </summary>
    public void LoadAudioDataInBackground()
    {
        if (loaded || Interlocked.Exchange(ref backgroundQueued, 1) != 0)
        {
            return;
        }

        // The clip is its own work item: queuing it makes no garbage on the main thread.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The background fill queued by <see cref="LoadAudioDataInBackground"/>.</summary>
    void IThreadPoolWorkItem.Execute() => LoadAudioData();

    /// <summary>
    /// Fills a deferred clip's samples now, on this thread, unless another thread is already doing it (then waits
    /// for it). Does nothing for a clip that is loaded. A fill that throws is logged and leaves the clip silent.
    /// </summary>
    public void LoadAudioData()
    {
        if (loaded)
        {
            return;
        }

        lock (loadGate)
        {
            if (loaded)
            {
                return;
            }

            try
            {
                _ = Storage();
                loader?.Invoke(this);
            }
            catch (Exception e)
            {
                Debug.LogError($"The sound '{Name}' could not be made: {e.Message}");
            }
            finally
            {
                loader = null;
                loaded = true;
            }
        }
    }

    /// <summary>Channels per frame: 1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in Hz (frames per second).</summary>
    public int Frequency { get; }

    /// <summary>Length in frames (samples per channel).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>The interleaved samples, read by the mixer (which plays a clip only once it is loaded).</summary>
    internal float[] Data => Storage();

    /// <summary>
    /// Creates a clip from interleaved samples (copied). <paramref name="samples"/> holds
    /// frames × <paramref name="channels"/> values.
    /// </summary>
    /// <param name="name">Asset name.</param>
    /// <param name="samples">Interleaved samples, -1…1.</param>
    /// <param name="channels">1 or 2.</param>
    /// <param name="frequency">Sample rate in Hz (1 000–192 000).</param>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        ValidateFormat(channels, frequency);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a whole number of frames for the channel count.", nameof(samples));
        }

        return new AudioClip(name, samples.ToArray(), samples.Length / channels, channels, frequency);
    }

    /// <summary>Creates a silent clip of <paramref name="lengthSamples"/> frames, to be filled by <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ValidateFormat(channels, frequency);
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        return new AudioClip(name, new float[lengthSamples * channels], lengthSamples, channels, frequency);
    }

    /// <summary>Copies interleaved samples into <paramref name="destination"/>, starting at frame <paramref name="offsetSamples"/>.</summary>
    /// <returns>The number of values copied.</returns>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offsetSamples, Samples);
        float[]? samples = data;
        int count = Math.Min((Samples - offsetSamples) * Channels, destination.Length);
        if (samples is null)
        {
            // Not filled yet: silence, without making room for samples that may never be needed.
            destination[..count].Clear();
            return count;
        }

        samples.AsSpan(offsetSamples * Channels, count).CopyTo(destination);
        return count;
    }

    /// <summary>Overwrites interleaved samples from frame <paramref name="offsetSamples"/>; what does not fit is dropped.</summary>
    /// <returns>The number of values written.</returns>
    public int SetData(ReadOnlySpan<float> samples, int offsetSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offsetSamples, Samples);
        var target = Storage().AsSpan(offsetSamples * Channels);
        int count = Math.Min(target.Length, samples.Length);
        samples[..count].CopyTo(target);
        return count;
    }

    /// <summary>The sample array, made on first need for a deferred clip (once, whichever thread asks first).</summary>
    private float[] Storage()
    {
        float[]? samples = data;
        if (samples is not null)
        {
            return samples;
        }

        lock (loadGate)
        {
            return data ??= new float[Samples * Channels];
        }
    }

    private static void ValidateFormat(int channels, int frequency)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 (mono) or 2 (stereo) channels.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frequency, 192000);
    }
}
