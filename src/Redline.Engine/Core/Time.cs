namespace Redline.Engine;

/// <summary>
/// Frame timing, advanced by <see cref="EngineRuntime"/>. All values are in seconds.
/// Inside a fixed step <see cref="DeltaTime"/> reads the fixed step, as game code expects.
/// </summary>
public static class Time
{
    /// <summary>Scaled time of the current frame (or the fixed step while fixed updates run).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled time of the current frame, whatever phase is running.</summary>
    public static float FrameDeltaTime { get; internal set; }

    /// <summary>Unscaled time of the current frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Fixed step length; 0.02 s (50 Hz) unless changed.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest scaled frame time that is fed to fixed steps, so a stall never runs hundreds of steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scale of game time; 0 stops fixed steps and scaled routines.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
        }
    }

    /// <summary>Scaled time since the runtime started.</summary>
    public static float SinceStart
    {
        get => (float)sinceStart;
        internal set => sinceStart = value;
    }

    /// <summary>
    /// Scaled time since the runtime started, kept in double precision: summed in floats, a long run loses whole
    /// frames (after a few minutes 50 steps of 0.02 no longer add up to a second).
    /// </summary>
    internal static double SinceStartPrecise
    {
        get => sinceStart;
        set => sinceStart = value;
    }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }

    /// <summary>Unscaled time since the runtime started.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Scaled time since the last scene finished loading.</summary>
    public static float SinceSceneLoad => SinceStart - sceneLoadedAt;

    /// <summary>Real (wall-clock, or injected clock) seconds since the runtime started.</summary>
    public static float RealtimeSinceStartup { get; internal set; }

    /// <summary>Number of frames started since the runtime started.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>True while fixed updates and the physics step run.</summary>
    public static bool InFixedStep { get; internal set; }

    private static float timeScale = 1f;
    private static double sinceStart;
    private static float sceneLoadedAt;

    /// <summary>Scene loads happen at the start of a frame; that frame's own time already counts as after the load.</summary>
    internal static void MarkSceneLoaded() => sceneLoadedAt = SinceStart + FrameDeltaTime;

    internal static void Reset()
    {
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        timeScale = 1f;
        SinceStart = 0f;
        FixedTime = 0f;
        UnscaledTime = 0f;
        RealtimeSinceStartup = 0f;
        FrameCount = 0;
        InFixedStep = false;
        sceneLoadedAt = 0f;
    }
}
