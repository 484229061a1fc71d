namespace Redline.Engine;

/// <summary>
/// The engine loop. One runtime is current at a time; creating one resets all engine state, so each test starts clean.
/// </summary>
public sealed partial class EngineRuntime
{
    private static EngineRuntime? current;

    private readonly List<IEngineSystem> systems = new();
    private readonly IClock? clock;
    private double fixedAccumulator;

    public EngineRuntime(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        clock = options.Clock;
        RethrowExceptions = options.RethrowExceptions;
        current = this;
        Time.Reset();
        LayerMask.ResetNames();
        Application.Reset(options.DataPath, options.Presented);
        Sync = new MainThreadContext();
        Scenes = new SceneRegistry(this);
        Lifecycle = new Lifecycle(this);
        Behaviours = new BehaviourLists(this);
        Routines = new RoutineScheduler(this);
        ResourceStore = new ResourceStore(this);
        Created?.Invoke(this);
    }

    /// <summary>Raised when a runtime is created, so subsystems can attach to it.</summary>
    public static event Action<EngineRuntime>? Created;

    /// <summary>The running runtime; one is created on first use.</summary>
    public static EngineRuntime Current => current ??= new EngineRuntime();

    /// <summary>True once a runtime exists (so shutdown code can avoid creating one).</summary>
    public static bool HasCurrent => current is not null;

    public bool RethrowExceptions { get; set; }

    internal SceneRegistry Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal BehaviourLists Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    internal MainThreadContext Sync { get; }

    internal ResourceStore ResourceStore { get; }

    public void AddSystem(IEngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!systems.Contains(system))
        {
            systems.Add(system);
        }
    }

    public void RemoveSystem(IEngineSystem system) => systems.Remove(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (IEngineSystem s in systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAddSystem<T>(Func<T> create) where T : class, IEngineSystem
    {
        T? found = GetSystem<T>();
        if (found is null)
        {
            found = create();
            AddSystem(found);
        }

        return found;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    public void RunFrames(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Tick(deltaTime);
        }
    }

    /// <summary>Runs frames of <paramref name="deltaTime"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds, float deltaTime = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / deltaTime);
        RunFrames(Math.Max(frames, 1), deltaTime);
    }

    /// <summary>Sends application focus to every live behaviour.</summary>
    public void SetFocus(bool hasFocus)
    {
        Application.IsFocused = hasFocus;
        Lifecycle.Broadcast(ApplicationEvent.Focus, hasFocus);
    }

    public void SetPause(bool paused) => Lifecycle.Broadcast(ApplicationEvent.Pause, paused);

    /// <summary>Tells every live behaviour the application is quitting.</summary>
    public void Quit() => Lifecycle.Broadcast(ApplicationEvent.Quit, true);

    /// <summary>
    /// Calls <paramref name="call"/> on <paramref name="target"/>, logging what it throws. With a static lambda no
    /// delegate is made per call, so enabling and disabling objects allocates nothing.
    /// </summary>
    internal void Invoke<T>(Action<T> call, T target)
        where T : Component
    {
        try
        {
            call(target);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Debug.LogException(e, target);
        }
    }

    internal void Invoke(Action action, Component? context)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Debug.LogException(e, context);
        }
    }
}
