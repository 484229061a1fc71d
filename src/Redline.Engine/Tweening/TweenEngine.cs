namespace Redline.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame in the engine's Tweens phase (after Update and routines, before LateUpdate).
/// One engine belongs to each <see cref="EngineRuntime"/>; it registers itself with the running runtime the first
/// time a tween is made. Tweens in scaled time stand still while the time scale is 0; unscaled ones go on.
/// Steady state allocates nothing: cores are pooled, lists are reused, callbacks are stored delegates.
/// </summary>
public sealed partial class TweenEngine : IEngineSystem
{
    private static TweenEngine? current;

    private readonly EngineRuntime runtime;
    private readonly List<TweenCore> active = new(64);
    private readonly List<TweenCore> added = new(16);
    private readonly Stack<TweenCore> pool = new();
    // Above zero while tween callbacks may be running further up the stack: no core is recycled then.
    private int busy;

    private TweenEngine(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The tween engine of the running runtime, made and registered on first use.</summary>
    public static TweenEngine Current
    {
        get
        {
            var running = EngineRuntime.Current
                ?? throw new InvalidOperationException("Tweens need a running EngineRuntime; create one first.");
            if (current == null || current.runtime != running)
            {
                current = new TweenEngine(running);
                running.AddSystem(current);
            }

            return current;
        }
    }

    /// <summary>Easing of new tweens that do not set their own. The tween library's usual default, OutQuad.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences alive at the top level (nested ones are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                count += active[i].Killed ? 0 : 1;
            }

            for (int i = 0; i < added.Count; i++)
            {
                count += added[i].Killed ? 0 : 1;
            }

            return count;
        }
    }

    /// <inheritdoc/>
    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.Tweens)
        {
            Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
    }

    /// <summary>Advances every playing tween by the frame's scaled or unscaled time, in seconds.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made during this pass (in callbacks) wait for the next frame.
        active.AddRange(added);
        added.Clear();
        busy++;
        try
        {
            StepAll(deltaTime, unscaledDeltaTime);
        }
        finally
        {
            busy--;
        }

        if (busy == 0)
        {
            Compact();
        }
    }

    private void StepAll(float deltaTime, float unscaledDeltaTime)
    {
        int frame = Time.FrameCount;
        for (int i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Killed || core.Paused)
            {
                continue;
            }

            // A tween made earlier in this frame starts now; its time counts from the next frame.
            float dt = core.CreatedFrame == frame ? 0f : core.Unscaled ? unscaledDeltaTime : deltaTime;
            try
            {
                core.Step(dt);
            }
            catch (Exception e) when (!runtime.RethrowExceptions)
            {
                // One faulty callback stops its own tween, not every tween of the game.
                Debug.LogException(e);
                KillQuietly(core);
            }
        }
    }

    internal TweenCore Rent(TweenCore.CoreKind kind)
    {
        TweenCore core;
        if (pool.Count > 0)
        {
            core = pool.Pop();
            core.Reset();
        }
        else
        {
            core = new TweenCore(this);
        }

        core.Kind = kind;
        core.Ease = DefaultEase;
        core.CreatedFrame = Time.FrameCount;
        added.Add(core);
        return core;
    }

    /// <summary>Takes a fresh top-level core out of the running lists so a sequence can own it.</summary>
    internal void Adopt(TweenCore core)
    {
        if (!added.Remove(core))
        {
            active.Remove(core);
        }
    }
}
