namespace Redline.Engine.Audio;

/// <summary>
/// The voice table and the mixing loop. The main thread stages voice parameters and commits them under a short lock;
/// <see cref="Render"/> (any thread, usually the device's audio thread) copies the committed parameters, mixes without
/// holding that lock, and reports play positions back. Nothing here allocates after construction.
/// </summary>
internal sealed partial class SoftwareMixer
{
    /// <summary>Output sample rate in Hz.</summary>
    public const int OutputRate = 44100;

    /// <summary>Gain changes are ramped over this many frames (about 6 ms) so volume steps do not click.</summary>
    public const int RampFrames = 256;

    private readonly object gate = new();
    private readonly object renderGate = new();

    // Main thread only.
    private readonly VoiceParams[] staged;
    private readonly bool[] used;
    private int highWater;
    private int nextSerial;
    private bool stagedListenerPaused;

    // Written by the main thread under gate, read by the audio thread under gate.
    private readonly VoiceParams[] committed;
    private int committedHighWater;
    private bool committedListenerPaused;

    // Audio thread only (inside renderGate).
    private readonly VoiceParams[] current;
    private readonly VoiceState[] states;

    // Written by the audio thread under gate, read by the main thread under gate.
    private readonly VoiceStatus[] status;
    private long renderedFrames;

    public SoftwareMixer(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        staged = new VoiceParams[capacity];
        used = new bool[capacity];
        committed = new VoiceParams[capacity];
        current = new VoiceParams[capacity];
        states = new VoiceState[capacity];
        status = new VoiceStatus[capacity];
    }

    /// <summary>Number of voice slots.</summary>
    public int Capacity => staged.Length;

    /// <summary>Slots in use (main thread).</summary>
    public int UsedCount { get; private set; }

    /// <summary>Highest used slot + 1 (main thread); slots at or above it are free.</summary>
    public int HighWater => highWater;

    /// <summary>Frames rendered since creation.</summary>
    public long RenderedFrames
    {
        get
        {
            lock (gate)
            {
                return renderedFrames;
            }
        }
    }

    /// <summary>Pauses every voice that does not ignore the listener pause (committed at once).</summary>
    public bool ListenerPaused
    {
        get => stagedListenerPaused;
        set
        {
            stagedListenerPaused = value;
            lock (gate)
            {
                committedListenerPaused = value;
            }
        }
    }
}
