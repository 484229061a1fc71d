namespace Redline.Engine.Audio;

/// <summary>
/// The software mixer of the engine. Each frame (after the late updates) it works out every voice's gains from its
/// source, mixer group, the listener and 3D placement, and hands them to the mixing thread in one short lock.
/// <see cref="Render"/> produces interleaved stereo floats at <see cref="SampleRate"/> Hz on demand; the desktop's
/// audio callback calls it from its own thread. Headless, with <see cref="ClockedByFrames"/> (the default), the system
/// advances every voice by each frame's worth of sound itself without mixing it (nobody would hear it), so play
/// positions follow the frame clock exactly.
/// </summary>
public sealed partial class AudioSystem : IEngineSystem
{
    /// <summary>Output sample rate in Hz.</summary>
    public const int SampleRate = SoftwareMixer.OutputRate;

    /// <summary>Default number of voices that can sound at once.</summary>
    public const int DefaultVoices = 256;

    private static readonly Func<AudioSystem> Factory = static () => new AudioSystem();

    private readonly VoiceOwner[] owners;
    private readonly VoiceStatus[] statuses;
    private readonly List<AudioMixer> transitioning = new();
    private readonly List<AudioListener> listeners = new();
    private double clockCarry;
    private int publishStamp;
    private bool warnedFull;
    private bool warnedListeners;
    private float listenerVolume = 1f;

    public AudioSystem(int maxVoices = DefaultVoices)
    {
        Mixer = new SoftwareMixer(maxVoices);
        owners = new VoiceOwner[maxVoices];
        statuses = new VoiceStatus[maxVoices];
    }

    /// <summary>The audio system of the current runtime, created and registered on first use.</summary>
    public static AudioSystem Current => EngineRuntime.Current.GetOrAddSystem(Factory);

    /// <summary>
    /// When true (the default) the system advances the voices by each frame's unscaled time at the end of the frame,
    /// without mixing. A device that pulls with <see cref="Render"/> sets this to false.
    /// </summary>
    public bool ClockedByFrames { get; set; } = true;

    /// <summary>Voices sounding or paused now (main thread).</summary>
    public int ActiveVoices => Mixer.UsedCount;

    /// <summary>Voices that can sound at once.</summary>
    public int MaxVoices => Mixer.Capacity;

    /// <summary>Frames rendered since the system was created.</summary>
    public long RenderedFrames => Mixer.RenderedFrames;

    /// <summary>The listener that hears the scene: the first enabled one. Null when there is none.</summary>
    public AudioListener? ActiveListener
    {
        get
        {
            for (int i = 0; i < listeners.Count; i++)
            {
                // One waiting for its end-of-frame destruction no longer counts.
                if (listeners[i])
                {
                    return listeners[i];
                }
            }

            return null;
        }
    }

    internal SoftwareMixer Mixer { get; }

    /// <summary>Overall volume 0…1 applied after every mixer.</summary>
    internal float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source that does not ignore the listener pause.</summary>
    internal bool ListenerPaused
    {
        get => Mixer.ListenerPaused;
        set => Mixer.ListenerPaused = value;
    }

    /// <summary>
    /// Mixes the next <c>interleavedStereo.Length / 2</c> frames into the span (overwriting it) and advances every
    /// voice. Thread-safe and allocation-free; the length must be even.
    /// </summary>
    public void Render(Span<float> interleavedStereo) => Mixer.Render(interleavedStereo);

    /// <inheritdoc/>
    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.LateUpdate)
        {
            Publish();
        }
        else if (phase == EnginePhase.EndOfFrame && ClockedByFrames)
        {
            RenderFrameTime(Time.UnscaledDeltaTime);
        }
    }

    /// <summary>Moves the voices on by <paramref name="seconds"/> of sound, as a device playing it would have.</summary>
    private void RenderFrameTime(float seconds)
    {
        double frames = Math.Min(seconds, 1f) * (double)SampleRate + clockCarry;
        int whole = (int)frames;
        clockCarry = frames - whole;
        if (whole <= 0)
        {
            return;
        }

        Mixer.Skip(whole);
    }

    internal void AddListener(AudioListener listener)
    {
        if (listeners.Contains(listener))
        {
            return;
        }

        listeners.Add(listener);
        if (listeners.Count > 1 && !warnedListeners)
        {
            warnedListeners = true;
            Debug.LogWarning("More than one audio listener is active; the first one hears the scene.");
        }
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void TrackTransition(AudioMixer mixer)
    {
        if (!transitioning.Contains(mixer))
        {
            transitioning.Add(mixer);
        }
    }
}
